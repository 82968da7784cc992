/*
 * Paints the particle sprites from signed distance formulas, which are negative inside a shape.
 * Each public method passes a name and a formula to Shared, which paints the texture through
 * SurfaceArt under that name, so two shapes must not use the same one.
 */
using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>Small white sprites the trail particles are drawn with (the particle colour tints them).</summary>
internal static class TrailSprites
{
    private const int Size = 32;

    public static Texture Heart() => Shared("heart", p => Sdf.Heart(p + new Vector2(0, 0.1f), 1.7f));

    public static Texture Star() => Shared("star", p => Sdf.Star(p, 0.9f));

    public static Texture Sparkle() => Shared("sparkle", p => Sdf.Sparkle(p, 0.9f));

    /// <summary>
    /// Negative only between radii 0.65 and 0.85, which leaves a ring.
    /// </summary>
    public static Texture Bubble() => Shared("bubble", p => MathF.Abs(p.Length() - 0.75f) - 0.1f);

    public static Texture Note() => Shared("note", p =>
    {
        // Min joins the three parts into one shape: a round head, an upright stem and a flag at
        // its top.
        float head = (p - new Vector2(-0.2f, -0.5f)).Length() - 0.28f;
        float stem = MathF.Max(MathF.Abs(p.X - 0.05f) - 0.06f, MathF.Abs(p.Y + 0.05f) - 0.5f);
        float flag = MathF.Max(MathF.Abs(p.X - 0.25f) - 0.22f, MathF.Abs(p.Y - 0.35f) - 0.1f);
        return MathF.Min(head, MathF.Min(stem, flag));
    });

    public static Texture Leaf() => Shared("leaf", p =>
    {
        // Turns the point by about 45 degrees, so the leaf's long axis lies on the rising
        // diagonal.
        var q = new Vector2(p.X * 0.7f + p.Y * 0.7f, -p.X * 0.7f + p.Y * 0.7f);
        return Sdf.Ellipse(q, new Vector2(0.85f, 0.42f));
    });

    /// <summary>A white shape on clear from its signed distance over -1..1 (y up).</summary>
    private static Texture Shared(string name, Func<Vector2, float> distance) =>
        SurfaceArt.Shared("sprite " + name, () =>
        {
            // Maps u and v from 0..1 to -1..1 and flips v, so v = 0 is the top, y = 1.
            var texture = SurfaceArt.Paint("sprite " + name, Size, Size, (u, v) =>
                Rgba.White.WithAlpha(SurfaceArt.Cover(distance(new Vector2(u * 2f - 1f, 1f - v * 2f)), 0.08f)));
            texture.Repeat = false;
            return texture;
        });
}
