using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Minigames.Runner;

/// <summary>Places the pet at the start, points the side camera at it and gives it the hit sensor.</summary>
public sealed class Runner_Pet_Spawner : MinigamePetSpawner
{
    public Minigame_Runner_Manager manager = null!;
    public Runner_Camera_Follow? cameraFollow;
    public GameObject? hitSensor;

    protected override MinigameManager Manager => manager;

    protected override Vector3 SpawnPosition => new(-2.5f, 0f, 1.5f);

    protected override float SpawnYaw => 0f;

    protected override void AddController(GameObject pet) => pet.AddComponent<Runner_Pet>();

    protected override IEnumerable<Action> GameSteps(GameObject pet)
    {
        yield return () => cameraFollow?.SetTarget(pet.Transform);
        yield return () =>
        {
            if (hitSensor is not null)
                Engine.SetParent(hitSensor, pet.Transform);
        };
    }
}
