using Pawland.Platform.Rendering;
using static Pawland.Game.Content.Pastel;

namespace Pawland.Game.Content;

/// <summary>
/// The socks, painted on the legs' band of the texture (hip at v 0.55, sole at 1) from the middle of the
/// leg down over the paw, on a clear ground. Socks 0 is none: a clear texture.
/// </summary>
internal static class SocksTextures
{
    public const int Size = 128;
    private const float Top = 0.72f;

    public static Texture Get(int index) => SurfaceArt.Shared("socks" + index, () =>
        SurfaceArt.Paint("socks " + index, Size, Size, (u, v) => Shade(index, u, v)));

    private static Rgba Shade(int index, float u, float v)
    {
        float top = index == 7 ? Top - 0.05f : Top;
        if (index == 0 || v < top - 0.01f)
            return Rgba.Clear;
        float cover = SurfaceArt.Smooth(top - 0.01f, top + 0.005f, v);
        bool cuff = v < top + 0.035f;
        float along = (v - top) / (1f - top);
        Rgba color = index switch
        {
            1 => cuff ? Red : v > 0.93f ? Red : White,
            2 => cuff ? White : Red,
            3 => new[] { Red, Orange, Yellow, Green, Sky, Purple }[(int)(along * 5.99f)],
            4 => DotAt(u, v) ? White : Pink,
            5 => v > 0.9f ? White : Ink,
            6 => (int)(along * 8f) % 2 == 0 ? Mint : Lavender,
            7 => v > 0.97f ? Brown : cuff ? Lemon : Yellow,
            _ => Argyle(u, v),
        };
        return color.WithAlpha(cover);
    }

    private static bool DotAt(float u, float v)
    {
        float x = u * 8f, y = v * 30f;
        float fx = x - MathF.Floor(x) - 0.5f, fy = y - MathF.Floor(y) - 0.5f;
        return fx * fx + fy * fy < 0.09f;
    }

    private static Rgba Argyle(float u, float v)
    {
        float x = u * 6f, y = v * 16f;
        float d = MathF.Abs(x - MathF.Floor(x) - 0.5f) + MathF.Abs(y - MathF.Floor(y) - 0.5f);
        return d < 0.3f ? Sky : MathF.Abs(d - 0.42f) < 0.03f ? White : Navy;
    }
}
