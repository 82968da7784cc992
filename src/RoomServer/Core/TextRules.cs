using System.Globalization;
using System.Text;

namespace Pawland.RoomServer;

/// <summary>Clean-up of names that players choose, for rooms, logs and other players' screens.</summary>
internal static class TextRules
{
    /// <summary>
    /// Characters that cannot be seen or that change the direction of the text around them (control and format
    /// characters, line separators, zero-width and bidirectional marks, variation selectors and fillers) removed,
    /// trimmed, cut to the cap without splitting a surrogate pair. Such characters would let one name pass for
    /// another or turn the rest of a line around.
    /// </summary>
    public static string Nickname(string raw, int maxLength)
    {
        var text = new StringBuilder(raw.Length);
        foreach (var rune in raw.EnumerateRunes())
        {
            if (IsVisible(rune))
                text.Append(rune.ToString());
        }
        string clean = text.ToString().Trim();
        if (clean.Length <= maxLength)
            return clean;
        int cut = char.IsHighSurrogate(clean[maxLength - 1]) ? maxLength - 1 : maxLength;
        return clean[..cut];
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

    public static bool HasControl(string text) => text.Any(char.IsControl);

    public static string ForLog(string text)
    {
        var clean = new string([.. text.Select(c => char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format ? '?' : c)]);
        return clean.Length <= 64 ? clean : clean[..64] + "...";
    }
}
