using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

/// <summary>
/// Makes its object's colliders move under physics. A kinematic body moves only by the velocity set on it and
/// pushes dynamic bodies as if infinitely heavy. Values are in units, seconds and kilograms.
/// </summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }

    public Vector3 AngularVelocity { get; set; }

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    public float Mass { get; set; } = 1f;

    /// <summary>0 to 1; a touching pair uses the larger of its two values.</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>0 (no bounce) to 1; a touching pair uses the larger of its two values.</summary>
    public float Bounciness { get; set; }

    /// <summary>Keeps the body upright: only rotation about the world's Y axis is allowed.</summary>
    public bool FreezeTilt { get; set; }

    /// <summary>Adds a force for the next fixed step, in newtons.</summary>
    public void AddForce(Vector3 force) => PendingForce += force;

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += Mass > 0f ? impulse / Mass : Vector3.Zero;

    internal Vector3 PendingForce { get; set; }
}
