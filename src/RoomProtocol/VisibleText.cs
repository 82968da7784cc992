using System.Globalization;
using System.Text;

namespace Pawland.RoomProtocol;

/// <summary>
/// The one rule for text that comes from another player (nicknames, pet names, chat lines), applied by the
/// server to everything it relays and again by every receiver: characters that cannot be seen or that change
/// the direction of the text around them (control and format characters, line and paragraph separators,
/// zero-width and bidirectional marks, variation selectors and fillers) are removed. Such characters would let
/// one name pass for another, turn the rest of a line around, or start a line of their own.
/// </summary>
public static class VisibleText
{
    /// <summary>The text with every invisible character (and any broken surrogate) removed; the same instance when it has none.</summary>
    public static string Clean(string? raw)
    {
        if (string.IsNullOrEmpty(raw))
            return "";
        if (FirstHidden(raw) is not { } first)
            return raw;
        var text = new StringBuilder(raw.Length);
        text.Append(raw, 0, first);
        for (int i = first; i < raw.Length; i += Width(raw, i))
        {
            if (RuneAt(raw, i) is { } rune && IsVisible(rune))
                text.Append(raw, i, rune.Utf16SequenceLength);
        }
        return text.ToString();
    }

    /// <summary>Cleaned, trimmed and cut to at most <paramref name="maxLength"/> UTF-16 units without splitting a pair.</summary>
    public static string Clean(string? raw, int maxLength)
    {
        string clean = Clean(raw).Trim();
        if (clean.Length <= maxLength)
            return clean;
        int cut = maxLength > 0 && char.IsHighSurrogate(clean[maxLength - 1]) ? maxLength - 1 : maxLength;
        return clean[..Math.Max(0, cut)];
    }

    /// <summary>False for a character that shows nothing of its own or reorders its neighbours.</summary>
    public static bool IsVisible(Rune rune)
    {
        switch (Rune.GetUnicodeCategory(rune))
        {
            case UnicodeCategory.Control:
            case UnicodeCategory.Format:
            case UnicodeCategory.LineSeparator:
            case UnicodeCategory.ParagraphSeparator:
            case UnicodeCategory.Surrogate:
            case UnicodeCategory.PrivateUse:
            case UnicodeCategory.OtherNotAssigned:
                return false;
        }
        int c = rune.Value;
        // Default-ignorable characters outside the format category: the combining grapheme joiner, Hangul and
        // Khmer fillers, Mongolian and other variation selectors.
        return c is not (0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x3164 or 0xFFA0) &&
            c is not (>= 0x180B and <= 0x180F) && c is not (>= 0xFE00 and <= 0xFE0F) && c is not (>= 0xE0100 and <= 0xE01EF);
    }

    private static int? FirstHidden(string text)
    {
        for (int i = 0; i < text.Length; i += Width(text, i))
        {
            if (RuneAt(text, i) is not { } rune || !IsVisible(rune))
                return i;
        }
        return null;
    }

    /// <summary>The character at a position; null for half of a surrogate pair standing alone.</summary>
    private static Rune? RuneAt(string text, int i) =>
        Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out _) == System.Buffers.OperationStatus.Done ? rune : null;

    private static int Width(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
}
