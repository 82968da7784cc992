using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pawland.Platform.Physics;

/// <summary>Builds the engine shapes of a collider at its object's scale, offset by its centre.</summary>
internal static class ShapeFactory
{
    private const float MinimumSize = 1e-3f;

    /// <summary>Adds the collider's shapes, in the space of a body placed at the object's origin and rotation.</summary>
    public static void Build(Collider collider, Vector3 scale, List<RigidBodyShape> shapes)
    {
        var abs = Vector3.Abs(scale);
        var offset = collider.Center * scale;
        switch (collider)
        {
            case BoxCollider box:
                var size = Vector3.Max(box.Size * abs, new Vector3(MinimumSize));
                shapes.Add(Offset(new BoxShape(size.X, size.Y, size.Z), offset));
                break;
            case SphereCollider sphere:
                shapes.Add(Offset(new SphereShape(Math.Max(sphere.Radius * Math.Max(abs.X, Math.Max(abs.Y, abs.Z)), MinimumSize)), offset));
                break;
            case CapsuleCollider capsule:
                shapes.Add(Offset(Capsule(capsule.Radius, capsule.Height, abs), offset));
                break;
            case CharacterController controller:
                // the controller's body sits at the capsule's centre
                shapes.Add(Capsule(controller.Radius, controller.Height, abs));
                break;
            case MeshCollider mesh:
                AddMesh(mesh, scale, offset, shapes);
                break;
        }
    }

    /// <summary>The capsule's radius and half length of its straight part at a scale (height includes the caps).</summary>
    public static (float Radius, float HalfLength) CapsuleSize(float radius, float height, Vector3 absScale)
    {
        float r = radius * Math.Max(absScale.X, absScale.Z);
        r = float.IsFinite(r) ? Math.Max(r, MinimumSize) : MinimumSize;
        float h = height * absScale.Y;
        h = float.IsFinite(h) ? Math.Max(h, 2f * r) : 2f * r;
        return (r, (h - 2f * r) * 0.5f);
    }

    private static RigidBodyShape Capsule(float radius, float height, Vector3 absScale)
    {
        var (r, half) = CapsuleSize(radius, height, absScale);
        return half < MinimumSize ? new SphereShape(r) : new CapsuleShape(r, 2f * half);
    }

    private static RigidBodyShape Offset(RigidBodyShape shape, Vector3 offset) =>
        offset.LengthSquared() < 1e-12f ? shape : new TransformedShape(shape, (JVector)offset);

    private static void AddMesh(MeshCollider collider, Vector3 scale, Vector3 offset, List<RigidBodyShape> shapes)
    {
        var mesh = collider.Mesh;
        if (mesh is null)
            return;
        var vertices = new JVector[mesh.Vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = mesh.Vertices[i] * scale + offset;
        // a mirrored scale turns every triangle around; flip the winding to keep the front side out
        bool mirrored = scale.X * scale.Y * scale.Z < 0f;
        var indices = new List<int>(mesh.TriangleCount * 3);
        foreach (var sub in mesh.SubMeshes)
        {
            for (int i = 0; i + 2 < sub.Length; i += 3)
            {
                int a = sub[i], b = mirrored ? sub[i + 2] : sub[i + 1], c = mirrored ? sub[i + 1] : sub[i + 2];
                // the engine refuses triangles without area
                Vector3 va = vertices[a], vb = vertices[b], vc = vertices[c];
                if (Vector3.Cross(vb - va, vc - va).LengthSquared() < 1e-12f)
                    continue;
                indices.Add(a);
                indices.Add(b);
                indices.Add(c);
            }
        }
        if (indices.Count == 0)
            return;
        var triangles = new TriangleMesh(vertices, indices.ToArray());
        shapes.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
}
