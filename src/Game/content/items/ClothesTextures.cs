/*
 * Paints a pet's jumper as a texture, working out one colour for each texel. Get hands SurfaceArt
 * a key and a painter; the painter turns each (u, v) into a point p on the ball, and Shade first
 * settles whether cloth covers p and then asks Pattern for its colour. Pattern picks the design by
 * number and builds it from stripes, noise, or the spots and motifs that Dots and Motifs lay over
 * the ball. Everything is measured on p rather than on u and v, so the thresholds are lengths on a
 * ball of radius 1, with +Z at the chest and +Y up.
 */
using System.Numerics;
using Pawland.Platform.Rendering;
using static Pawland.Game.Content.Pastel;

namespace Pawland.Game.Content;

/// <summary>
/// The clothes: a jumper painted on the torso's globe (front at u = 0.5), covering all but the rump, on a
/// clear ground. Clothes 0 is none: a clear texture.
/// </summary>
internal static class ClothesTextures
{
    public const int Size = 256;

    // the camouflage's greens, read once: the clothes are painted a texel at a time
    private static readonly Rgba Moss = Rgba.Hex("#3f7a3a");
    private static readonly Rgba Leaf = Rgba.Hex("#6aa84f");

    /// <summary>
    /// The index is part of the key, so each design is kept under its own name; the painter runs
    /// Shade for Size x Size texels, which is why Shade leaves early where it can.
    /// </summary>
    public static Texture Get(int index) => SurfaceArt.Shared("clothes" + index, () =>
        SurfaceArt.Paint("clothes " + index, Size, Size, (u, v) => Shade(index, SurfaceArt.SpherePoint(u, v))));

    private static Rgba Shade(int index, Vector3 p)
    {
        if (index == 0)
            return Rgba.Clear;
        // the jumper ends before the rump, with a hem
        float cover = SurfaceArt.Smooth(-0.62f, -0.58f, p.Z);
        // Leaving here spares bare texels the pattern, whose loops and noise are the costly part.
        if (cover <= 0f)
            return Rgba.Clear;
        // The edges are given high to low, so the hem grows towards the back: none at Z = -0.48,
        // full from -0.5 to where the cloth ends.
        float hem = SurfaceArt.Smooth(-0.48f, -0.5f, p.Z);
        var cloth = Pattern(index, p);
        var hemColor = Rgba.Lerp(cloth, Ink, 0.25f);
        return Rgba.Lerp(cloth, hemColor, hem).WithAlpha(cover);
    }

    /// <summary>
    /// Takes the strongest cover instead of a sum, so overlapping dots stay within 0 to 1. The
    /// layout must be the same for the same count and seed, since each texel asks for it afresh.
    /// </summary>
    private static float Dots(Vector3 p, int count, int seed, float radius)
    {
        float cover = 0f;
        foreach (var c in SurfaceArt.SpreadPoints(count, seed))
        {
            float distance = Vector3.Distance(p, c);
            // Beyond the soft rim a dot adds nothing. With radius 0.1 the cover is full up to 0.09
            // and gone at 0.11.
            if (distance < radius + 0.01f)
                cover = MathF.Max(cover, SurfaceArt.Smooth(radius + 0.01f, radius - 0.01f, distance));
        }
        return cover;
    }

    /// <summary>How much of a motif (given by its distance in the touching plane) covers p, for motifs spread over the body.</summary>
    private static float Motifs(Vector3 p, int count, int seed, Func<Vector2, float> distance)
    {
        float cover = 0f;
        foreach (var c in SurfaceArt.SpreadPoints(count, seed))
        {
            // A flat plane only suits points near its centre, so centres more than about 37
            // degrees away (cosine 0.8) are passed over. A motif must stay well inside that cap or
            // it would be cut off.
            if (Vector3.Dot(p, c) < 0.8f)
                continue;
            // The distance is below zero inside the motif; 0.012 sets how soft its rim is.
            cover = MathF.Max(cover, SurfaceArt.Cover(distance(SurfaceArt.Local(p, c)), 0.012f));
        }
        return cover;
    }

    /// <summary>
    /// The rim swings between 0.55 and 1 times size. |cos(2.5a)| repeats every 72 degrees, which
    /// makes five petals, and it is 0 at both a = -pi and a = pi, so no seam shows there.
    /// </summary>
    private static float Flower(Vector2 q, float size)
    {
        float a = MathF.Atan2(q.Y, q.X);
        return q.Length() - size * (0.55f + 0.45f * MathF.Abs(MathF.Cos(2.5f * a)));
    }

    private static float Paw(Vector2 q, float size)
    {
        // The shape is laid out at size 1; the result is multiplied by size again so that the
        // rim's softness keeps its width.
        q /= size;
        float pad = ((q - new Vector2(0, -0.25f)) / new Vector2(0.42f, 0.34f)).Length() - 1f;
        float toes = float.MaxValue;
        foreach (var t in new Vector2[] { new(-0.45f, 0.22f), new(-0.16f, 0.45f), new(0.16f, 0.45f), new(0.45f, 0.22f) })
            toes = MathF.Min(toes, (q - t).Length() - 0.16f);
        // The pad's value is a ratio, so its shorter half-axis, 0.34, turns it roughly into a
        // length comparable with the toes. The smaller value joins the shapes.
        return MathF.Min(pad * 0.34f, toes) * size;
    }

    private static Rgba Pattern(int index, Vector3 p)
    {
        // The angle about the Y axis, 0 at the chest, jumping from pi to -pi behind. Patterns
        // multiply it by whole numbers inside a sine so that both sides of the jump match.
        float around = MathF.Atan2(p.X, p.Z);
        switch (index)
        {
            case 1: return Red;
            case 2: return MathF.Sin(p.Y * 22f) > 0f ? Navy : White;
            case 3: return MathF.Sin(p.Z * 18f) > 0.1f ? Yellow : Ink;
            case 4: return Rgba.Lerp(Pink, White, Dots(p, 40, 4, 0.1f));
            // Multiplying the two fades acts as "and": the lime patch needs both the chest and a
            // height above the belly.
            case 5: return Rgba.Lerp(Green, Lime, SurfaceArt.Smooth(0.55f, 0.6f, p.Z) * SurfaceArt.Smooth(-0.2f, -0.15f, p.Y));
            case 6:
            {
                Rgba[] bands = [Red, Orange, Yellow, Green, Sky, Purple];
                // Nine steps from top to bottom but six colours: Y = 1 gives 0 (Red), Y = 0 gives
                // 4 (Sky), and from about Y = -0.11 down the clamp holds Purple.
                int band = Math.Clamp((int)((1f - (p.Y + 1f) / 2f) * 9f), 0, bands.Length - 1);
                return bands[band];
            }
            case 7:
            {
                var suit = Rgba.Lerp(Charcoal, White, SurfaceArt.Smooth(0.72f, 0.76f, p.Z));
                return Rgba.Lerp(suit, Red, SurfaceArt.Smooth(0.12f, 0.1f, Vector3.Distance(p, Vector3.Normalize(new Vector3(0, 0.25f, 1f)))));
            }
            case 8: return Rgba.Lerp(Rgba.Lerp(Red, Ink, Dots(p, 14, 8, 0.18f)), Ink, SurfaceArt.Smooth(0.8f, 0.84f, p.Z) + SurfaceArt.Smooth(0.04f, 0.02f, MathF.Abs(p.X)) * SurfaceArt.Smooth(0f, 0.3f, p.Y));
            case 9: return SurfaceArt.Fbm(p * 2.4f + new Vector3(3f)) > 0.58f ? Ink : White;
            case 10:
            {
                float n = SurfaceArt.Fbm(p * 3f);
                // The shift gives a second, separate noise field. Without it Moss could only
                // appear as a thin rim around Brown, between 0.55 and 0.56.
                float m = SurfaceArt.Fbm(p * 3f + new Vector3(11f));
                return n > 0.56f ? Brown : m > 0.55f ? Moss : Leaf;
            }
            case 11:
            {
                var sky = Rgba.Lerp(Navy, Purple, SurfaceArt.Fbm(p * 2.5f) * 1.2f - 0.3f);
                return Rgba.Lerp(sky, White, Dots(p, 60, 11, 0.035f));
            }
            case 12:
            {
                bool across = MathF.Abs(MathF.Sin(around * 6f)) < 0.18f;
                bool along = MathF.Abs(MathF.Sin(p.Y * 9f)) < 0.18f;
                // Crossing lines are darker than single ones, as in woven cloth. The yellow thread
                // below is tested first and so wins over both; its 0.8 shift sets it beside the
                // dark lines.
                var baseColor = across && along ? Rgba.Lerp(Red, Ink, 0.6f) : across || along ? Rgba.Lerp(Red, Ink, 0.35f) : Red;
                return MathF.Abs(MathF.Sin(around * 6f + 0.8f)) < 0.05f ? Yellow : baseColor;
            }
            case 13: return Rgba.Lerp(Rose, Red, Motifs(p, 26, 13, q => Sdf.Heart(q, 0.2f)));
            case 14: return Rgba.Lerp(Navy, Yellow, Motifs(p, 26, 14, q => Sdf.Star(q, 0.12f)));
            case 15: return MathF.Sin(p.Y * 14f + MathF.Abs(MathF.Sin(around * 5f)) * 3f) > 0f ? Mint : Teal;
            case 16:
            {
                // The double Abs mirrors one strap to both sides, covering |X| from 0.27 to 0.43.
                bool strap = MathF.Abs(MathF.Abs(p.X) - 0.35f) < 0.08f && p.Y > 0f;
                return strap || p.Y < -0.05f ? Blue : White;
            }
            case 17:
            {
                float button = 1f;
                for (int i = 0; i < 3; i++)
                    button = MathF.Min(button, Vector3.Distance(p, Vector3.Normalize(new Vector3(0, 0.3f - i * 0.3f, 1f))) - 0.045f);
                return button < 0f ? Orange : Yellow;
            }
            case 18: return MathF.Abs(p.Z - 0.1f) < 0.09f || MathF.Abs(p.Z + 0.25f) < 0.06f ? White : Orange;
            case 19: return MathF.Sin(around * 5f + p.Y * 7f) > 0f ? Pink : White;
            case 20: return Rgba.Lerp(Lavender, Lemon, Motifs(p, 22, 20, q => Flower(q, 0.11f)));
            case 21: return Rgba.Lerp(Cream, Brown, Motifs(p, 20, 21, q => Paw(q, 0.13f)));
            case 22:
            {
                float d = MathF.Abs(MathF.Sin(around * 4f)) + MathF.Abs(MathF.Sin(p.Y * 4f));
                return d < 0.7f ? Sky : MathF.Abs(d - 1f) < 0.05f ? White : Blue;
            }
            // Takes 23 and also any number without a case, so a new design needs its own case
            // above.
            default:
            {
                float ring = 0f, middle = 0f;
                foreach (var c in SurfaceArt.SpreadPoints(30, 23))
                {
                    float d = Vector3.Distance(p, c) + (SurfaceArt.Noise(p * 12f) - 0.5f) * 0.04f;
                    ring = MathF.Max(ring, SurfaceArt.Smooth(0.12f, 0.1f, d));
                    middle = MathF.Max(middle, SurfaceArt.Smooth(0.075f, 0.06f, d));
                }
                // The middle goes on last and reaches only 0.075 against the ring's 0.12, so the
                // ring stays visible as a rim.
                return Rgba.Lerp(Rgba.Lerp(Tan, Brown, ring), Rgba.Lerp(Tan, Orange, 0.5f), middle);
            }
        }
    }
}
