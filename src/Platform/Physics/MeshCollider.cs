using Pawland.Platform.Rendering;

namespace Pawland.Platform.Physics;

/// <summary>
/// Static triangle-mesh scenery (terrain, ramps), in its object's space; rays see a triangle from its front
/// side. Never on a moving body: with a <see cref="Rigidbody"/> on its object it still stays put. Set
/// <see cref="Mesh"/> again after editing the mesh.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            if (IsLive)
                Engine.Physics.Add(this);
        }
    }
}
