/*
 * Turns a string into folded units that remember their source ranges, then groups them into runs
 * of word characters. Scan folds one code point at a time, settles the ambiguous InnerLeet symbols
 * from their neighbours, and only then cuts pieces, because FindPieces would take an unresolved
 * InnerLeet for part of a word. Piece bounds index Units while unit bounds index Text, so a match
 * maps back to the typed characters through its units.
 */
using System.Text;

namespace Pawland.Platform.Services.Profanity;

/// <summary>Player text folded once per call and cut into pieces; both matchers read it.</summary>
internal sealed class ScannedText
{
    private const char CombiningTilde = '\u0303';

    private ScannedText(string text, List<GlyphUnit> units, List<TextPiece> pieces)
    {
        Text = text;
        Units = units;
        Pieces = pieces;
    }

    public string Text { get; }

    /// <summary>Every character but the ignorable ones, which widen the unit before them.</summary>
    public List<GlyphUnit> Units { get; }

    public List<TextPiece> Pieces { get; }

    public static ScannedText Scan(string text)
    {
        var units = new List<GlyphUnit>(text.Length);
        for (int i = 0; i < text.Length;)
        {
            int width = 1;
            Glyph glyph;
            if (char.IsSurrogatePair(text, i))
            {
                glyph = GlyphFolding.Fold(new Rune(text[i], text[i + 1]));
                width = 2;
            }
            else
            {
                // An unpaired surrogate becomes a joiner, so it ends the word.
                glyph = char.IsSurrogate(text[i]) ? Glyph.Of(GlyphKind.Joiner, '\uFFFD') : GlyphFolding.Fold(text[i]);
            }

            // A mark only moves the End of the unit before it: "e" plus U+0301 is one unit
            // spanning 0 to 2. Marks ahead of the first unit are dropped.
            if (glyph.Kind != GlyphKind.Ignorable)
                units.Add(new GlyphUnit(glyph, i, i + width));
            else if (units.Count > 0)
                units[^1] = Attach(units[^1], text[i], i + width);
            i += width;
        }
        ResolveInnerLeet(units);
        return new ScannedText(text, units, FindPieces(units));
    }

    private static GlyphUnit Attach(GlyphUnit unit, char mark, int end)
    {
        // a decomposed ñ is still ñ
        var glyph = mark == CombiningTilde && unit.Glyph is { Kind: GlyphKind.Letter, First: 'n' }
            ? GlyphFolding.Fold('ñ')
            : unit.Glyph;
        return unit with { Glyph = glyph, End = end };
    }

    // "sh!t" spells a letter, "wow!" and "!hi" are punctuation
    private static void ResolveInnerLeet(List<GlyphUnit> units)
    {
        for (int i = 0; i < units.Count;)
        {
            if (units[i].Glyph.Kind != GlyphKind.InnerLeet)
            {
                i++;
                continue;
            }
            int end = i;
            while (end < units.Count && units[end].Glyph.Kind == GlyphKind.InnerLeet)
                end++;
            // The whole run is judged by its two outer neighbours: in "sh!!t" both marks become
            // Leet, while the one in "wow!" has nothing after it and becomes a Joiner.
            bool inside = i > 0 && units[i - 1].Glyph.IsWordPart && end < units.Count && units[end].Glyph.IsWordPart;
            for (int k = i; k < end; k++)
            {
                var g = units[k].Glyph;
                units[k] = units[k] with { Glyph = inside ? g with { Kind = GlyphKind.Leet } : Glyph.Of(GlyphKind.Joiner, g.Base) };
            }
            i = end;
        }
    }

    private static List<TextPiece> FindPieces(List<GlyphUnit> units)
    {
        var pieces = new List<TextPiece>();
        bool space = true;
        for (int i = 0; i < units.Count;)
        {
            if (!units[i].Glyph.IsWordPart)
            {
                // One space anywhere in the gap is enough: in "a - b" the second piece follows a
                // space, in "a-b" it does not.
                space |= units[i].Glyph.Kind == GlyphKind.Space;
                i++;
                continue;
            }
            int start = i;
            while (i < units.Count && units[i].Glyph.IsWordPart)
                i++;
            pieces.Add(new TextPiece(start, i, space));
            space = false;
        }
        return pieces;
    }
}
