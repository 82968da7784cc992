/*
 * Walks the engine's laid-out items in order, sets the clip for each and hands it to the draw
 * method for its kind. Boxes arrive in canvas units and are multiplied by the canvas scale into
 * window pixels before anything is drawn. Panels, tracks, knobs, shadows and carets end in Shape,
 * which feeds the batch, while text goes through the text painter. Scroll views are held back on a
 * stack so that their bars land on top of their content. The window size and the current clip are
 * shared state: Draw or WarmUp must set the window before Shape or Clip reads it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pawland.Desktop.Rendering;
using Pawland.Desktop.Text;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using Raylib_cs;

namespace Pawland.Desktop.Ui;

/// <summary>
/// Draws the interface from the engine's laid-out items, back to front, each clipped to its item's clip box.
/// Controls are tinted by their state, so hovered, pressed and disabled ones look different.
/// </summary>
internal sealed class UiPainter
{
    private static readonly Rgba Accent = Rgba.Hex("#5ccf8a");
    private static readonly Rgba TrackOff = Rgba.Hex("#d4cde0");
    private static readonly Rgba SliderFill = Rgba.Hex("#ffb13b");
    private static readonly Rgba Knob = Rgba.Hex("#ffffff");
    private static readonly Rgba ShadowColor = new(0.16f, 0.1f, 0.25f, 0.28f);

    private readonly UiBatch batch;
    private readonly TextPainter text;
    private readonly TextureCache textures;
    /// <summary>
    /// Each toggle's animated knob position, 0 for off and 1 for on. The keys are weak, so an entry
    /// doesn't keep a discarded toggle alive.
    /// </summary>
    private readonly ConditionalWeakTable<UiToggle, StrongBox<float>> knobs = new();
    /// <summary>
    /// Works as a stack of scroll views whose content is still being drawn, outer ones before those
    /// nested in them. Draw empties it before it returns.
    /// </summary>
    private readonly List<UiDrawItem> scrollBars = new();
    private Vector2 window;
    /// <summary>
    /// The clip last given to raylib, null for none. Clip compares against it to skip repeats, so a
    /// scissor changed elsewhere during a draw would leave it stale.
    /// </summary>
    private UiBox? scissor;
    private float deltaTime;
    private double time;

    public UiPainter(UiBatch batch, TextPainter text, TextureCache textures)
    {
        this.batch = batch;
        this.text = text;
        this.textures = textures;
    }

    public void Draw(Engine engine, Vector2 windowSize)
    {
        window = windowSize;
        // Unscaled and real time keep knobs sliding and carets blinking when the game's time scale
        // is slowed or zero.
        deltaTime = engine.Time.UnscaledDeltaTime;
        time = engine.Time.RealTimeSinceStart;
        foreach (var item in engine.Ui.Items)
        {
            // Comes before the item's own clip is set, because drawing a finished scroll view's
            // bar changes the clip.
            FlushScrollBars(item.Element);
            Clip(Scaled(item.Clip, item.Canvas.Scale));
            switch (item.Element)
            {
                case UiImage image:
                    DrawImage(image, item);
                    break;
                case UiText label:
                    DrawText(label, item);
                    break;
                case UiToggle toggle:
                    DrawToggle(toggle, item);
                    break;
                case UiSlider slider:
                    DrawSlider(slider, item);
                    break;
                case UiInputField field:
                    DrawInputField(field, item);
                    break;
                case UiScrollView:
                    // drawn over its content, once the content is drawn
                    scrollBars.Add(item);
                    break;
            }
        }
        // Null stands for no further element, so bars still waiting are drawn, including that of a
        // scroll view that ends the list.
        FlushScrollBars(null);
        Clip(null);
        batch.End();
    }

    /// <summary>Draws a panel with its shadow and a border into <paramref name="box"/>, for the renderer's warm-up.</summary>
    public void WarmUp(UiBox box, Vector2 windowSize)
    {
        window = windowSize;
        DrawShadow(box, 12f, 1f, 1f);
        Shape(box, 12f, 2f, Vector4.One, 0f, new Vector2(UiBatch.FillRadial, 0.5f), null, Rgba.White);
    }

    /// <summary>A control's state tint, on itself or on a button or toggle it labels.</summary>
    private static Rgba TintOf(UiElement element)
    {
        var components = element.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Scroll views are passed over, so a panel that is also a scroll view can still take
            // the tint of another control or of its parent.
            if (components[i] is UiControl control and not UiScrollView)
                return control.CurrentTint;
        }
        var parent = element.Transform.Parent?.GameObject;
        // Only the direct parent is asked, the button before the toggle. White leaves colours
        // unchanged when multiplied.
        return parent?.GetComponent<UiButton>()?.CurrentTint ?? parent?.GetComponent<UiToggle>()?.CurrentTint ?? Rgba.White;
    }

    private void DrawImage(UiImage image, UiDrawItem item)
    {
        if (image.FillAmount <= 0f)
            return;
        float scale = item.Canvas.Scale;
        var box = Scaled(item.Box, scale);
        var color = image.Color * TintOf(image);
        // The border has its own colour, so a see-through image with a border must still be drawn.
        if (color.A <= 0f && image.Border <= 0f)
            return;
        if (image.PreserveAspect && image.Texture is { } picture)
            box = Fit(box, picture.Width / (float)picture.Height);
        float radius = image.CornerRadius * scale;
        if (image.Shadow)
            DrawShadow(box, radius, scale, color.A);
        // X is the fill mode and Y the amount. Adding 1 keeps the enum's zero value apart from 0,
        // which goes with a whole, uncut shape.
        var fill = image.FillAmount >= 1f ? Vector2.Zero : new Vector2((int)image.Fill + 1, image.FillAmount);
        var border = (image.BorderColor * TintOf(image)).ToVector4();
        Shape(box, radius, image.Border * scale, border, 0f, fill, image.Texture is null ? null : textures.Get(image.Texture, textures.White), color);
    }

    private void DrawText(UiText label, UiDrawItem item)
    {
        if (label.Text.Length == 0)
            return;
        var tint = TintOf(label);
        // Layout runs in canvas units with the unscaled box, and the scale is applied only at
        // drawing, so line breaks and font fitting don't depend on it.
        var block = text.Layout(label.Text, item.Box.Size, label.FontSize, label.MinFontSize, label.Wrap, label.Bold);
        var outline = label.Outline.A > 0 ? (label.Outline * tint).ToColor() : (Color?)null;
        text.Draw(block, label.Bold, Scaled(item.Box, item.Canvas.Scale), item.Canvas.Scale, label.Horizontal, label.Vertical, (label.Color * tint).ToColor(), outline);
    }

    private void DrawToggle(UiToggle toggle, UiDrawItem item)
    {
        float scale = item.Canvas.Scale;
        var tint = toggle.CurrentTint;
        // For an item 50 high the track is 40 high and 72 wide, with a padding of 4 and a knob of
        // 32, which leaves the knob 32 units to travel.
        float height = MathF.Min(item.Box.Size.Y, 64f) * 0.8f;
        var track = new UiBox(new Vector2(item.Box.Position.X, item.Box.Center.Y - height / 2f), new Vector2(height * 1.8f, height));
        // A toggle seen for the first time starts at its current state, so it doesn't slide when
        // it appears.
        var knob = knobs.GetValue(toggle, t => new StrongBox<float>(t.IsOn ? 1f : 0f));
        float target = toggle.IsOn ? 1f : 0f;
        // Moves at most 8 per second, so a full slide takes an eighth of a second. Clamping the
        // step to the remaining distance stops it from overshooting.
        knob.Value += Math.Clamp(target - knob.Value, -deltaTime * 8f, deltaTime * 8f);

        var trackPx = Scaled(track, scale);
        var color = Rgba.Lerp(TrackOff, Accent, knob.Value) * tint;
        Solid(trackPx, trackPx.Size.Y / 2f, color);
        float pad = height * 0.1f;
        float diameter = height - 2f * pad;
        float x = track.Position.X + pad + (track.Size.X - 2f * pad - diameter) * knob.Value;
        var knobPx = Scaled(new UiBox(new Vector2(x, track.Position.Y + pad), new Vector2(diameter)), scale);
        DrawShadow(knobPx, diameter * scale / 2f, scale * 0.4f, tint.A);
        Solid(knobPx, knobPx.Size.Y / 2f, Knob * tint);
    }

    private void DrawSlider(UiSlider slider, UiDrawItem item)
    {
        float scale = item.Canvas.Scale;
        var tint = slider.CurrentTint;
        var box = item.Box;
        float height = MathF.Max(8f, box.Size.Y * 0.28f);
        var track = new UiBox(new Vector2(box.Position.X, box.Center.Y - height / 2f), new Vector2(box.Size.X, height));
        var trackPx = Scaled(track, scale);
        Solid(trackPx, trackPx.Size.Y / 2f, TrackOff * tint);
        float t = slider.Normalized;
        if (t > 0f)
        {
            // The filled part is at least as wide as it is high, so its round ends keep their
            // shape. On a track 200 by 14 pixels, a value of 0.03 would give 6 and is raised to
            // 14.
            var filled = new UiBox(trackPx.Position, new Vector2(MathF.Max(trackPx.Size.Y, trackPx.Size.X * t), trackPx.Size.Y));
            Solid(filled, filled.Size.Y / 2f, SliderFill * tint);
        }
        float diameter = MathF.Min(box.Size.Y, 56f) * 0.9f;
        // The knob's centre runs the full width of the box, so at either end half of the knob lies
        // outside it.
        var knob = new UiBox(new Vector2(box.Position.X + box.Size.X * t - diameter / 2f, box.Center.Y - diameter / 2f), new Vector2(diameter));
        var knobPx = Scaled(knob, scale);
        DrawShadow(knobPx, knobPx.Size.X / 2f, scale * 0.5f, tint.A);
        Solid(knobPx, knobPx.Size.X / 2f, Knob * tint);
    }

    private void DrawInputField(UiInputField field, UiDrawItem item)
    {
        float scale = item.Canvas.Scale;
        var tint = field.CurrentTint;
        bool empty = field.Text.Length == 0;
        float pad = MathF.Min(20f, item.Box.Size.X * 0.05f);
        var inner = new UiBox(item.Box.Position + new Vector2(pad, 0), new Vector2(MathF.Max(1f, item.Box.Size.X - 2f * pad), item.Box.Size.Y));
        float size = MathF.Min(field.FontSize, item.Box.Size.Y * 0.8f);
        // An unbounded box, with the minimum size equal to the size, leaves nothing to wrap or
        // shrink for, so the block's width is the text's natural length.
        var block = text.Layout(empty ? field.Placeholder : field.Text, new Vector2(float.MaxValue, float.MaxValue), size, size, false, false);
        float width = block.Width;
        // while typing, a long text slides left so its end (where the caret is) stays in view
        float shift = field.IsFocused && width > inner.Size.X ? inner.Size.X - width : 0f;
        var textBox = new UiBox(inner.Position + new Vector2(shift, 0), new Vector2(MathF.Max(width, inner.Size.X), inner.Size.Y));

        // Four units wider on each side than the inner box, because the caret starts 2 units past
        // the text's end and would otherwise be cut off there.
        var textArea = new UiBox(inner.Position - new Vector2(4f, 0), inner.Size + new Vector2(8f, 0));
        var clip = Scaled(item.Clip.Intersect(textArea), scale);
        Clip(clip);
        var color = (empty ? field.PlaceholderColor : field.TextColor) * tint;
        text.Draw(block, false, Scaled(textBox, scale), scale, TextAlign.Start, TextAlign.Center, color.ToColor());
        // The caret shows for the first 0.55 of each second.
        if (field.IsFocused && time % 1.0 < 0.55)
        {
            // In an empty field the width is that of the placeholder, so the caret stays at the
            // start instead.
            float x = textBox.Position.X + (empty ? 0f : width) + 2f;
            var caret = new UiBox(new Vector2(x, item.Box.Center.Y - size * 0.45f), new Vector2(3f, size * 0.9f));
            Solid(Scaled(caret, scale), 1f, field.TextColor * tint);
        }
        Clip(Scaled(item.Clip, scale));
    }

    /// <summary>
    /// Pops and draws the bars of scroll views that don't contain the next element, innermost
    /// first. It stops at the first one that does, since the views below it on the stack are still
    /// open too.
    /// </summary>
    private void FlushScrollBars(UiElement? next)
    {
        for (int i = scrollBars.Count - 1; i >= 0; i--)
        {
            var bar = scrollBars[i];
            if (next is not null && next.Transform.IsChildOf(bar.Element.Transform))
                break;
            scrollBars.RemoveAt(i);
            var scroll = (UiScrollView)bar.Element;
            // Content that fits gets no bar, and this also keeps the divisions below from dividing
            // by zero. The entry has already been removed.
            if (scroll.MaxScroll <= 0f || scroll.ContentHeight <= 0f)
                continue;
            var box = bar.Box;
            // The thumb's share of the view equals the view's share of the content: 300 high over
            // 900 gives 100. It then travels the remaining 200 as the scroll goes from 0 to its
            // maximum.
            float thumb = MathF.Max(40f, box.Size.Y * box.Size.Y / scroll.ContentHeight);
            float y = box.Position.Y + (box.Size.Y - thumb) * (scroll.Scroll / scroll.MaxScroll);
            var thumbBox = new UiBox(new Vector2(box.End.X - 12f, y), new Vector2(7f, thumb));
            Clip(Scaled(bar.Clip, bar.Canvas.Scale));
            Solid(Scaled(thumbBox, bar.Canvas.Scale), 3.5f * bar.Canvas.Scale, new Rgba(0.2f, 0.15f, 0.3f, 0.3f));
        }
    }

    /// <summary>
    /// The scale sets both the drop and the blur, so callers pass a reduced one for small knobs. At
    /// scale 1 the blur is 12 and the quad reaches 24 past the box, leaving room for the fade.
    /// </summary>
    private void DrawShadow(UiBox box, float radius, float scale, float alpha)
    {
        float blur = 12f * scale;
        var shadow = new UiBox(box.Position + new Vector2(0, 6f * scale), box.Size);
        Shape(shadow, radius, 0f, Vector4.Zero, blur, Vector2.Zero, null, ShadowColor.MultiplyAlpha(alpha), blur * 2f);
    }

    private void Solid(UiBox box, float radius, Rgba color) =>
        Shape(box, radius, 0f, Vector4.Zero, 0f, Vector2.Zero, null, color);

    /// <summary>One rounded shape, plain or textured; the quad reaches past the box by <paramref name="margin"/> for the soft edge.</summary>
    private void Shape(UiBox box, float radius, float border, Vector4 borderColor, float blur, Vector2 fill, Texture2D? texture, Rgba color, float margin = 1f)
    {
        batch.Begin(window.Y);
        // The shape's parameters go in before the quad that is drawn with them.
        batch.Shape(new Vector4(box.Position, box.Size.X, box.Size.Y), radius, border, borderColor, blur, fill, texture is not null);
        var corner = new Vector2(margin);
        batch.Quad(texture, box.Position - corner, box.End + corner, Vector2.Zero, Vector2.One, color.ToColor());
    }

    /// <summary>Clips to a window-pixel box; a box covering the window needs no clipping.</summary>
    private void Clip(UiBox? box)
    {
        // Turning a full cover into null makes it equal to the unclipped state, so moving between
        // such items costs no flush.
        if (box is { } b && b.Position.X <= 0 && b.Position.Y <= 0 && b.End.X >= window.X && b.End.Y >= window.Y)
            box = null;
        if (box == scissor)
            return;
        // raylib draws what is pending when the clip changes: the batch's table must go first
        batch.Flush();
        scissor = box;
        if (box is { } clip)
        {
            // Rounds outward so that partly covered pixels stay visible: 10.4 to 20.2 becomes 10
            // to 21, a width of 11.
            int x = (int)MathF.Floor(clip.Position.X);
            int y = (int)MathF.Floor(clip.Position.Y);
            Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(clip.End.X) - x, (int)MathF.Ceiling(clip.End.Y) - y);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private static UiBox Scaled(UiBox box, float scale) => new(box.Position * scale, box.Size * scale);

    /// <summary>
    /// Gives the largest centred box of the wanted width-to-height ratio. A 200 by 100 box becomes
    /// 100 by 100 for ratio 1, and 200 by 50 for ratio 4.
    /// </summary>
    private static UiBox Fit(UiBox box, float aspect)
    {
        if (aspect <= 0f || box.Size.Y <= 0f)
            return box;
        var size = box.Size.X / box.Size.Y > aspect ? new Vector2(box.Size.Y * aspect, box.Size.Y) : new Vector2(box.Size.X, box.Size.X / aspect);
        return new UiBox(box.Center - size / 2f, size);
    }
}
