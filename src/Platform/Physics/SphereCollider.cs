namespace Pawland.Platform.Physics;

/// <summary>A sphere in its object's space, radius at scale 1.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}
