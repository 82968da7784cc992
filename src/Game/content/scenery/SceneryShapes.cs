using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>The few low-poly unit shapes the scenery is made of, shared by every batch.</summary>
public static class SceneryShapes
{
    private static readonly Lazy<Mesh> prism = new(MakePrism);

    public static Mesh Box => Primitives.Box();

    /// <summary>A round blob (diameter 1), coarse enough for a hundred trees.</summary>
    public static Mesh Ball => Primitives.Sphere(8, 6);

    /// <summary>A smoother blob for the big hills, whose facets would show.</summary>
    public static Mesh Dome => Primitives.Sphere(14, 8);

    /// <summary>A cylinder of diameter 1 from y 0 to 1.</summary>
    public static Mesh Post => Primitives.Cylinder(8);

    /// <summary>A coarse flat disc (cylinder of diameter 1, y 0 to 1) for the many lawn patches and painted shadows.</summary>
    public static Mesh Patch => Primitives.Cylinder(9);

    /// <summary>A tiny blob for flower heads and kibble.</summary>
    public static Mesh Bead => Primitives.Sphere(6, 4);

    /// <summary>A smooth cylinder of diameter 1 from y 0 to 1 (ponds, pads, bowls).</summary>
    public static Mesh Disc => Primitives.Cylinder(24);

    /// <summary>A cone of base diameter 1 from y 0 to 1.</summary>
    public static Mesh Spire => Primitives.Cone(8);

    /// <summary>A roof: a triangular prism 1 wide (x) and 1 deep (z), its ridge 1 up along z.</summary>
    public static Mesh Prism => prism.Value;

    private static Mesh MakePrism()
    {
        var b = new MeshBuilder();
        var left = Vector3.Normalize(new Vector3(-1f, 0.5f, 0f));
        var right = Vector3.Normalize(new Vector3(1f, 0.5f, 0f));
        Quad(b, new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0, 1, 0.5f), new(0, 1, -0.5f), left);
        Quad(b, new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(0, 1, -0.5f), new(0, 1, 0.5f), right);
        Triangle(b, new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f), new(0, 1, -0.5f), -Vector3.UnitZ);
        Triangle(b, new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0, 1, 0.5f), Vector3.UnitZ);
        return b.Build("roof prism");
    }

    // corners go anticlockwise seen from outside, so the faces show from where the normal points
    private static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        int a = b.AddVertex(p0, normal, new(0, 0));
        int c = b.AddVertex(p1, normal, new(1, 0));
        int d = b.AddVertex(p2, normal, new(1, 1));
        int e = b.AddVertex(p3, normal, new(0, 1));
        b.AddQuad(a, c, d, e);
    }

    private static void Triangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 normal)
    {
        int a = b.AddVertex(p0, normal, new(0, 0));
        int c = b.AddVertex(p1, normal, new(1, 0));
        int d = b.AddVertex(p2, normal, new(0.5f, 1));
        b.AddTriangle(a, c, d);
    }
}
