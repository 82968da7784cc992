namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// The word check. Each piece of the text is a word; so is each part of a piece split at a lower-to-upper case
/// change ("BigDick"); so are pieces joined only by punctuation ("f.u.c.k", "sh-it") and runs of three or more
/// single letters ("f u c k"). A joined or spaced word only counts a match that crosses its pieces, since a
/// match inside one piece is already judged with that piece's own word edges.
/// </summary>
internal sealed class WordMatcher
{
    private const int MinSpacedLetters = 3;

    private readonly TrieNode root = new();

    public WordMatcher(IEnumerable<WordEntry> entries)
    {
        foreach (var entry in entries)
            root.Add(entry);
    }

    /// <summary>Adds the source ranges of flagged words to <paramref name="spans"/>; stops at the first when asked.</summary>
    public void Find(ScannedText text, EntryFilter filter, List<(int Start, int End)> spans, bool firstOnly)
    {
        var token = new WordToken();
        var walker = new TokenWalker(root);
        var units = text.Units;
        var pieces = text.Pieces;

        bool Done(bool found) => found && firstOnly;

        foreach (var piece in pieces)
        {
            token.Reset(1);
            token.AddSegment(units, piece.FirstUnit, piece.EndUnit);
            if (Done(walker.Match(token, filter, spans)))
                return;
            if (Done(MatchCaseParts(text, piece, token, walker, filter, spans)))
                return;
        }

        // pieces joined by punctuation only
        for (int i = 0; i < pieces.Count;)
        {
            int end = i + 1;
            while (end < pieces.Count && !pieces[end].SpaceBefore)
                end++;
            if (end - i >= 2 && Done(MatchGroup(units, pieces, i, end, token, walker, filter, spans)))
                return;
            i = end;
        }

        // single letters spelled apart
        for (int i = 0; i < pieces.Count;)
        {
            int end = i;
            while (end < pieces.Count && pieces[end].Length == 1)
                end++;
            if (end - i >= MinSpacedLetters && Done(MatchGroup(units, pieces, i, end, token, walker, filter, spans)))
                return;
            i = Math.Max(end, i + 1);
        }
    }

    private static bool MatchGroup(List<GlyphUnit> units, List<TextPiece> pieces, int first, int end, WordToken token,
        TokenWalker walker, EntryFilter filter, List<(int Start, int End)> spans)
    {
        token.Reset(2);
        for (int p = first; p < end; p++)
            token.AddSegment(units, pieces[p].FirstUnit, pieces[p].EndUnit);
        return walker.Match(token, filter, spans);
    }

    private static bool MatchCaseParts(ScannedText text, TextPiece piece, WordToken token, TokenWalker walker,
        EntryFilter filter, List<(int Start, int End)> spans)
    {
        var units = text.Units;
        bool any = false;
        int partStart = piece.FirstUnit;
        for (int i = piece.FirstUnit + 1; i <= piece.EndUnit; i++)
        {
            bool split = i < piece.EndUnit && StartsCasePart(text.Text, units, i, piece.EndUnit);
            if (!split && i < piece.EndUnit)
                continue;
            if (partStart == piece.FirstUnit && i == piece.EndUnit)
                return false; // no case change: the piece itself was the word
            token.Reset(1);
            token.AddSegment(units, partStart, i);
            any |= walker.Match(token, filter, spans);
            partStart = i;
        }
        return any;
    }

    // "bigAss" and "ABitch" split before the capital that starts a lower-case part
    private static bool StartsCasePart(string text, List<GlyphUnit> units, int i, int end)
    {
        if (!char.IsUpper(text, units[i].Start))
            return false;
        if (char.IsLower(text, units[i - 1].Start))
            return true;
        return char.IsUpper(text, units[i - 1].Start) && i + 1 < end && char.IsLower(text, units[i + 1].Start);
    }
}
