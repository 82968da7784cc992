using Pawland.Platform.Rendering;

namespace Pawland.Platform.Physics;

/// <summary>Static triangle-mesh scenery (terrain, ramps), in its object's space. Never on a moving body.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }
}
