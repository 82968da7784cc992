using System.Collections.Concurrent;
using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// Helpers for painting textures in code. Pet parts are mapped like a globe (u around the vertical axis with
/// the front at u = 0.5, v from the top at 0 to the bottom at 1), so patterns are painted on the unit sphere
/// point of each texel: spots stay round and nothing shows a seam. Textures are made once and shared.
/// </summary>
internal static class SurfaceArt
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture>> Cache = new(StringComparer.Ordinal);

    /// <summary>The texture made once under <paramref name="key"/>; every engine shares it, so nothing may change it.</summary>
    public static Texture Shared(string key, Func<Texture> make) =>
        Cache.GetOrAdd(key, _ => new Lazy<Texture>(make, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>Paints a texture from a colour per texel centre (u, v in 0-1).</summary>
    public static Texture Paint(string name, int width, int height, Func<float, float, Rgba> shade)
    {
        var texture = new Texture(name, width, height);
        var pixels = texture.Pixels;
        // rows are independent, and a texture is painted once: spread the rows over the cores
        Parallel.For(0, height, y =>
        {
            float v = (y + 0.5f) / height;
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = shade((x + 0.5f) / width, v).ToPacked();
        });
        texture.Touch();
        return texture;
    }

    /// <summary>The point of the unit sphere at globe coordinates (u, v): +Z at u = 0.5, v = 0.5.</summary>
    public static Vector3 SpherePoint(float u, float v)
    {
        float theta = 2f * MathF.PI * (u - 0.5f);
        float phi = MathF.PI * v;
        return new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
    }

    /// <summary>Globe coordinates of a direction (the inverse of <see cref="SpherePoint"/>).</summary>
    public static Vector2 GlobeUv(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float u = MathF.Atan2(d.X, d.Z) / (2f * MathF.PI) + 0.5f;
        float v = MathF.Acos(Math.Clamp(d.Y, -1f, 1f)) / MathF.PI;
        return new Vector2(u, v);
    }

    /// <summary>Yaw and pitch in degrees of the globe point (u, v): 0, 0 straight ahead, pitch up is positive.</summary>
    public static Vector2 Angles(float u, float v) => new((u - 0.5f) * 360f, (0.5f - v) * 180f);

    /// <summary>How much of a texel a shape covers, from its signed distance (negative inside) and the edge width.</summary>
    public static float Cover(float distance, float edge) => Math.Clamp(0.5f - distance / edge, 0f, 1f);

    /// <summary>Straight-alpha "over": <paramref name="top"/> at <paramref name="coverage"/> on <paramref name="below"/>.</summary>
    public static Rgba Over(Rgba below, Rgba top, float coverage)
    {
        float a = top.A * Math.Clamp(coverage, 0f, 1f);
        if (a <= 0f)
            return below;
        float outA = a + below.A * (1f - a);
        if (outA <= 1e-6f)
            return Rgba.Clear;
        float Mix(float t, float b) => (t * a + b * below.A * (1f - a)) / outA;
        return new Rgba(Mix(top.R, below.R), Mix(top.G, below.G), Mix(top.B, below.B), outA);
    }

    /// <summary>Coordinates of <paramref name="p"/> in the plane that touches the sphere at <paramref name="center"/> (x to the right seen from outside, y up).</summary>
    public static Vector2 Local(Vector3 p, Vector3 center)
    {
        var c = Vector3.Normalize(center);
        var right = Vector3.Cross(Vector3.UnitY, c);
        right = right.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(c, right);
        return new Vector2(Vector3.Dot(p, right), Vector3.Dot(p, up));
    }

    /// <summary>Smooth value noise in 0-1, repeating nowhere.</summary>
    public static float Noise(Vector3 p)
    {
        var i = new Vector3(MathF.Floor(p.X), MathF.Floor(p.Y), MathF.Floor(p.Z));
        var f = p - i;
        f = f * f * (new Vector3(3f) - 2f * f);
        int x = (int)i.X, y = (int)i.Y, z = (int)i.Z;
        float Lerp(float a, float b, float t) => a + (b - a) * t;
        float x00 = Lerp(Hash(x, y, z), Hash(x + 1, y, z), f.X);
        float x10 = Lerp(Hash(x, y + 1, z), Hash(x + 1, y + 1, z), f.X);
        float x01 = Lerp(Hash(x, y, z + 1), Hash(x + 1, y, z + 1), f.X);
        float x11 = Lerp(Hash(x, y + 1, z + 1), Hash(x + 1, y + 1, z + 1), f.X);
        return Lerp(Lerp(x00, x10, f.Y), Lerp(x01, x11, f.Y), f.Z);
    }

    /// <summary>Three octaves of <see cref="Noise"/>, in 0-1.</summary>
    public static float Fbm(Vector3 p) => (Noise(p) * 4f + Noise(p * 2.03f + new Vector3(5.1f)) * 2f + Noise(p * 4.1f + new Vector3(9.7f))) / 7f;

    /// <summary>A deterministic number in 0-1 for an integer and a seed.</summary>
    public static float Hash(int x, int y, int z)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + z * 1274126177);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xffffff) / 16777215f;
        }
    }

    private static readonly ConcurrentDictionary<(int, int), Vector3[]> Spreads = new();

    /// <summary>Evenly spread points on the unit sphere, shaken by a seed; shared, so never changed by callers.</summary>
    public static IReadOnlyList<Vector3> SpreadPoints(int count, int seed) => Spreads.GetOrAdd((count, seed), key => Spread(key.Item1, key.Item2, 0.35f));

    private static Vector3[] Spread(int count, int seed, float jitter)
    {
        var points = new Vector3[count];
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < count; i++)
        {
            float y = 1f - 2f * (i + 0.5f) / count;
            float r = MathF.Sqrt(1f - y * y);
            float a = golden * i;
            var p = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            var shake = new Vector3(Hash(i, seed, 1) - 0.5f, Hash(i, seed, 2) - 0.5f, Hash(i, seed, 3) - 0.5f) * jitter;
            points[i] = Vector3.Normalize(p + shake);
        }
        return points;
    }

    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
