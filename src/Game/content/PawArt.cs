using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>The paw print the game uses as its mark: a soft pad and four toes, anti-aliased, on a clear ground.</summary>
public static class PawArt
{
    public static Texture PawPrint(int size, Rgba color)
    {
        var texture = new Texture("paw", size, size);
        var pad = new Vector2(0.5f, 0.64f);
        Vector2[] toes = [new(0.24f, 0.40f), new(0.40f, 0.24f), new(0.60f, 0.24f), new(0.76f, 0.40f)];
        float edge = 1.5f / size;
        texture.Fill((x, y) =>
        {
            var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
            // the pad is a wide ellipse; each toe a small round
            var d = (p - pad) / new Vector2(0.24f, 0.19f);
            float inside = (1f - d.Length()) * 0.19f;
            foreach (var toe in toes)
                inside = MathF.Max(inside, 0.095f - Vector2.Distance(p, toe));
            float alpha = Math.Clamp(inside / edge + 0.5f, 0f, 1f);
            return color.WithAlpha(color.A * alpha);
        });
        return texture;
    }
}
