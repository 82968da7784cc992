using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Navigation;
using Pawland.Platform.Physics;

namespace Pawland.Game.World;

/// <summary>The pets of the home world that nobody steers: a pet model without its character controller, walking on a navigation agent or standing still.</summary>
public static class NpcPets
{
    public const float RoamingSpeed = 1.3f;

    /// <summary>The race's pet model at <paramref name="at"/>, its controller removed (walkers keep to the walkable grid, and others walk round them).</summary>
    public static GameObject Bare(Engine engine, string race, string name, Vector3 at, float yaw = 0f)
    {
        var pet = PetModel.Build(engine, PetRaces.IsRace(race) ? race : PetRaces.First);
        pet.Name = name;
        engine.Destroy(pet.GetComponent<CharacterController>());
        pet.Transform.Position = at;
        pet.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        return pet;
    }

    /// <summary>A roaming pet of a race, dressed at random when the scene starts.</summary>
    public static Roaming_Npc_Pet Roaming(Engine engine, string race, int number, Vector3 at)
    {
        var pet = Bare(engine, race, "RoamingPet" + number, at);
        pet.AddComponent(new NavAgent { Speed = RoamingSpeed, Radius = 0.3f });
        // the points of the model it wears, so a pet whose race names no model still gets its items
        string model = PetRaces.IsRace(race) ? race : PetRaces.First;
        return pet.AddComponent(new Roaming_Npc_Pet
        {
            race = race,
            hatPoint = PetDressing.FindPoint(pet.Transform, model, PetBones.Hat),
            glassesPoint = PetDressing.FindPoint(pet.Transform, model, PetBones.Glasses),
            wingsPoint = PetDressing.FindPoint(pet.Transform, model, PetBones.Wings),
        });
    }

    /// <summary>A pet standing (or sitting) still in a placed skin.</summary>
    public static Static_Pet_Skin Placed(Engine engine, string race, int kind, int number, Vector3 at, float yaw, string pose)
    {
        var pet = Bare(engine, race, "PlacedPet" + number, at, yaw);
        pet.GetComponent<Animator>()?.SetBool(pose, true);
        pet.AddComponent(new BoxCollider { Size = new Vector3(0.45f, 0.6f, 0.7f), Center = new Vector3(0f, 0.3f, 0f) });
        return pet.AddComponent(new Static_Pet_Skin { skinKind = kind, skinNumber = number });
    }
}
