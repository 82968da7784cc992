using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Core;

namespace Pawland.Game.Minigames.Catching;

/// <summary>Places the pet facing the launches and puts the catcher on it.</summary>
public sealed class MinigameA_PetSpawner : MinigamePetSpawner
{
    public MinigameA_Manager manager = null!;
    public Transform? catcherTransform;

    protected override MinigameManager Manager => manager;

    protected override Vector3 SpawnPosition => new(0f, 1f, -5f);

    protected override float SpawnYaw => 180f;

    // the home world's controller in its first mode (the pet turns toward the stick); it finds the screen's stick by name
    protected override void AddController(GameObject pet) => pet.AddComponent(new Pet_Controller { controlMode = PetControlMode.Direction });

    protected override IEnumerable<Action> GameSteps(GameObject pet)
    {
        yield return () =>
        {
            if (catcherTransform is not null)
                Engine.SetParent(catcherTransform.GameObject, pet.Transform);
        };
    }
}
