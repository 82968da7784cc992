namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// Tests player-typed text (pet names, stray names, nicknames, chat lines) against word lists and link patterns.
/// Implementations are immutable once built and safe to call from any thread.
/// </summary>
public interface IProfanityFilter
{
    /// <summary>Whether any check selected by <paramref name="options"/> flags part of <paramref name="text"/>.</summary>
    /// <param name="mask">Which word categories count (see <see cref="ProfanityMask"/>); domains ignore it.</param>
    bool Contains(string text, ProfanityMask mask, ProfanityOptions options);

    /// <summary>
    /// The text with every flagged word or link replaced by <see cref="MaskCharacter"/>, one per UTF-16 unit, so the
    /// result has the text's length; everything else is returned untouched (the same instance when nothing is flagged).
    /// </summary>
    string ReplaceAll(string text, ProfanityMask mask, ProfanityOptions options);

    /// <summary>The character that replaces flagged text.</summary>
    public const char MaskCharacter = '*';
}
