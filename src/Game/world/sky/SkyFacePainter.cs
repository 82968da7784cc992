using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>
/// Paints a preset's six faces from its <see cref="SkyPaint"/>. Every texel is worked out from the direction
/// it shows, so the faces meet without seams and the clouds lie on one layer across the whole dome.
/// </summary>
public static class SkyFacePainter
{
    public const int FaceSize = 256;

    public static SkyboxFaces Paint(string name, SkyPaint paint, int size = FaceSize)
    {
        var faces = new Texture[6];
        Parallel.For(0, 6, face =>
        {
            var texture = new Texture($"sky/{name}/{face}", size, size) { Repeat = false };
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    var direction = Vector3.Normalize(SkyboxFaces.Direction(face, (x + 0.5f) / size, (y + 0.5f) / size));
                    texture.Pixels[y * size + x] = Shade(paint, direction, Hash(face * 4096 + x, y)).WithAlpha(1f).ToPacked();
                }
            }
            texture.Touch();
            faces[face] = texture;
        });
        return new SkyboxFaces(faces[0], faces[1], faces[2], faces[3], faces[4], faces[5]);
    }

    /// <summary>The sky's colour in one direction (a unit vector); <paramref name="texel"/> is a random number of the texel, for the stars.</summary>
    public static Rgba Shade(SkyPaint paint, Vector3 d, uint texel)
    {
        float up = d.Y;
        Rgba color;
        if (up < 0f)
        {
            // below the horizon the haze fades into the ground colour, mostly hidden by the world
            color = Rgba.Lerp(paint.Horizon, paint.Ground, MathF.Min(1f, -up * 4f));
        }
        else
        {
            float t = MathF.Pow(up, 0.55f);
            color = Rgba.Lerp(paint.Horizon, paint.Zenith, t);
        }

        if (paint.GlowStrength > 0f)
        {
            float facing = MathF.Max(0f, Vector3.Dot(d, Vector3.Normalize(paint.GlowDirection)));
            float glow = MathF.Pow(facing, paint.GlowTightness) * paint.GlowStrength;
            // the glow also warms the whole horizon band a little
            glow += paint.GlowStrength * 0.25f * MathF.Max(0f, 1f - MathF.Abs(up) * 5f) * facing;
            color = Add(color, paint.Glow, glow);
        }

        if (up > 0f && paint.StarDensity > 0f)
        {
            float star = Star(texel, paint.StarDensity) * Math.Clamp((up - 0.08f) * 4f, 0f, 1f);
            color = Add(color, new Rgba(1f, 0.97f, 0.9f), star);
        }

        if (paint.Moon is { } moon)
        {
            float facing = Vector3.Dot(d, Vector3.Normalize(moon));
            float disc = Math.Clamp((facing - 0.9985f) * 2500f, 0f, 1f);
            float halo = MathF.Pow(MathF.Max(0f, facing), 60f) * 0.25f;
            color = Add(color, new Rgba(0.95f, 0.95f, 1f), halo);
            color = Rgba.Lerp(color, new Rgba(0.96f, 0.95f, 0.88f), disc);
        }

        if (up > 0.02f && paint.CloudCover > 0f)
        {
            // the cloud layer is a flat sheet overhead: far clouds bunch up towards the horizon
            float scale = 1f / (up + 0.12f);
            float px = d.X * scale * 1.6f, pz = d.Z * scale * 1.6f;
            float n = Fbm(px, pz);
            float cover = Smooth(1f - paint.CloudCover - 0.08f, 1f - paint.CloudCover + 0.18f, n);
            float fade = Math.Clamp((up - 0.02f) * 6f, 0f, 1f);
            float light = Fbm(px + 0.35f, pz + 0.35f);
            var cloud = Rgba.Lerp(paint.CloudShadow, paint.CloudLight, Math.Clamp(0.35f + (n - light) * 3f + 0.3f, 0f, 1f));
            color = Rgba.Lerp(color, cloud, cover * fade * 0.9f);
        }
        return color;
    }

    private static Rgba Add(Rgba a, Rgba b, float amount) =>
        new(a.R + b.R * amount, a.G + b.G * amount, a.B + b.B * amount, a.A);

    // a few single texels are stars, each of its own brightness; most are faint
    private static float Star(uint texel, float density)
    {
        float chance = (texel & 0xffff) / 65535f;
        if (chance > density)
            return 0f;
        float brightness = ((texel >> 16) & 0xff) / 255f;
        return 0.25f + brightness * brightness * 0.75f;
    }

    private static float Fbm(float x, float z)
    {
        float sum = 0f, amplitude = 0.5f;
        for (int octave = 0; octave < 4; octave++)
        {
            sum += ValueNoise(x, z) * amplitude;
            x = x * 2.03f + 17.1f;
            z = z * 2.03f + 5.3f;
            amplitude *= 0.5f;
        }
        return sum / 0.9375f;
    }

    private static float ValueNoise(float x, float z)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float fx = x - ix, fz = z - iz;
        float sx = fx * fx * (3f - 2f * fx), sz = fz * fz * (3f - 2f * fz);
        float a = Corner(ix, iz), b = Corner(ix + 1, iz), c = Corner(ix, iz + 1), e = Corner(ix + 1, iz + 1);
        return a + (b - a) * sx + (c - a) * sz + (a - b - c + e) * sx * sz;
    }

    private static float Corner(int x, int z) => (Hash(x, z) & 0xffffff) / 16777215f;

    private static uint Hash(int x, int z)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)z * 668265263u;
            h = (h ^ (h >> 13)) * 1274126177u;
            return h ^ (h >> 16);
        }
    }

    private static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
