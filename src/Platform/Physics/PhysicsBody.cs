using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

/// <summary>
/// One body of the physics engine and the colliders whose shapes it holds: a static collider's own body, a
/// character controller's kinematic capsule, or a <see cref="Rigidbody"/>'s body with its object's colliders.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly RigidBodyShape[] shapes;
    private readonly Collider[] shapeColliders;

    public PhysicsBody(RigidBody jitter, Transform transform, Collider[] colliders, RigidBodyShape[] shapes, Collider[] shapeColliders, Rigidbody? owner)
    {
        Jitter = jitter;
        Transform = transform;
        Colliders = colliders;
        this.shapes = shapes;
        this.shapeColliders = shapeColliders;
        Owner = owner;
        Controller = colliders.Length == 1 ? colliders[0] as CharacterController : null;
        jitter.Tag = this;
    }

    public RigidBody Jitter { get; }

    public Transform Transform { get; }

    public Collider[] Colliders { get; }

    public Rigidbody? Owner { get; }

    public CharacterController? Controller { get; }

    /// <summary>The transform version whose pose the body holds; another value means code moved the object.</summary>
    public int SeenVersion { get; set; }

    public Vector3 SeenScale { get; set; }

    public bool IsDynamic => Owner is { IsKinematic: false };

    public Collider ColliderOf(RigidBodyShape shape)
    {
        if (Colliders.Length == 1)
            return Colliders[0];
        for (int i = 0; i < shapes.Length; i++)
        {
            if (ReferenceEquals(shapes[i], shape))
                return shapeColliders[i];
        }
        return Colliders[0];
    }

    public void SetVelocity(Vector3 velocity, Vector3 angularVelocity)
    {
        if (!IsDynamic)
            return;
        Jitter.Velocity = velocity;
        Jitter.AngularVelocity = angularVelocity;
        if (velocity != Vector3.Zero || angularVelocity != Vector3.Zero)
            Jitter.SetActivationState(true);
    }

    /// <summary>Copies the owner's motion settings onto the engine body.</summary>
    public void ApplySettings()
    {
        if (Owner is not { } owner)
            return;
        var motion = owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Jitter.MotionType != motion)
        {
            Jitter.MotionType = motion;
            if (motion == MotionType.Kinematic)
            {
                Jitter.Velocity = Jitter2.LinearMath.JVector.Zero;
                Jitter.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
            }
        }
        Jitter.AffectedByGravity = owner.UseGravity;
        Jitter.Friction = owner.Friction;
        Jitter.Restitution = owner.Bounciness;
        Jitter.AllowedMotion = owner.FreezeTilt ? MotionAxes.Linear | MotionAxes.AngularY : MotionAxes.All;
        if (shapes.Length > 0)
            Jitter.SetMassInertia(owner.Mass);
        Jitter.SetActivationState(true);
    }
}
