using System.Globalization;
using System.Text;

namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// Folds characters for matching: lower case, compatibility decomposition without accents (so full-width,
/// circled and styled letters read as plain ones), Cyrillic, Greek and small-capital look-alikes read as the
/// Latin letter, and digits and symbols read as the letters they are used for. Results are cached per character.
/// </summary>
internal static class GlyphFolding
{
    private const ulong ComputedBit = 1UL << 63;

    // 0 = not folded yet; a 64-bit slot is read and written whole, so racing threads only repeat the work
    private static readonly ulong[] Cache = new ulong[char.MaxValue + 1];

    private static readonly Dictionary<char, char> LookAlikes = Pairs(
        // Cyrillic
        "аaвbеeкkмmнhоoрpсcтtуyхxпnѕsіiјjһhӏlүyԁdԛqԝw" +
        // Greek
        "αaβbεeηnιiκkνvοoρpτtυuχxωwγyμu" +
        // Latin letters without a decomposition, and IPA forms
        "ßsøołlđdħhıiɑaɡgɩi" +
        // small capitals
        "ᴀaʙbᴄcᴅdᴇeꜰfɢgʜhɪiᴊjᴋkʟlᴍmɴnᴏoᴘpʀrꜱsᴛtᴜuᴠvᴡwʏyᴢz");

    /// <summary>Latin letters that have a Cyrillic twin; a word made only of these may be Russian in disguise.</summary>
    public const string CyrillicTwins = "abcehkmnoptuxy";

    public static Glyph Fold(char c)
    {
        ulong packed = Volatile.Read(ref Cache[c]);
        if (packed == 0)
        {
            packed = Pack(Compute(c.ToString())) | ComputedBit;
            Volatile.Write(ref Cache[c], packed);
        }
        return Unpack(packed);
    }

    public static Glyph Fold(Rune rune)
    {
        if (rune.IsBmp)
            return Fold((char)rune.Value);
        int v = rune.Value;
        // regional indicators and negative squared or circled capitals have no decomposition but read as letters
        int offset = v switch
        {
            >= 0x1F1E6 and <= 0x1F1FF => v - 0x1F1E6,
            >= 0x1F170 and <= 0x1F189 => v - 0x1F170,
            >= 0x1F150 and <= 0x1F169 => v - 0x1F150,
            _ => -1,
        };
        if (offset >= 0)
            return Letter((char)('a' + offset), (char)('a' + offset));
        if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.OtherSymbol)
            return Glyph.Of(GlyphKind.Joiner, '\uFFFD');
        return Compute(rune.ToString());
    }

    /// <summary>Whether a folded letter's base is Cyrillic.</summary>
    public static bool IsCyrillic(char c) => c is >= '\u0400' and <= '\u04FF';

    /// <summary>Whether a folded letter's base is Latin (the small capitals included).</summary>
    public static bool IsLatin(char c) => char.IsAsciiLetter(c) || c is >= '\u00C0' and < '\u0250' or >= '\u1D00' and < '\u1D80' or 'ꜰ' or 'ꜱ';

    private static Glyph Compute(string codePoint)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint, 0);
        switch (category)
        {
            case UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
                or UnicodeCategory.SpacingCombiningMark:
                return Glyph.Of(GlyphKind.Ignorable, '\0');
            case UnicodeCategory.Control or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator:
                return Glyph.Of(GlyphKind.Space, ' ');
        }

        string lower = codePoint.ToLowerInvariant();
        // ñ is its own letter: "coño" and "cono" (a cone) must stay apart
        if (lower == "ñ")
            return Letter('ñ', 'ñ');

        char b = '\0';
        foreach (char d in lower.Normalize(NormalizationForm.FormKD))
        {
            var dc = CharUnicodeInfo.GetUnicodeCategory(d);
            if (dc is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark))
            {
                b = char.ToLowerInvariant(d);
                break;
            }
        }
        if (b == '\0')
            return Glyph.Of(GlyphKind.Ignorable, '\0');
        // an apostrophe ends a word outright, or "he'll" and "who're" would be read as one word
        if (char.IsWhiteSpace(b) || char.IsControl(b) || b is '\'' or '’' or '‘' or 'ʼ' or '`' or '´')
            return Glyph.Of(GlyphKind.Space, ' ');
        if (char.IsLetter(b))
            return Letter(LookAlikes.GetValueOrDefault(b, b), b);
        return b switch
        {
            '0' => Digit(b, 'o'),
            '1' => Digit(b, 'i', 'l', SecondRule.Always),
            '3' => Digit(b, 'e', 'з', SecondRule.InCyrillicWord),
            '4' => Digit(b, 'a', 'ч', SecondRule.InCyrillicWord),
            '5' => Digit(b, 's'),
            '6' => Digit(b, 'b', 'б', SecondRule.InCyrillicWord),
            '7' => Digit(b, 't'),
            '8' => Digit(b, 'b'),
            '9' => Digit(b, 'g', 'я', SecondRule.InCyrillicWord),
            _ when char.IsDigit(b) => Digit(b, b),
            '@' => new Glyph(GlyphKind.Leet, b, 'a', '\0', SecondRule.Always),
            '$' => new Glyph(GlyphKind.Leet, b, 's', '\0', SecondRule.Always),
            '€' => new Glyph(GlyphKind.Leet, b, 'e', '\0', SecondRule.Always),
            '¢' or '©' => new Glyph(GlyphKind.Leet, b, 'c', '\0', SecondRule.Always),
            '!' or '|' or '¡' => new Glyph(GlyphKind.InnerLeet, b, 'i', 'l', SecondRule.Always),
            _ => Glyph.Of(GlyphKind.Joiner, b),
        };
    }

    private static Glyph Letter(char first, char baseChar) => first switch
    {
        // "и" and "ь" are written with these Latin letters
        'u' => new Glyph(GlyphKind.Letter, baseChar, 'u', 'и', SecondRule.InLookAlikeWord),
        'b' => new Glyph(GlyphKind.Letter, baseChar, 'b', 'ь', SecondRule.InLookAlikeWord),
        _ => new Glyph(GlyphKind.Letter, baseChar, first, '\0', SecondRule.Always),
    };

    private static Glyph Digit(char digit, char first, char second = '\0', SecondRule rule = SecondRule.Always) =>
        new(GlyphKind.Digit, digit, first, second, rule);

    private static ulong Pack(Glyph g) =>
        (ulong)g.Kind | (ulong)g.Rule << 4 | (ulong)g.Base << 8 | (ulong)g.First << 24 | (ulong)g.Second << 40;

    private static Glyph Unpack(ulong p) =>
        new((GlyphKind)(p & 0xF), (char)(p >> 8), (char)(p >> 24), (char)(p >> 40), (SecondRule)((p >> 4) & 0xF));

    private static Dictionary<char, char> Pairs(string pairs)
    {
        var map = new Dictionary<char, char>(pairs.Length / 2);
        for (int i = 0; i + 1 < pairs.Length; i += 2)
            map[pairs[i]] = pairs[i + 1];
        return map;
    }
}
