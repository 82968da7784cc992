/*
 * Computes a coat texel by texel from a FurStyle. Get checks the index and shares the texture
 * under its race and index, Paint prepares the spot centres, and Shade colours one point: belly
 * shade, then pattern, then grain. Patterns are evaluated on the unit sphere and not in texture
 * coordinates, so noise meets without a seam where the texture's sides join.
 */
using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>Paints fur textures: a globe-mapped coat with its pattern, a lighter belly and a soft grain.</summary>
public static class FurTextures
{
    public const int Width = 256;
    public const int Height = 128;

    /// <summary>The shared texture of a race's fur by index, or null when the race has no such fur.</summary>
    public static Texture? Get(string race, int index)
    {
        var styles = FurCatalog.Of(race);
        if ((uint)index >= (uint)styles.Count)
            return null;
        return SurfaceArt.Shared(PetPaths.Skin(race, index), () => Paint(styles[index]));
    }

    public static Texture Paint(FurStyle style)
    {
        // Made once per texture and captured by the callback; the same seed must give the same
        // centres for each texel.
        var spots = SurfaceArt.SpreadPoints(18, style.Seed);
        return SurfaceArt.Paint("fur " + style.Name, Width, Height, (u, v) => Shade(style, spots, SurfaceArt.SpherePoint(u, v)));
    }

    /// <summary>The coat's colour at a point of the unit sphere.</summary>
    private static Rgba Shade(FurStyle style, IReadOnlyList<Vector3> spots, Vector3 p)
    {
        // Moves the noise lookups to another region for each seed; seed 3 shifts them by (21.9,
        // 9.3, 17.1).
        var seed = new Vector3(style.Seed * 7.3f, style.Seed * 3.1f, style.Seed * 5.7f);
        float belly = SurfaceArt.Smooth(-0.2f, -0.7f, p.Y);
        var color = Rgba.Lerp(style.Base, style.Belly, belly * 0.8f);
        switch (style.Pattern)
        {
            case FurPattern.TwoTone:
            {
                // The accent lies below this height. A larger Amount lowers it and leaves more
                // base: 0.5 puts it around -0.1, and noise makes it wavy.
                float edge = 0.15f - style.Amount * 0.5f + (SurfaceArt.Fbm(p * 2.5f + seed) - 0.5f) * 0.3f;
                float below = SurfaceArt.Smooth(edge + 0.03f, edge - 0.03f, p.Y);
                // a blaze down the face and chest, as a two-tone coat has
                float blaze = SurfaceArt.Smooth(0.55f, 0.7f, p.Z) * SurfaceArt.Smooth(0.2f, 0.12f, MathF.Abs(p.X)) * SurfaceArt.Smooth(0.65f, 0.45f, p.Y);
                // Starts again from Base, which drops the belly shade mixed above.
                color = Rgba.Lerp(style.Base, style.Accent, MathF.Max(below, blaze));
                break;
            }
            case FurPattern.Spots:
            {
                float cover = 0f;
                float wobble = (SurfaceArt.Noise(p * 9f + seed) - 0.5f) * 0.05f;
                for (int index = 0; index < spots.Count; index++)
                {
                    float radius = (0.13f + 0.09f * SurfaceArt.Hash(index, style.Seed, 9)) * (0.6f + style.Amount);
                    float distance = Vector3.Distance(p, spots[index]) + wobble;
                    // Taking the maximum keeps overlapping spots from adding up past full cover.
                    if (distance < radius + 0.015f)
                        cover = MathF.Max(cover, SurfaceArt.Smooth(radius + 0.015f, radius - 0.015f, distance));
                }
                color = Rgba.Lerp(color, style.Accent, cover);
                break;
            }
            case FurPattern.Stripes:
            {
                float around = MathF.Atan2(p.X, p.Z);
                // The factor on the angle must stay a whole number, or the stripes would break at
                // the back, where it jumps from pi to -pi.
                float wave = MathF.Sin(around * 8f + style.Seed + (SurfaceArt.Fbm(p * 2.2f + seed) - 0.5f) * 5f + p.Y * 4f);
                float threshold = 1f - style.Amount * 1.1f;
                // Stripes fade out towards the belly and near the top, where the angles crowd
                // together.
                float stripe = SurfaceArt.Smooth(threshold - 0.08f, threshold + 0.08f, wave) * SurfaceArt.Smooth(-0.6f, -0.25f, p.Y) * SurfaceArt.Smooth(0.97f, 0.85f, p.Y);
                color = Rgba.Lerp(color, style.Accent, stripe);
                break;
            }
            case FurPattern.Patches:
            {
                float n = SurfaceArt.Fbm(p * 1.8f + seed);
                float threshold = 0.64f - style.Amount * 0.2f;
                color = Rgba.Lerp(color, style.Accent, SurfaceArt.Smooth(threshold - 0.02f, threshold + 0.02f, n));
                if (style.Third.A > 0f)
                {
                    // The offset of 40 reads unrelated noise, and the last factor keeps the third
                    // colour off the accent patches.
                    float m = SurfaceArt.Fbm(p * 2.1f + seed + new Vector3(40f));
                    color = Rgba.Lerp(color, style.Third, SurfaceArt.Smooth(0.6f, 0.64f, m) * (1f - SurfaceArt.Smooth(threshold - 0.02f, threshold + 0.02f, n)));
                }
                break;
            }
        }
        float grain = 0.95f + 0.1f * SurfaceArt.Noise(p * 16f + seed);
        // Alpha is set after scaling, so the coat is opaque whatever the grain did.
        return color.Scale(grain) with { A = 1f };
    }
}
