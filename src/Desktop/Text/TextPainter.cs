using System.Numerics;
using Pawland.Desktop.Ui;
using Pawland.Platform.Ui;
using Raylib_cs;

namespace Pawland.Desktop.Text;

/// <summary>Lays out and draws text with the regular and bold faces. Layouts are cached, as texts rarely change.</summary>
internal sealed class TextPainter : IDisposable
{
    private const int CacheLimit = 4096;

    private readonly Dictionary<LayoutKey, TextBlock> cache = new();
    private readonly Func<int, float> regularAdvance;
    private readonly Func<int, float> boldAdvance;

    private readonly UiBatch batch;

    public TextPainter(FontFace regular, FontFace bold, UiBatch batch)
    {
        Regular = regular;
        Bold = bold;
        this.batch = batch;
        regularAdvance = regular.Advance;
        boldAdvance = bold.Advance;
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>The text broken and sized for a box; sizes and widths are in the box's units.</summary>
    public TextBlock Layout(string text, Vector2 box, float fontSize, float minFontSize, bool wrap, bool bold)
    {
        var key = new LayoutKey(text, box, fontSize, minFontSize, wrap, bold);
        if (cache.TryGetValue(key, out var block))
            return block;
        if (cache.Count >= CacheLimit)
            cache.Clear();
        block = TextLayout.Fit(text, bold ? boldAdvance : regularAdvance, box, fontSize, minFontSize, wrap);
        cache[key] = block;
        return block;
    }

    /// <summary>
    /// Draws a block laid out in reference units into a window-pixel box, <paramref name="scale"/> window pixels
    /// to the unit, aligned in the box, with an optional outline drawn in the same pass. Starts the interface
    /// batch if it is not running; whoever draws with raylib next ends it.
    /// </summary>
    public void Draw(TextBlock block, bool bold, UiBox box, float scale, TextAlign horizontal, TextAlign vertical, Color color, Color? outline = null)
    {
        var face = Face(bold);
        float size = block.FontSize * scale;
        float step = block.LineStep * scale;
        float y = box.Position.Y + Offset(vertical, box.Size.Y, block.Height * scale);
        float thickness = MathF.Max(1f, size * 0.07f);
        var ring = outline is { A: > 0 } o ? new Vector4(o.R, o.G, o.B, o.A) / 255f : Vector4.Zero;
        batch.Begin(Raylib.GetScreenHeight());
        batch.Glyphs(ring, ring.W > 0f ? face.Spread(thickness, size) : Vector2.Zero);
        foreach (var line in block.Lines)
        {
            float x = box.Position.X + Offset(horizontal, box.Size.X, line.Width * scale);
            // whole pixels keep the glyphs as sharp as the atlas allows
            var origin = new Vector2(MathF.Round(x), MathF.Round(y));
            face.DrawLine(batch, line.Codepoints, origin, size, color);
            y += step;
        }
    }

    public void Dispose()
    {
        Regular.Dispose();
        if (!ReferenceEquals(Bold, Regular))
            Bold.Dispose();
    }

    private static float Offset(TextAlign align, float room, float used) => align switch
    {
        TextAlign.Start => 0f,
        TextAlign.End => room - used,
        _ => (room - used) * 0.5f,
    };

    private readonly record struct LayoutKey(string Text, Vector2 Box, float FontSize, float MinFontSize, bool Wrap, bool Bold);
}
