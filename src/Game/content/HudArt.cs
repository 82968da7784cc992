using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>Small pictures of the home world's screen, painted in code.</summary>
public static class HudArt
{
    private static readonly Lazy<Texture> up = new(() => Arrow(true));
    private static readonly Lazy<Texture> down = new(() => Arrow(false));

    /// <summary>The flying button's picture: a rounded sky-blue tile with a white arrow, up or down.</summary>
    public static Texture FlyArrow(bool pointsUp) => pointsUp ? up.Value : down.Value;

    private static Texture Arrow(bool pointsUp)
    {
        const int size = 96;
        var texture = new Texture(pointsUp ? "fly-up" : "fly-down", size, size) { Repeat = false };
        var tile = Rgba.Hex("#6cb8e8");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size;
                float v = (y + 0.5f) / size;
                // distance outside a rounded square, for a soft edge
                float dx = MathF.Max(MathF.Abs(u - 0.5f) - 0.3f, 0f);
                float dy = MathF.Max(MathF.Abs(v - 0.5f) - 0.3f, 0f);
                float corner = MathF.Sqrt(dx * dx + dy * dy);
                float alpha = Math.Clamp((0.2f - corner) * size / 2f, 0f, 1f);
                // the arrow: a triangle pointing up (flipped for down), 0.26 to 0.74 high
                float h = pointsUp ? v : 1f - v;
                float halfWidth = (h - 0.26f) * 0.55f;
                bool inArrow = h > 0.26f && h < 0.72f && MathF.Abs(u - 0.5f) < halfWidth;
                var color = inArrow ? Rgba.White : tile;
                texture.SetPixel(x, y, color.WithAlpha(alpha));
            }
        }
        return texture;
    }
}
