/*
 * Builds simple shapes in code, at two levels. The factories turn their tessellation arguments
 * into a key and go through Cached, which runs their callback on a miss and returns the same mesh
 * from then on. The Add methods append geometry to a MeshBuilder that the caller owns, so several
 * shapes can go into one mesh; where they compute indices, they read VertexCount first, because
 * the builder may already hold vertices. Ellipsoids and capsules only lay out rows of vertices and
 * leave the triangles to StitchRings.
 */
using System.Numerics;

namespace Pawland.Platform.Rendering;

/// <summary>Unit shapes centred on the origin; meshes are cached by their parameters and shared.</summary>
public static class Primitives
{
    private static readonly Dictionary<string, Mesh> Cache = new(StringComparer.Ordinal);
    /// <summary>
    /// Guards Cache and stays held while a mesh is built, so two threads asking for one key get the
    /// same instance.
    /// </summary>
    private static readonly Lock CacheLock = new();

    /// <summary>A box of size 1 on each axis.</summary>
    public static Mesh Box() => Cached("box", () =>
    {
        var b = new MeshBuilder();
        AddBoxFaces(b, Vector3.Zero, new Vector3(0.5f));
        return b.Build("box");
    });

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere(int segments = 24, int rings = 16) => Cached($"sphere{segments}x{rings}", () =>
    {
        var b = new MeshBuilder();
        AddEllipsoid(b, Vector3.Zero, new Vector3(0.5f), segments, rings);
        return b.Build("sphere");
    });

    /// <summary>A cylinder of diameter 1 and height 1, capped.</summary>
    public static Mesh Cylinder(int segments = 24) => Cached($"cylinder{segments}", () =>
    {
        var b = new MeshBuilder();
        AddCylinder(b, Vector3.Zero, 0.5f, 0.5f, 1f, segments);
        return b.Build("cylinder");
    });

    /// <summary>A cone of base diameter 1 and height 1, tip up.</summary>
    public static Mesh Cone(int segments = 24) => Cached($"cone{segments}", () =>
    {
        var b = new MeshBuilder();
        // The tip radius of 0.001 is under the 0.002 cutoff in AddDisc, so the cone gets a base
        // disc but no top cap.
        AddCylinder(b, Vector3.Zero, 0.5f, 0.001f, 1f, segments);
        return b.Build("cone");
    });

    /// <summary>A capsule of diameter 1 and total height 2, along Y.</summary>
    public static Mesh Capsule(int segments = 20, int rings = 8) => Cached($"capsule{segments}x{rings}", () =>
    {
        var b = new MeshBuilder();
        AddCapsule(b, 0.5f, 2f, segments, rings);
        return b.Build("capsule");
    });

    /// <summary>A flat square of size 1 facing up, with texture coordinates 0-1.</summary>
    public static Mesh Plane() => Cached("plane", () =>
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitY;
        int a = b.AddVertex(new(-0.5f, 0, -0.5f), n, new(0, 1));
        int c = b.AddVertex(new(0.5f, 0, -0.5f), n, new(1, 1));
        int d = b.AddVertex(new(0.5f, 0, 0.5f), n, new(1, 0));
        int e = b.AddVertex(new(-0.5f, 0, 0.5f), n, new(0, 0));
        b.AddQuad(a, c, d, e);
        return b.Build("plane");
    });

    /// <summary>A flat square of size 1 facing -Z (towards a camera that looks along +Z), for sprites and billboards.</summary>
    public static Mesh Quad() => Cached("quad", () =>
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        int a = b.AddVertex(new(-0.5f, -0.5f, 0), n, new(0, 1));
        int c = b.AddVertex(new(0.5f, -0.5f, 0), n, new(1, 1));
        int d = b.AddVertex(new(0.5f, 0.5f, 0), n, new(1, 0));
        int e = b.AddVertex(new(-0.5f, 0.5f, 0), n, new(0, 0));
        b.AddQuad(a, c, d, e);
        return b.Build("quad");
    });

    /// <summary>
    /// Gives each face four vertices of its own, 24 in all, since a corner shared between faces
    /// could not carry a flat normal for each. The extents in half run from the centre, so 0.5
    /// makes a side of 1.
    /// </summary>
    public static void AddBoxFaces(MeshBuilder b, Vector3 center, Vector3 half, Rgba? color = null)
    {
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // The helper axis must not be parallel to n, or the cross product would be zero. All
            // three vectors lie on axes, so multiplying by half picks out one extent: n = +X gives
            // u = +Y and v = +Z, hence du = (0, half.Y, 0) and dv = (0, 0, half.Z).
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = center + n * half;
            var du = u * half;
            var dv = v * half;
            int a = b.AddVertex(c - du - dv, n, new(0, 0), color);
            int d = b.AddVertex(c + du - dv, n, new(1, 0), color);
            int e = b.AddVertex(c + du + dv, n, new(1, 1), color);
            int f = b.AddVertex(c - du + dv, n, new(0, 1), color);
            b.AddQuad(a, d, e, f);
        }
    }

    /// <summary>An ellipsoid with radii <paramref name="radii"/>; texture v runs 0 at the top to 1 at the bottom.</summary>
    public static void AddEllipsoid(MeshBuilder b, Vector3 center, Vector3 radii, int segments, int rings, Rgba? color = null)
    {
        int start = b.VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // Runs to segments inclusive: the last vertex of a row lies where the first does but
            // has u = 1 instead of 0, so the texture does not run backwards across the seam.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                // Dividing by the radii keeps the normal perpendicular to a stretched surface.
                // With radii (2, 1, 1), the unit point (0.707, 0.707, 0) gives about (0.447,
                // 0.894, 0), leaning away from the long axis. No radius may be zero.
                var normal = Vector3.Normalize(unit / radii);
                b.AddVertex(center + unit * radii, normal, new((float)s / segments, (float)r / rings), color);
            }
        }
        StitchRings(b, start, rings, segments);
    }

    /// <summary>A capped, possibly tapered cylinder standing on <paramref name="baseCenter"/>.</summary>
    public static void AddCylinder(MeshBuilder b, Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments, Rgba? color = null)
    {
        // Tilts the side normals to match the taper: radii 0.5 and 0.3 over height 1 give 0.2, so
        // they lean upwards; a wider top makes them lean down, and equal radii leave them level.
        // The height must not be zero.
        float slope = (bottomRadius - topRadius) / height;
        int start = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta));
            var normal = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            b.AddVertex(baseCenter + dir * bottomRadius, normal, new((float)s / segments, 1), color);
            b.AddVertex(baseCenter + dir * topRadius + new Vector3(0, height, 0), normal, new((float)s / segments, 0), color);
        }
        for (int s = 0; s < segments; s++)
        {
            // Vertices were added in bottom, top pairs, so a and a + 1 are one edge of the strip
            // and a + 2 and a + 3 the next.
            int a = start + s * 2;
            b.AddQuad(a, a + 2, a + 3, a + 1);
        }
        AddDisc(b, baseCenter, bottomRadius, -Vector3.UnitY, segments, color);
        AddDisc(b, baseCenter + new Vector3(0, height, 0), topRadius, Vector3.UnitY, segments, color);
    }

    /// <summary>
    /// Adds a triangle fan around a middle vertex, with vertices of its own so that a cap's edge
    /// stays sharp against the side. The normal must have length 1, because the length of u below
    /// follows from it.
    /// </summary>
    public static void AddDisc(MeshBuilder b, Vector3 center, float radius, Vector3 normal, int segments, Rgba? color = null)
    {
        if (radius < 0.002f)
            return;
        // Picks an axis well away from the normal, so the cross product cannot vanish. Crossing
        // back afterwards makes u perpendicular even for a tilted normal: (0.6, 0.8, 0) starts
        // with +X and ends with u = (0.8, -0.6, 0).
        var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        var v = Vector3.Normalize(Vector3.Cross(normal, u));
        u = Vector3.Cross(v, normal);
        int middle = b.AddVertex(center, normal, new(0.5f, 0.5f), color);
        int first = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var offset = (u * MathF.Cos(theta) + v * MathF.Sin(theta)) * radius;
            b.AddVertex(center + offset, normal, new(0.5f + MathF.Cos(theta) * 0.5f, 0.5f + MathF.Sin(theta) * 0.5f), color);
        }
        for (int s = 0; s < segments; s++)
            b.AddTriangle(middle, first + s, first + s + 1);
    }

    /// <summary>
    /// Centres the capsule on the builder's origin. The height includes both round ends.
    /// </summary>
    public static void AddCapsule(MeshBuilder b, float radius, float height, int segments, int rings, Rgba? color = null)
    {
        // Half the length of the straight part: radius 0.5 and height 2 give 0.5. A height below
        // twice the radius gives 0, which leaves a sphere of that radius, taller than asked.
        float half = MathF.Max(0f, height / 2f - radius);
        int start = b.VertexCount;
        // Counts bands, not rows. The equator is laid down twice, once at +half and once at -half,
        // and the extra band joins the two: with 8 rings there are 17 bands and 18 rows, and rows
        // 8 and 9 are the equators.
        int totalRings = rings * 2 + 1;
        for (int r = 0; r <= totalRings; r++)
        {
            // the upper hemisphere's rings, then the lower's; the middle band is the straight part
            float phi = r <= rings ? MathF.PI / 2f * r / rings : MathF.PI / 2f * (1f + (float)(r - rings - 1) / rings);
            float yOffset = r <= rings ? half : -half;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                b.AddVertex(unit * radius + new Vector3(0, yOffset, 0), unit, new((float)s / segments, (float)r / totalRings), color);
            }
        }
        StitchRings(b, start, totalRings, segments);
    }

    /// <summary>Joins rings of <paramref name="segments"/> + 1 vertices from pole to pole; the pole rows get one triangle a cell.</summary>
    private static void StitchRings(MeshBuilder b, int start, int rings, int segments)
    {
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * row + s;
                int c = a + row;
                // In the first band a and a + 1 both lie on the pole, and in the last c and c + 1
                // do, so the skipped triangles would have no area. A 24 by 16 sphere thus has 720
                // triangles instead of 768. At least two bands are needed, as a single one would
                // get none.
                if (r > 0)
                    b.AddTriangle(a, a + 1, c + 1);
                if (r < rings - 1)
                    b.AddTriangle(a, c + 1, c);
            }
        }
    }

    /// <summary>
    /// The key must name each argument that shapes the mesh, or different shapes would share an
    /// entry. Callers receive the cached instance itself, so a change to it shows wherever that
    /// shape is used.
    /// </summary>
    private static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(key, out var mesh))
            {
                // If make throws, nothing is stored and the next call tries again.
                mesh = make();
                Cache[key] = mesh;
            }
            return mesh;
        }
    }
}
