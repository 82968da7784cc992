using System.Numerics;

namespace Pawland.Game.Content;

/// <summary>Signed distances of flat shapes (negative inside, y up), for painting textures with clean edges.</summary>
internal static class Sdf
{
    public static float Ellipse(Vector2 p, Vector2 radii) => ((p / radii).Length() - 1f) * MathF.Min(radii.X, radii.Y);

    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A heart about <paramref name="size"/> wide, point down: two rounds over a wedge.</summary>
    public static float Heart(Vector2 p, float size)
    {
        var q = p / size;
        var a = new Vector2(MathF.Abs(q.X), q.Y);
        float lobes = Vector2.Distance(a, new Vector2(0.27f, 0.18f)) - 0.27f;
        float wedge = MathF.Max(0.82f * a.X - 0.57f * (a.Y + 0.62f), a.Y - 0.2f);
        return MathF.Min(lobes, wedge) * size;
    }

    /// <summary>A five-pointed star reaching <paramref name="size"/> from its middle, a point up.</summary>
    public static float Star(Vector2 p, float size)
    {
        float angle = MathF.Atan2(p.Y, p.X);
        float r = 0.5f + 0.5f * MathF.Cos(5f * (angle - MathF.PI / 2f));
        return p.Length() - size * (0.45f + 0.55f * r * r);
    }

    /// <summary>A four-pointed sparkle reaching <paramref name="size"/> from its middle.</summary>
    public static float Sparkle(Vector2 p, float size)
    {
        var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y)) / size;
        return (MathF.Sqrt(q.X) + MathF.Sqrt(q.Y) - 1f) * size * 0.5f;
    }
}
