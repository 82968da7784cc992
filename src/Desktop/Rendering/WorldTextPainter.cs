using System.Numerics;
using Pawland.Desktop.Text;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;

namespace Pawland.Desktop.Rendering;

/// <summary>Draws signs and name tags at their place in the world, facing the camera, outlined, far ones first.</summary>
internal sealed class WorldTextPainter(TextPainter text)
{
    private const float LayoutSize = 64f;
    private const float MinPixels = 6f;
    private const float MaxPixels = 160f;

    private readonly List<(WorldText Text, Vector2 Pixel, float Size, float Depth)> visible = new();

    public void Draw(IReadOnlyList<WorldText> texts, ViewProjection view)
    {
        visible.Clear();
        foreach (var label in texts)
        {
            var position = label.Transform.Position;
            if (!view.ToScreen(position, out var pixel, out float depth) || depth < view.Near || depth > view.Far)
                continue;
            float size = label.Size * MathF.Abs(label.Transform.LossyScale.Y) * view.FocalPixels / depth;
            if (size < MinPixels)
                continue;
            visible.Add((label, pixel, MathF.Min(size, MaxPixels), depth));
        }
        visible.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (label, pixel, size, _) in visible)
        {
            var block = text.Layout(label.Text, new Vector2(float.MaxValue, float.MaxValue), LayoutSize, LayoutSize, false, true);
            float scale = size / LayoutSize;
            var extent = new Vector2(block.Width, block.Height) * scale;
            var box = new UiBox(pixel - extent / 2f, extent);
            text.Draw(block, true, box, scale, TextAlign.Center, TextAlign.Center, label.Color.ToColor(), label.OutlineColor.ToColor());
        }
    }
}
