using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

/// <summary>
/// A shape that other colliders hit, or, as a trigger, pass through while the engine reports entry and exit.
/// Its layer is its object's <see cref="GameObject.Layer"/>; <see cref="Center"/> is in the object's local space.
/// A collider without a <see cref="Rigidbody"/> on its object is static scenery; once code moves it (or a parent)
/// it counts as moving, so a trigger carried by a pet meets the scenery it passes. It joins the physics world
/// when it becomes enabled and active (at the next fixed step or query) and leaves it when it stops being so.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    public bool IsTrigger
    {
        get => isTrigger;
        set => SetShapeValue(ref isTrigger, value);
    }

    /// <summary>Offset of the shape from its object's origin, in local units.</summary>
    public Vector3 Center
    {
        get => center;
        set => SetShapeValue(ref center, value);
    }

    /// <summary>The body that moves this collider, or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody => GetComponent<Rigidbody>();

    /// <summary>The physics body that holds this collider's shape while it is in the world.</summary>
    internal PhysicsBody? Body { get; set; }

    /// <summary>Stable order of colliders for trigger pairs, given when the collider first joins the world.</summary>
    internal long PhysicsId { get; set; }

    protected internal override void OnEnable() => Engine.Physics.Add(this);

    protected internal override void OnDisable() => Engine.Physics.Remove(this);

    /// <summary>Sets a field that shapes the collider; a live collider is rebuilt before the next step or query.</summary>
    protected void SetShapeValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (IsLive)
            Engine.Physics.Add(this);
    }
}
