using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// Surfaces for pet parts whose texture coordinates are chosen per part, so that one fur texture dresses
/// the whole pet: a globe-mapped ellipsoid and a surface of revolution.
/// </summary>
internal static class PartShapes
{
    /// <summary>Maps a part's point (in its own space) and its globe coordinates to the texture coordinates it samples.</summary>
    public delegate Vector2 UvMap(Vector3 point, Vector2 globe);

    /// <summary>The whole globe, as it is.</summary>
    public static readonly UvMap Whole = (_, globe) => globe;

    /// <summary>The globe squeezed into a band of the texture from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static UvMap Band(float top, float bottom) => (_, globe) => new Vector2(globe.X, top + (bottom - top) * globe.Y);

    public static void Ellipsoid(MeshBuilder b, Vector3 center, Vector3 radii, int segments, int rings, UvMap uv, Rgba? color = null)
    {
        int start = b.VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float v = (float)r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float u = (float)s / segments;
                var unit = SurfaceArt.SpherePoint(u, v);
                var point = center + unit * radii;
                b.AddVertex(point, Vector3.Normalize(unit / radii), uv(point, new Vector2(u, v)), color);
            }
        }
        Stitch(b, start, segments, rings);
    }

    /// <summary>
    /// A surface turned about Y from a profile of (radius, height) points from top to bottom, stretched by
    /// <paramref name="scale"/>; the texture's v runs along the profile.
    /// </summary>
    public static void Revolve(MeshBuilder b, IReadOnlyList<Vector2> profile, Vector3 scale, int segments, UvMap uv, Rgba? color = null)
    {
        int start = b.VertexCount;
        for (int r = 0; r < profile.Count; r++)
        {
            var before = profile[Math.Max(0, r - 1)];
            var after = profile[Math.Min(profile.Count - 1, r + 1)];
            var tangent = after - before;
            var outward = new Vector2(-tangent.Y, tangent.X);
            if (outward.X < 0f)
                outward = -outward;
            float v = (float)r / (profile.Count - 1);
            for (int s = 0; s <= segments; s++)
            {
                float u = (float)s / segments;
                float theta = 2f * MathF.PI * (u - 0.5f);
                var around = new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta));
                var point = (around * profile[r].X + new Vector3(0, profile[r].Y, 0)) * scale;
                var normal = (around * outward.X + new Vector3(0, outward.Y, 0)) / scale;
                b.AddVertex(point, normal, uv(point, new Vector2(u, v)), color);
            }
        }
        Stitch(b, start, segments, profile.Count - 1);
    }

    /// <summary>A patch of an ellipsoid's surface between two yaws and pitches (degrees), lifted off it a little.</summary>
    public static void Patch(MeshBuilder b, Vector3 radii, Vector2 yaw, Vector2 pitch, float lift, UvMap uv, Func<float, float, Rgba>? color = null)
    {
        const int steps = 12;
        int start = b.VertexCount;
        for (int r = 0; r <= steps; r++)
        {
            float p = (pitch.Y + (pitch.X - pitch.Y) * r / steps) * MathF.PI / 180f;
            for (int s = 0; s <= steps; s++)
            {
                float y = (yaw.X + (yaw.Y - yaw.X) * s / steps) * MathF.PI / 180f;
                var unit = new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
                var point = unit * (radii + new Vector3(lift));
                b.AddVertex(point, Vector3.Normalize(unit / radii), uv(point, SurfaceArt.GlobeUv(unit)), color?.Invoke((float)s / steps, (float)r / steps));
            }
        }
        int row = steps + 1;
        for (int r = 0; r < steps; r++)
        {
            for (int s = 0; s < steps; s++)
            {
                int a = start + r * row + s;
                b.AddQuad(a, a + 1, a + row + 1, a + row);
            }
        }
    }

    private static void Stitch(MeshBuilder b, int start, int segments, int rings)
    {
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * row + s;
                int c = a + row;
                b.AddTriangle(a, a + 1, c + 1);
                b.AddTriangle(a, c + 1, c);
            }
        }
    }
}
