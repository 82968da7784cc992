using Pawland.Platform.Core;

namespace Pawland.Platform.Rendering;

/// <summary>
/// Small pictures of models (the shops' item icons), each made once. A request returns its texture at once,
/// painted with a soft placeholder disc; a renderer that can draw off screen takes the waiting requests and
/// paints the real picture into the same texture. A host without a renderer (headless) keeps the placeholder.
/// </summary>
public sealed class IconPictures
{
    private readonly Dictionary<string, Texture> made = new(StringComparer.Ordinal);
    private readonly Queue<IconRequest> waiting = new();

    // the placeholder of each size, painted once and copied into every new icon (a shop asks for dozens at once)
    private readonly Dictionary<int, uint[]> placeholders = new();

    /// <summary>Requests not yet taken by a painter.</summary>
    public int Pending => waiting.Count;

    /// <summary>The picture under <paramref name="key"/>: made once, later calls return the same texture.</summary>
    public Texture Request(string key, int size, Func<Engine, GameObject?> build, float yaw = 25f, float pitch = 15f)
    {
        if (made.TryGetValue(key, out var texture))
            return texture;
        texture = new Texture("icon " + key, size, size) { Repeat = false };
        if (!placeholders.TryGetValue(size, out var placeholder))
        {
            var first = new Texture("icon placeholder", size, size);
            PaintPlaceholder(first);
            placeholders[size] = placeholder = first.Pixels;
        }
        placeholder.CopyTo(texture.Pixels, 0);
        texture.Touch();
        made[key] = texture;
        waiting.Enqueue(new IconRequest(build, texture, yaw, pitch));
        return texture;
    }

    /// <summary>The next waiting request, for the renderer to paint.</summary>
    public bool TryTake(out IconRequest request) => waiting.TryDequeue(out request!);

    private static void PaintPlaceholder(Texture texture)
    {
        float half = texture.Width / 2f;
        var tint = new Rgba(1f, 1f, 1f, 0.55f);
        texture.Fill((x, y) =>
        {
            float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            return d < 0.55f ? tint : d < 0.6f ? tint.WithAlpha(tint.A * (0.6f - d) / 0.05f) : Rgba.Clear;
        });
    }
}
