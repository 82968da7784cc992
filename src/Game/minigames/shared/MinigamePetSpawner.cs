using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Routines;

namespace Pawland.Game.Minigames;

/// <summary>
/// Puts the current slot's pet into a minigame, one step per frame end: the model, its skin, its outfit,
/// the game's controller, the manager's hold on it, then the game's own steps.
/// </summary>
public abstract class MinigamePetSpawner : Component
{
    public GameObject? playerPet;

    /// <summary>The manager that receives the pet.</summary>
    protected abstract MinigameManager Manager { get; }

    protected abstract Vector3 SpawnPosition { get; }

    protected abstract float SpawnYaw { get; }

    protected override void Awake() => StartRoutine(SpawnPet());

    private IEnumerator SpawnPet()
    {
        yield return Wait.EndOfFrame;

        playerPet = Engine.Instantiate(PetPaths.Model(Race()), SpawnPosition, Rotation.Euler(0f, SpawnYaw, 0f));
        if (playerPet is null)
            yield break;
        PetVeil.Cover(playerPet);
        playerPet.Tag = GameTags.Player;
        yield return Wait.EndOfFrame;

        playerPet.GetComponent<PetAppearance>()?.ApplySkin();
        yield return Wait.EndOfFrame;

        playerPet.GetComponent<PetAppearance>()?.ApplyOutfit();
        yield return Wait.EndOfFrame;

        AddController(playerPet);
        yield return Wait.EndOfFrame;

        Manager.petTransform = playerPet.Transform;
        yield return Wait.EndOfFrame;

        foreach (var step in GameSteps(playerPet))
        {
            step();
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Adds the game's pet controller.</summary>
    protected abstract void AddController(GameObject pet);

    /// <summary>The game's own steps after the fifth, one per frame end.</summary>
    protected virtual IEnumerable<Action> GameSteps(GameObject pet) => [];

    /// <summary>
    /// The slot's race. A slot without a known race still plays, as the first race with the slot's stored
    /// look: a minigame cannot run without a pet.
    /// </summary>
    private string Race()
    {
        int slot = Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>()?.currentSlot ?? 0;
        string race = Engine.Store.Get(StoredKeys.Race(slot));
        return PetRaces.IsRace(race) ? race : PetRaces.First;
    }
}
