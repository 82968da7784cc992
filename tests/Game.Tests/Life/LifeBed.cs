using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.Tests.Home;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Life;

/// <summary>The home world (see <see cref="HomeBed"/>) with its strays, walkers and pickups, and helpers to reach them.</summary>
internal sealed class LifeBed : IDisposable
{
    public const string StrayName = "Biscuit";

    public LifeBed(string race = PetRaces.First, bool tamed = false, Action<SettingsStore>? slot = null)
    {
        Home = new HomeBed(race, store =>
        {
            if (tamed)
            {
                store.SetString(StoredKeys.StrayOwner(0), HomeBed.PetName);
                store.SetString(StoredKeys.StrayName(0), StrayName);
            }
            slot?.Invoke(store);
        });
        // the strays' life starts a second after the scene
        Home.Seconds(0.5f);
    }

    public HomeBed Home { get; }

    public Engine Engine => Home.Engine;

    /// <summary>The stray that stayed: the one of the slot's race.</summary>
    public Homeless_Pet Stray => Strays.Single(s => s.GameObject.ActiveInHierarchy);

    public IReadOnlyList<Homeless_Pet> Strays => Home.Buttons.strayPets.Select(s => s!.GetComponent<Homeless_Pet>()!).ToList();

    /// <summary>Moves the pet (a teleport, as the zones do).</summary>
    public void MovePet(Vector3 to)
    {
        Home.Pet.Transform.Position = to;
        Home.Controller.ResetFall();
    }

    /// <summary>Holds the stray where it stands: no path and its walk target off, so it neither walks nor gets hungry.</summary>
    public void Hold(Homeless_Pet stray)
    {
        stray.agent!.ResetPath();
        stray.walkTarget!.SetActive(false);
    }

    /// <summary>The stray, tamed and held on the avenue at a fullness, with food put beside it.</summary>
    public Homeless_Pet HungryBeside(float fullness, Vector3 foodOffset, int layer = GameLayers.Food)
    {
        var stray = Stray;
        MovePet(new Vector3(0f, 0.5f, 100f));
        Home.Seconds(3f);
        Hold(stray);
        stray.fullness = fullness;
        Food(stray.Transform.Position + foodOffset + new Vector3(0f, 0.1f, 0f), layer);
        return stray;
    }

    /// <summary>A bit of food: a small trigger on the given layer, beside the stray.</summary>
    public GameObject Food(Vector3 at, int layer)
    {
        var food = Engine.CreateObject("TestFood");
        food.Layer = layer;
        food.Transform.Position = at;
        food.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        return food;
    }

    public void Dispose() => Home.Dispose();
}
