using Raylib_cs;

namespace Pawland.Desktop.Text;

/// <summary>A font's glyphs and atlas in memory, not yet on the GPU (native pointers, owned by the font made from it).</summary>
internal sealed record RasterFont(string Path, nint Glyphs, nint Recs, int GlyphCount, Image Atlas);
