using System.Numerics;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames;

/// <summary>
/// The controller's gravity move: the fall speed grows by gravity while in the air and resets on the ground;
/// the vertical part of the given velocity is ignored.
/// </summary>
public sealed class GravityMove
{
    public const float Gravity = 9.81f;

    /// <summary>Downward speed, in units per second.</summary>
    public float FallSpeed { get; private set; }

    public void SimpleMove(CharacterController controller, Vector3 velocity, float deltaTime)
    {
        if (deltaTime <= 0f)
            return;
        if (controller.IsGrounded)
            FallSpeed = 0f;
        FallSpeed += Gravity * deltaTime;
        controller.Move(new Vector3(velocity.X * deltaTime, -FallSpeed * deltaTime, velocity.Z * deltaTime));
    }
}
