using System.Numerics;

namespace Pawland.Platform.Physics;

/// <summary>A box in its object's space; <see cref="Size"/> is the full size at scale 1.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => SetShapeValue(ref size, value);
    }
}
