using System.Numerics;
using Pawland.Platform.Physics;

namespace Pawland.Game.Pet;

/// <summary>
/// The gravity move of a character controller: the vertical part of the asked motion is ignored and the
/// world's gravity pulls instead, the fall speed growing while the controller is in the air and starting
/// again from rest once it stands.
/// </summary>
public sealed class PetGravity
{
    /// <summary>The speed of the current fall, in units per second (negative is down).</summary>
    public float FallSpeed { get; private set; }

    /// <summary>Forgets the fall (after a teleport or a ride that holds the pet up).</summary>
    public void Reset() => FallSpeed = 0f;

    /// <summary>Moves by the horizontal part of <paramref name="speed"/> (units per second) and by the fall, for one frame.</summary>
    public void Move(CharacterController controller, Vector3 speed, float deltaTime)
    {
        if (deltaTime <= 0f)
            return;
        if (controller.IsGrounded && FallSpeed < 0f)
            FallSpeed = 0f;
        FallSpeed += controller.Engine.Physics.Gravity.Y * deltaTime;
        controller.Move(new Vector3(speed.X * deltaTime, FallSpeed * deltaTime, speed.Z * deltaTime));
        if (controller.IsGrounded && FallSpeed < 0f)
            FallSpeed = 0f;
    }
}
