namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// The domain check, on the folded text: link starts ("www.", "http://") and "name.tld" for a listed top-level
/// domain. The dot may also be written "(.)" or "[dot]", with spaces around; a bare dot must touch both names,
/// so a sentence break ("Hola. Es") is not a domain, and a plain "dot" ("the dot com era") is a word.
/// </summary>
internal sealed class DomainMatcher(DomainList list)
{
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> topLevels =
        list.TopLevels.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Folds a list entry the way text is folded here.</summary>
    public static string FoldEntry(string entry) => string.Concat(entry.Select(c => Fold(GlyphFolding.Fold(c))));

    public void Find(ScannedText text, List<(int Start, int End)> spans, bool firstOnly)
    {
        if (list.LinkStarts.Count == 0 && list.TopLevels.Count == 0)
            return;
        var (chars, unitRanges) = View(text.Units);
        for (int i = 0; i < chars.Length; i++)
        {
            int end = LinkAt(chars, i);
            if (end < 0)
                continue;
            int start = chars[i] == '.' ? NameStart(chars, i) : i;
            spans.Add((text.Units[unitRanges[start].First].Start, text.Units[unitRanges[end - 1].Last].End));
            if (firstOnly)
                return;
            i = end;
        }
    }

    /// <summary>Where a link that starts (or whose top-level dot is) at <paramref name="i"/> ends, or -1.</summary>
    private int LinkAt(char[] chars, int i)
    {
        bool wordBefore = i > 0 && char.IsLetterOrDigit(chars[i - 1]);
        if (!wordBefore)
        {
            foreach (var start in list.LinkStarts)
            {
                if (chars.AsSpan(i).StartsWith(start))
                    return LinkEnd(chars, i + start.Length);
            }
        }
        if (chars[i] != '.' || !wordBefore)
            return -1;
        int tldEnd = i + 1;
        while (tldEnd < chars.Length && char.IsLetterOrDigit(chars[tldEnd]))
            tldEnd++;
        return tldEnd > i + 1 && topLevels.Contains(chars.AsSpan(i + 1, tldEnd - i - 1)) ? LinkEnd(chars, tldEnd) : -1;
    }

    private static int NameStart(char[] chars, int dot)
    {
        int s = dot;
        while (s > 0 && (char.IsLetterOrDigit(chars[s - 1]) || chars[s - 1] is '-' or '.' or '_' or '@'))
            s--;
        while (chars[s] is '-' or '.' or '_')
            s++;
        return s;
    }

    // the path, port or query after a link, but not the punctuation that ends a sentence
    private static int LinkEnd(char[] chars, int i)
    {
        while (i < chars.Length && chars[i] != ' ')
            i++;
        while (i > 0 && chars[i - 1] is '.' or ',' or '!' or '?' or ';' or ')' or '"' or '\'')
            i--;
        return i;
    }

    /// <summary>One folded character a unit, with the spelled-out dots collapsed to '.'.</summary>
    private static (char[] Chars, (int First, int Last)[] Units) View(List<GlyphUnit> units)
    {
        var chars = new List<char>(units.Count);
        var ranges = new List<(int, int)>(units.Count);
        for (int i = 0; i < units.Count;)
        {
            int next = SpelledDotEnd(units, i);
            if (next > i)
            {
                chars.Add('.');
                ranges.Add((i, next - 1));
                i = next;
                continue;
            }
            chars.Add(Fold(units[i].Glyph));
            ranges.Add((i, i));
            i++;
        }
        return (chars.ToArray(), ranges.ToArray());
    }

    private static int SpelledDotEnd(List<GlyphUnit> units, int i)
    {
        int j = SkipSpaces(units, i);
        if (j < units.Count && Fold(units[j].Glyph) is '(' or '[' or '{' && Closing(Fold(units[j].Glyph)) is var close)
        {
            int k = j + 1;
            if (k < units.Count && Fold(units[k].Glyph) == '.')
                k++;
            else if (IsDot(units, k))
                k += 3;
            else
                return i;
            return k < units.Count && Fold(units[k].Glyph) == close ? SkipSpaces(units, k + 1) : i;
        }
        return i;
    }

    private static bool IsDot(List<GlyphUnit> units, int k) =>
        k + 3 <= units.Count && Fold(units[k].Glyph) == 'd' && Fold(units[k + 1].Glyph) == 'o' && Fold(units[k + 2].Glyph) == 't';

    private static char Closing(char open) => open switch { '(' => ')', '[' => ']', _ => '}' };

    private static int SkipSpaces(List<GlyphUnit> units, int i)
    {
        while (i < units.Count && units[i].Glyph.Kind == GlyphKind.Space)
            i++;
        return i;
    }

    private static char Fold(Glyph g) => g.Kind switch
    {
        GlyphKind.Letter => g.First,
        GlyphKind.Space => ' ',
        // the ideographic full stop and its half-width form end a name like '.'
        _ when g.Base is '\u3002' => '.',
        _ => g.Base,
    };
}
