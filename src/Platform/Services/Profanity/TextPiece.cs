namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// A maximal stretch of word characters, units [FirstUnit, EndUnit). <see cref="SpaceBefore"/> tells whether
/// whitespace separates it from the piece before; without it the two were joined by punctuation only.
/// </summary>
internal readonly record struct TextPiece(int FirstUnit, int EndUnit, bool SpaceBefore)
{
    public int Length => EndUnit - FirstUnit;
}
