using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Minigames.Sprint;

/// <summary>Places the player's pet at the start, points the camera at it, then the four rivals, one per frame end.</summary>
public sealed class Sprint_Pet_Spawner : MinigamePetSpawner
{
    /// <summary>The rivals' lanes, and which race each one is.</summary>
    public static readonly (float X, string Race)[] RivalLanes =
        [(-3f, PetRaces.First), (-1.5f, PetRaces.Second), (1.5f, PetRaces.First), (3f, PetRaces.Second)];

    public const string RivalModelPrefix = "Minigames/Rival/";

    public Minigame_Sprint_Manager manager = null!;
    public Sprint_Camera_Follow? cameraFollow;
    public GameObject?[] rivalPets = new GameObject?[4];

    protected override MinigameManager Manager => manager;

    protected override Vector3 SpawnPosition => Vector3.Zero;

    protected override float SpawnYaw => 0f;

    /// <summary>A rival of a race: a pet of nobody's, in a random look of its own.</summary>
    public static string RivalModel(string race) => RivalModelPrefix + race;

    protected override void AddController(GameObject pet) => pet.AddComponent<Sprint_Player_Pet>();

    protected override IEnumerable<Action> GameSteps(GameObject pet)
    {
        yield return () => cameraFollow?.SetTarget(pet.Transform);
        for (int i = 0; i < RivalLanes.Length; i++)
        {
            int lane = i;
            yield return () => SpawnRival(lane);
        }
    }

    private void SpawnRival(int i)
    {
        var (x, race) = RivalLanes[i];
        var rival = Engine.Instantiate(RivalModel(race), new Vector3(x, 0f, 0f), Rotation.Euler(0f, 0f, 0f));
        if (rival is null)
            return;
        rival.Name = "Rival" + i;
        rivalPets[i] = rival;
        manager.rivals[i] = rival.Transform;
        rival.AddComponent<Sprint_Rival_Pet>();
    }
}
