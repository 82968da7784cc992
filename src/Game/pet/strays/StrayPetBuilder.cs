using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Navigation;
using Pawland.Platform.Physics;

namespace Pawland.Game.World;

/// <summary>Makes a stray of a race: the bare pet with its look, its navigation agent, the trigger the pet walks into and its walk target.</summary>
public static class StrayPetBuilder
{
    public const float TriggerRadius = 1.1f;

    public static Homeless_Pet Build(Engine engine, string race, Vector3 at, Manager_World_UI? ui)
    {
        var stray = NpcPets.Bare(engine, race, "Stray" + race, at, 160f);
        // seen first in its own coat and outfit, which come a second or two after the scene starts
        PetVeil.Cover(stray);
        stray.AddComponent(new NavAgent { Speed = Homeless_Pet.WalkSpeed, Radius = 0.3f });
        stray.AddComponent(new SphereCollider { IsTrigger = true, Radius = TriggerRadius, Center = new Vector3(0f, 0.3f, 0f) });
        var target = engine.CreateObject("StrayWalkTarget" + race);
        target.Transform.Position = at;
        target.SetActive(false);
        var look = stray.AddComponent(new HomelessPetAppearance { worldUI = ui });
        return stray.AddComponent(new Homeless_Pet { worldUI = ui, appearance = look, walkTarget = target, strayRace = race });
    }
}
