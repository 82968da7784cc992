namespace Pawland.Platform.Physics;

/// <summary>A sphere in its object's space, radius at scale 1 (the largest axis of the scale counts).</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => SetShapeValue(ref radius, value);
    }
}
