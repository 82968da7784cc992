/*
 * Checks the winding and size of the built-in solids. Each shape name from Shapes goes through
 * Make, and the test then walks the triangles of the resulting mesh.
 */
using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Tests.Rendering;

public sealed class PrimitivesTests
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "cone", "capsule" };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => Primitives.Box(),
        "sphere" => Primitives.Sphere(),
        "cylinder" => Primitives.Cylinder(),
        "cone" => Primitives.Cone(),
        _ => Primitives.Capsule(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_solid_looks_outwards(string shape)
    {
        var mesh = Make(shape);
        var center = mesh.Bounds.Center;
        int faces = 0;
        foreach (var indices in mesh.SubMeshes)
        {
            for (int i = 0; i < indices.Length; i += 3)
            {
                var a = mesh.Vertices[indices[i]];
                var b = mesh.Vertices[indices[i + 1]];
                var c = mesh.Vertices[indices[i + 2]];
                // The order of the corners sets the direction of this normal. The solids are
                // convex, so an outward face has it pointing away from the centre, which makes the
                // dot product below positive.
                var normal = Vector3.Cross(b - a, c - a);
                // Triangles without area have no direction to check.
                if (normal.LengthSquared() < 1e-12f)
                    continue;
                faces++;
                var middle = (a + b + c) / 3f;
                Assert.True(Vector3.Dot(normal, middle - center) > 0f, $"{shape}: face {i / 3} looks inwards");
            }
        }
        // Guards against a pass in which nearly all triangles were skipped.
        Assert.True(faces > 10);
        // Sizes are rounded to hundredths. The capsule is 2 high, so its height is halved to
        // compare with 1.
        Assert.Equal(new Vector3(1f), Vector3.Round(mesh.Bounds.Size * new Vector3(1f, shape == "capsule" ? 0.5f : 1f, 1f) * 100f) / 100f);
    }
}
