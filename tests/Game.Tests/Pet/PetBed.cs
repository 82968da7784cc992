using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Pet;

/// <summary>A test bed with the game data, the pet content registered and a slot to dress from.</summary>
internal sealed class PetBed : IDisposable
{
    public PetBed(int slot = 2)
    {
        Bed = new GameTestBed();
        PetContent.Register(Engine.Resources);
        Data = Bed.AddGameData();
        Data.currentSlot = slot;
    }

    public GameTestBed Bed { get; }

    public Manager_GameData Data { get; }

    public Engine Engine => Bed.Engine;

    public SettingsStore Store => Bed.Host.Store;

    public int Slot => Data.currentSlot;

    public void Wear(ItemCategory category, int index) => Store.SetInt(StoredKeys.Worn(category, Slot), index);

    public void Race(string race) => Store.SetString(StoredKeys.Race(Slot), race);

    /// <summary>A pet of the race placed in the scene, its appearance not yet applied.</summary>
    public PetAppearance Spawn(string race = PetRaces.First)
    {
        var pet = Engine.Instantiate(PetPaths.Model(race), new System.Numerics.Vector3(1, 0, 2), System.Numerics.Quaternion.Identity)!;
        return pet.GetComponent<PetAppearance>()!;
    }

    /// <summary>Applies skin and outfit from the slot and runs until both routines are done.</summary>
    public void Dress(PetAppearance pet)
    {
        pet.ApplySkin();
        pet.ApplyOutfit();
        Frames(11);
    }

    public void Frames(int count) => Bed.Host.RunFrames(count);

    public void Dispose() => Bed.Dispose();
}
