using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

/// <summary>
/// A shape that other colliders hit, or, as a trigger, pass through while the engine reports entry and exit.
/// Its layer is its object's <see cref="GameObject.Layer"/>; <see cref="Center"/> is in the object's local space.
/// A collider without a <see cref="Rigidbody"/> on its object is static scenery.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from its object's origin, in local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The body that moves this collider, or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody => GetComponent<Rigidbody>();
}
