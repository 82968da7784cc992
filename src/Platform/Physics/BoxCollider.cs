using System.Numerics;

namespace Pawland.Platform.Physics;

/// <summary>An axis-aligned box in its object's space; <see cref="Size"/> is the full size at scale 1.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}
