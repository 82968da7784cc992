namespace Pawland.Platform.Physics;

/// <summary>An upright capsule (axis local Y); <see cref="Height"/> is the full height including both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;
}
