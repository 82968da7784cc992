/*
 * Replaces a ball that enters the goal with an effect and a new ball, and reports the goal to the
 * manager.
 */
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Ball;

/// <summary>The goal mouth: a ball that enters it scores, and the next ball comes.</summary>
public sealed class Goal_Trigger : Component
{
    public Minigame_Goal_Manager? manager;
    public string goalEffect = "";

    protected override void OnTriggerEnter(Collider other)
    {
        // A ball already awaiting destruction is skipped, so a repeated contact cannot score twice
        // or spawn two balls.
        if (manager is null || !other.GameObject.CompareTag(GameTags.Ball) || other.GameObject.IsDestroyPending)
            return;
        Engine.Instantiate(goalEffect, other.Transform.Position, System.Numerics.Quaternion.Identity);
        Engine.Destroy(other.GameObject);
        manager.StartRoutine(manager.SpawnBall());
        manager.ScoreGoal();
    }
}
