/*
 * Sets the pet up for the obstacle game: AddController puts the jumper on it, and GameSteps yields
 * two actions, one hanging the jump collider on the pet and one handing that collider to the
 * jumper.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Obstacle;

/// <summary>Places the pet on the bar's path and gives it the jump collider.</summary>
public sealed class MinigameB_PetSpawner : MinigamePetSpawner
{
    public MinigameB_Manager manager = null!;
    public Transform? jumpColliderTransform;

    protected override MinigameManager Manager => manager;

    protected override Vector3 SpawnPosition => new(4.7f, 0.12f, 0f);

    protected override float SpawnYaw => 270f;

    protected override void AddController(GameObject pet) => pet.AddComponent<MinigameB_PetJumper>();

    protected override IEnumerable<Action> GameSteps(GameObject pet)
    {
        yield return () =>
        {
            if (jumpColliderTransform is not null)
                Engine.SetParent(jumpColliderTransform.GameObject, pet.Transform);
        };
        // Works only once the jumper is on the pet; with no collider to link, DoJump still
        // animates but opens no gap.
        yield return () =>
        {
            if (pet.GetComponent<MinigameB_PetJumper>() is { } jumper)
                jumper.jumpCollider = jumpColliderTransform?.GameObject.GetComponent<Collider>();
        };
    }
}
