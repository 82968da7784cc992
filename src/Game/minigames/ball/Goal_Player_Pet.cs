using System.Numerics;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Ball;

/// <summary>The ball game's pet: steered by the stick; running into a loose ball pushes it along at 2 units/s.</summary>
public sealed class Goal_Player_Pet : MinigameStickPet
{
    public const float PushSpeed = 2f;

    /// <summary>Hits whose move direction points more steeply down than this come from above and push nothing.</summary>
    public const float FromAbove = -0.3f;

    protected override void OnControllerHit(ControllerHit hit)
    {
        var body = hit.Collider.AttachedRigidbody;
        if (body is null || body.IsKinematic || hit.MoveDirection.Y < FromAbove)
            return;
        body.Velocity = new Vector3(hit.MoveDirection.X * PushSpeed, 0f, hit.MoveDirection.Z * PushSpeed);
    }
}
