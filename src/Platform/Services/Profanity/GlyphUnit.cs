namespace Pawland.Platform.Services.Profanity;

/// <summary>A folded character with the source range it came from (the range also covers marks attached to it).</summary>
internal readonly record struct GlyphUnit(Glyph Glyph, int Start, int End);
