using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Minigames.Steering;

/// <summary>Places the pet at the track's start, gives it the hit sensor and points the camera at it.</summary>
public sealed class MinigameC_PetSpawner : MinigamePetSpawner
{
    public MinigameC_Manager manager = null!;
    public Transform? sensorTransform;
    public MinigameC_CameraFollow? cameraFollow;

    protected override MinigameManager Manager => manager;

    protected override Vector3 SpawnPosition => Vector3.Zero;

    protected override float SpawnYaw => 0f;

    protected override void AddController(GameObject pet) => pet.AddComponent<MinigameC_PetSteering>();

    protected override IEnumerable<Action> GameSteps(GameObject pet)
    {
        yield return () =>
        {
            if (sensorTransform is not null)
                Engine.SetParent(sensorTransform.GameObject, pet.Transform);
            cameraFollow?.SetTarget(pet.Transform);
        };
    }
}
