/*
 * Builds meshes vertex by vertex with MeshBuilder. Torus and SoftBox keep their results in the
 * shared Cache, while Extrude makes a new mesh on every call, so a caller that wants to reuse one
 * must hold on to it.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>Unit shapes the engine's primitives lack: a torus, a soft box and extruded outlines. Cached by their parameters.</summary>
internal static class UnitShapes
{
    /// <summary>
    /// GetOrAdd may run a factory twice when two threads ask at once, but stores one result, so the
    /// factories must have no effect beyond making the mesh.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Mesh> Cache = new(StringComparer.Ordinal);

    /// <summary>A torus of radius 1 around Y whose tube has the given radius.</summary>
    public static Mesh Torus(float tube) => Cache.GetOrAdd($"torus{tube:0.###}", _ =>
    {
        // The cache key keeps three decimals of the tube radius, so 0.1001 and 0.1004 share
        // whichever mesh was made first.
        const int segments = 20;
        const int sides = 8;
        var b = new MeshBuilder();
        // Both loops run one step past the full turn, repeating the first vertices at the seam so
        // that texture coordinates can reach 1 there and not jump back to 0.
        for (int s = 0; s <= segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            var around = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            for (int k = 0; k <= sides; k++)
            {
                float t = 2f * MathF.PI * k / sides;
                var normal = around * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
                b.AddVertex(around + normal * tube, normal, new((float)s / segments, (float)k / sides));
            }
        }
        for (int s = 0; s < segments; s++)
        {
            for (int k = 0; k < sides; k++)
            {
                // Each step around holds sides + 1 = 9 vertices. For s = 1, k = 2, a0 is 11 and a1
                // is 20, giving the quad 11, 20, 21, 12.
                int a0 = s * (sides + 1) + k;
                int a1 = a0 + sides + 1;
                b.AddQuad(a0, a1, a1 + 1, a0 + 1);
            }
        }
        return b.Build("torus");
    });

    /// <summary>A cube of size 1 with rounded edges (a superellipsoid), smooth-shaded.</summary>
    public static Mesh SoftBox() => Cache.GetOrAdd("softbox", _ =>
    {
        const int segments = 16;
        const int rings = 10;
        const float power = 0.28f;
        var b = new MeshBuilder();
        // Raises the size of w to the power and restores its sign, as a fractional power of a
        // negative number is NaN. With 0.28, 0.5 becomes about 0.82, which pushes the sphere's
        // points out towards a cube.
        static float Shape(float w, float p) => MathF.Sign(w) * MathF.Pow(MathF.Abs(w), p);
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings - MathF.PI / 2f;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                float cp = MathF.Cos(phi), sp = MathF.Sin(phi), ct = MathF.Cos(theta), st = MathF.Sin(theta);
                var position = new Vector3(Shape(cp, power) * Shape(st, power), Shape(sp, power), Shape(cp, power) * Shape(ct, power)) * 0.5f;
                // A superellipsoid's normal uses the exponent 2 - power, so the two lines must
                // change together.
                var normal = new Vector3(Shape(cp, 2f - power) * Shape(st, 2f - power), Shape(sp, 2f - power), Shape(cp, 2f - power) * Shape(ct, 2f - power));
                b.AddVertex(position, normal, new((float)s / segments, (float)r / rings));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s;
                int c = a + row;
                // The first and last rows shrink almost to a point at the poles, so the triangle
                // with its short edge there is left out.
                if (r > 0)
                    b.AddTriangle(a, a + 1, c + 1);
                if (r < rings - 1)
                    b.AddTriangle(a, c + 1, c);
            }
        }
        return b.Build("softbox");
    });

    /// <summary>
    /// An outline in the XY plane made solid, from z = -depth/2 to +depth/2. The outline must be seen whole
    /// from its centroid (stars, hearts, feathers are); its faces are fanned from there.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth)
    {
        var b = new MeshBuilder();
        var centroid = Vector2.Zero;
        foreach (var p in outline)
            centroid += p;
        // This is the mean of the points, not of the area, so closely spaced points pull it
        // towards them.
        centroid /= outline.Count;
        float half = depth / 2f;
        foreach (float side in new[] { 1f, -1f })
        {
            var normal = new Vector3(0, 0, side);
            int middle = b.AddVertex(new Vector3(centroid, side * half), normal, new(0.5f, 0.5f));
            int first = b.VertexCount;
            foreach (var p in outline)
                b.AddVertex(new Vector3(p, side * half), normal, new(0.5f, 0.5f));
            // The modulo joins the last point back to the first, so the outline must not repeat
            // its first point at the end.
            for (int i = 0; i < outline.Count; i++)
                b.AddTriangle(middle, first + i, first + (i + 1) % outline.Count);
        }
        // Each edge gets four vertices of its own, because sharing them with the faces or the next
        // edge would smooth the shading over the corners.
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var c = outline[(i + 1) % outline.Count];
            var edge = c - a;
            // One of the edge's two perpendiculars, flipped below if it points towards the
            // centroid, so the outline may run either way round. For an edge (1, 0) below the
            // centroid it is (0, -1) and is kept; run backwards it is (0, 1) and is flipped.
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            if (Vector2.Dot(outward, (a + c) / 2f - centroid) < 0f)
                outward = -outward;
            var n = new Vector3(outward, 0);
            int v0 = b.AddVertex(new Vector3(a, half), n, Vector2.Zero);
            int v1 = b.AddVertex(new Vector3(c, half), n, Vector2.Zero);
            int v2 = b.AddVertex(new Vector3(c, -half), n, Vector2.Zero);
            int v3 = b.AddVertex(new Vector3(a, -half), n, Vector2.Zero);
            b.AddQuad(v0, v1, v2, v3);
        }
        return b.Build("slab");
    }
}
