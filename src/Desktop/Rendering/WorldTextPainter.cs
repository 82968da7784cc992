using System.Numerics;
using Pawland.Desktop.Text;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// Draws signs and name tags at their place in the world, facing the camera, outlined. Two labels never
/// overlap and none lies under a card of the interface: <see cref="LabelLayout"/> stacks them in screen space.
/// </summary>
internal sealed class WorldTextPainter(TextPainter text)
{
    private const float LayoutSize = 64f;
    private const float MinPixels = 6f;
    private const float MaxPixels = 160f;

    private readonly List<Label> visible = new();
    private readonly LabelLayout layout = new();

    public void Draw(IReadOnlyList<WorldText> texts, ViewProjection view, IReadOnlyList<UiDrawItem> interfaceItems, Vector2 window)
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
            size = MathF.Min(size, MaxPixels);
            var block = text.Layout(label.Text, new Vector2(float.MaxValue, float.MaxValue), LayoutSize, LayoutSize, false, true);
            float scale = size / LayoutSize;
            var extent = new Vector2(block.Width, block.Height) * scale;
            visible.Add(new Label(label, block, new UiBox(pixel - extent / 2f, extent), scale, depth));
        }
        // from the top of the screen down, the nearer of two at one height first: a lower label makes way
        visible.Sort((a, b) => a.Box.Position.Y != b.Box.Position.Y ? a.Box.Position.Y.CompareTo(b.Box.Position.Y) : a.Depth.CompareTo(b.Depth));
        layout.Begin(window);
        AddCards(interfaceItems, window);
        foreach (var (label, block, box, scale, _) in visible)
        {
            var placed = box;
            if (layout.TryPlace(ref placed))
                text.Draw(block, true, placed, scale, TextAlign.Center, TextAlign.Center, label.Color.ToColor(), label.OutlineColor.ToColor());
        }
    }

    /// <summary>
    /// The interface's raised surfaces (cards and buttons cast a shadow), in window pixels, up to the first
    /// dimmer over the whole window: a dialog's card above it covers a dimmed world, labels and all.
    /// </summary>
    private void AddCards(IReadOnlyList<UiDrawItem> items, Vector2 window)
    {
        foreach (var item in items)
        {
            if (item.Element is not UiImage image || image.Color.A < 0.2f)
                continue;
            var box = item.Box.Intersect(item.Clip);
            float scale = item.Canvas.Scale;
            var pixels = new UiBox(box.Position * scale, box.Size * scale);
            if (!image.Shadow && pixels.Size.X * pixels.Size.Y >= window.X * window.Y * 0.8f)
                return;
            if (image.Shadow && image.Color.A >= 0.5f)
                layout.AddCard(pixels);
        }
    }

    private readonly record struct Label(WorldText Text, TextBlock Block, UiBox Box, float Scale, float Depth);
}
