using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

/// <summary>
/// Makes its object's colliders move under physics. A dynamic body writes its pose to its object after each
/// fixed step (and is teleported when code moves the object); a kinematic body follows its object and pushes
/// dynamic bodies as if infinitely heavy, and its <see cref="Velocity"/> is not applied. Values are in units,
/// seconds and kilograms. Only colliders on the body's own object belong to it.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private bool isKinematic;
    private bool useGravity = true;
    private float mass = 1f;
    private float friction = 0.5f;
    private float bounciness;
    private bool freezeTilt;

    /// <summary>Setting it wakes a resting body.</summary>
    public Vector3 Velocity
    {
        get => Body is { } body ? body.Jitter.Velocity : velocity;
        set
        {
            velocity = value;
            Body?.SetVelocity(value, angularVelocity);
        }
    }

    /// <summary>In radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } body ? body.Jitter.AngularVelocity : angularVelocity;
        set
        {
            angularVelocity = value;
            Body?.SetVelocity(Velocity, value);
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            velocity = Velocity;
            isKinematic = value;
            Body?.ApplySettings();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; Body?.ApplySettings(); }
    }

    /// <summary>Kilograms, above 0 (smaller values count as 0.001).</summary>
    public float Mass
    {
        get => mass;
        set { mass = float.IsFinite(value) ? Math.Max(value, 0.001f) : 1f; Body?.ApplySettings(); }
    }

    /// <summary>0 and up; two bodies touching use the larger of their values, a body on scenery its own.</summary>
    public float Friction
    {
        get => friction;
        set { friction = float.IsFinite(value) ? Math.Max(value, 0f) : 0.5f; Body?.ApplySettings(); }
    }

    /// <summary>0 (no bounce) to 1; two bodies touching use the larger of their values, a body on scenery its own.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; Body?.ApplySettings(); }
    }

    /// <summary>Keeps the body upright: only rotation about the world's Y axis is allowed.</summary>
    public bool FreezeTilt
    {
        get => freezeTilt;
        set { freezeTilt = value; Body?.ApplySettings(); }
    }

    /// <summary>True while the body rests and the world does not move it (a resting kinematic body sleeps too).</summary>
    public bool IsSleeping => Body is { } body && !body.Jitter.IsActive;

    internal PhysicsBody? Body { get; set; }

    /// <summary>Adds a force for the next fixed step, in newtons; ignored while the body is not in the world.</summary>
    public void AddForce(Vector3 force)
    {
        if (Body is { } body && !isKinematic)
        {
            Jitter2.LinearMath.JVector f = force;
            body.Jitter.AddForce(f);
        }
    }

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / mass;

    protected internal override void OnEnable() => Engine.Physics.Add(this);

    protected internal override void OnDisable() => Engine.Physics.Remove(this);

    internal Vector3 StoredVelocity => velocity;

    internal Vector3 StoredAngularVelocity => angularVelocity;
}
