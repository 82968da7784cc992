using System.Numerics;

namespace Pawland.Game.Content;

/// <summary>Flat outlines for <see cref="ShapeKit.Slab"/>: stars, hearts, circles, petals and wing blades.</summary>
internal static class Outlines
{
    public static Vector2[] Circle(float radius, int points = 16) => Ellipse(radius, radius, points);

    public static Vector2[] Ellipse(float rx, float ry, int points = 16)
    {
        var result = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float a = 2f * MathF.PI * i / points;
            result[i] = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return result;
    }

    public static Vector2[] Star(float outer, float inner, int tips = 5)
    {
        var result = new Vector2[tips * 2];
        for (int i = 0; i < tips * 2; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / tips;
            float r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return result;
    }

    /// <summary>A heart of the given width, point down, centred on its middle.</summary>
    public static Vector2[] Heart(float size, int points = 28)
    {
        var result = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float t = 2f * MathF.PI * i / points;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            result[i] = new Vector2(x, y + 2f) * (size / 32f);
        }
        return result;
    }

    /// <summary>
    /// A wing blade from the root at the origin out along +X: <paramref name="length"/> long, widest
    /// (<paramref name="width"/>) near the middle, with <paramref name="scallops"/> bumps on its trailing edge.
    /// </summary>
    public static Vector2[] Blade(float length, float width, int scallops, float lift = 0.3f)
    {
        var points = new List<Vector2>();
        const int steps = 14;
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            float y = width * 0.5f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)) + lift * width * t;
            points.Add(new Vector2(t * length, y));
        }
        int samples = Math.Max(scallops * 4, steps);
        for (int i = samples; i >= 0; i--)
        {
            float t = (float)i / samples;
            float edge = -width * 0.5f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f));
            float bump = scallops > 0 ? MathF.Abs(MathF.Sin(t * scallops * MathF.PI)) * width * 0.18f : 0f;
            points.Add(new Vector2(t * length, edge + bump + lift * width * t));
        }
        return points.ToArray();
    }
}
