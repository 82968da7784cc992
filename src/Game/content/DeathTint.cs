/*
 * Paints one small violet overlay when the picture is first asked for and hands that same texture
 * to later callers.
 */
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>The fainted pet's view: a soft violet dusk over the world, deeper toward the edges.</summary>
public static class DeathTint
{
    private static readonly Lazy<Texture> picture = new(Paint);

    public static Texture Picture => picture.Value;

    private static Texture Paint()
    {
        const int width = 192;
        const int height = 108;
        var texture = new Texture("death-tint", width, height) { Repeat = false };
        var dusk = Rgba.Hex("#3b2a5c");
        texture.Fill((x, y) =>
        {
            float u = (x + 0.5f) / width * 2f - 1f;
            float v = (y + 0.5f) / height * 2f - 1f;
            // The distance from the centre, with the horizontal part weighted less. Alpha is about
            // 0.3 in the middle and rises to about 0.89 in the corners, where this is near 1.29.
            float edge = Math.Clamp(MathF.Sqrt(u * u * 0.7f + v * v), 0f, 1.3f);
            return dusk.WithAlpha(0.3f + 0.35f * edge * edge);
        });
        return texture;
    }
}
