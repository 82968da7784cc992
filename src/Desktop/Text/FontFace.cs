using System.Numerics;
using Pawland.Desktop.Ui;
using Raylib_cs;

namespace Pawland.Desktop.Text;

/// <summary>
/// A TTF font rasterised once at a large size, with mipmaps (made off the window's thread) and trilinear filtering so it stays smooth when
/// drawn smaller. Glyph metrics are kept in a table so measuring and drawing need no native look-ups.
/// </summary>
internal sealed class FontFace : IDisposable
{
    public const int BaseSize = 64;

    /// <summary>
    /// Empty pixels around each glyph in the atlas, so smooth sampling does not bleed into neighbours, and the
    /// outline (spread up to this far) has room inside the glyph's quad.
    /// </summary>
    public const int Padding = 6;

    private readonly Dictionary<int, Glyph> glyphs = new();
    private readonly Glyph fallback;
    private readonly float padding;
    private RasterFont? pending;
    private Font font;

    private unsafe FontFace(RasterFont raster)
    {
        pending = raster;
        padding = Padding;
        var infos = (GlyphInfo*)raster.Glyphs;
        var recs = (Rectangle*)raster.Recs;
        for (int i = 0; i < raster.GlyphCount; i++)
        {
            var info = infos[i];
            var rec = recs[i];
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            glyphs[info.Value] = new Glyph(rec, new Vector2(info.OffsetX, info.OffsetY), advance / BaseSize);
        }
        fallback = glyphs.GetValueOrDefault('?', glyphs.GetValueOrDefault(0xFFFD));
    }

    /// <summary>The font with its atlas on the GPU, sent there at the first use.</summary>
    public Font Font
    {
        get
        {
            if (pending is { } raster)
            {
                font = Send(raster);
                pending = null;
            }
            return font;
        }
    }

    /// <summary>
    /// Rasterises the glyphs and packs the atlas: CPU work only, so it may run on any thread (the host does it
    /// while the window opens). <see cref="Upload"/> finishes the font on the window's thread.
    /// </summary>
    public static unsafe RasterFont Rasterize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var codepoints = Codepoints.All();
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            throw new InvalidDataException($"The font '{path}' could not be read.");
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        // the smaller levels are made here too, so the window's thread only uploads them
        Raylib.ImageMipmaps(&atlas);
        return new RasterFont(path, (nint)glyphs, (nint)recs, codepoints.Length, atlas);
    }

    /// <summary>
    /// The face of a rasterised font: it measures text at once, and sends its atlas to the GPU when text is
    /// first drawn (so the first frames, which show none, do not wait for it). Call on the window's thread.
    /// </summary>
    public static unsafe FontFace Upload(RasterFont raster)
    {
        if (raster.Glyphs == 0 || raster.Recs == 0 || raster.GlyphCount == 0)
            throw new InvalidDataException($"The font '{raster.Path}' could not be loaded.");
        return new FontFace(raster);
    }

    private static unsafe Font Send(RasterFont raster)
    {
        var texture = Raylib.LoadTextureFromImage(raster.Atlas);
        Raylib.UnloadImage(raster.Atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // a glyph at the atlas's edge must not pick up the one at the opposite edge
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = raster.GlyphCount,
            GlyphPadding = Padding,
            Glyphs = (GlyphInfo*)raster.Glyphs,
            Recs = (Rectangle*)raster.Recs,
            Texture = texture,
        };
        if (!Raylib.IsFontValid(font))
            throw new InvalidDataException($"The font '{raster.Path}' could not be loaded.");
        return font;
    }

    /// <summary>Width of a character at font size 1; characters the font lacks measure as '?'.</summary>
    public float Advance(int codepoint) => Find(codepoint).Advance;

    /// <summary>
    /// Draws a line with its top-left corner at <paramref name="origin"/> (window pixels) into the batch,
    /// under the batch's latest glyph entry.
    /// </summary>
    public void DrawLine(UiBatch batch, int[] codepoints, Vector2 origin, float size, Color color)
    {
        float scale = size / BaseSize;
        float x = origin.X;
        var texture = Font.Texture;
        var atlas = new Vector2(texture.Width, texture.Height);
        foreach (int c in codepoints)
        {
            var glyph = Find(c);
            if (c != ' ')
            {
                var src = new Vector2(glyph.Source.X - padding, glyph.Source.Y - padding);
                var srcSize = new Vector2(glyph.Source.Width + 2 * padding, glyph.Source.Height + 2 * padding);
                var topLeft = new Vector2(x + (glyph.Offset.X - padding) * scale, origin.Y + (glyph.Offset.Y - padding) * scale);
                batch.Quad(texture, topLeft, topLeft + srcSize * scale, src / atlas, (src + srcSize) / atlas, color);
            }
            x += glyph.Advance * size;
        }
    }

    /// <summary>An outline <paramref name="pixels"/> wide at font size <paramref name="size"/>, in atlas coordinates (at most the padding).</summary>
    public Vector2 Spread(float pixels, float size)
    {
        float texels = MathF.Min(pixels * BaseSize / MathF.Max(size, 1f), Padding);
        return new Vector2(texels / Font.Texture.Width, texels / Font.Texture.Height);
    }

    public unsafe void Dispose()
    {
        if (pending is { } raster)
        {
            // never drawn: only the CPU copies were made
            Raylib.UnloadImage(raster.Atlas);
            font = new Font { GlyphCount = raster.GlyphCount, Glyphs = (GlyphInfo*)raster.Glyphs, Recs = (Rectangle*)raster.Recs };
            pending = null;
        }
        Raylib.UnloadFont(font);
    }

    private Glyph Find(int codepoint) => glyphs.TryGetValue(codepoint, out var glyph) ? glyph : fallback;

    private readonly record struct Glyph(Rectangle Source, Vector2 Offset, float Advance);
}
