/*
 * Gives the shared pet spawner the ball game's start position, facing, stick-driven controller and
 * camera step.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Ui;

namespace Pawland.Game.Minigames.Ball;

/// <summary>Places the pet on the field and points the camera at it.</summary>
public sealed class Goal_Pet_Spawner : MinigamePetSpawner
{
    public Minigame_Goal_Manager manager = null!;
    public Goal_Camera_Follow? cameraFollow;
    public UiJoystick? joystick;

    protected override MinigameManager Manager => manager;

    protected override Vector3 SpawnPosition => new(0f, 0f, -1f);

    protected override float SpawnYaw => 0f;

    protected override void AddController(GameObject pet) => pet.AddComponent(new Goal_Player_Pet { joystick = joystick });

    protected override IEnumerable<Action> GameSteps(GameObject pet)
    {
        // Yielded as an action, so the camera gets its target only when that action is invoked,
        // and the step does nothing without a camera.
        yield return () => cameraFollow?.SetTarget(pet.Transform);
    }
}
