namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// The word being matched: one or more segments (pieces of the text, or parts of a piece) read as one word.
/// Reused for every token of a call.
/// </summary>
internal sealed class WordToken
{
    private readonly List<GlyphUnit> units = [];
    private readonly List<int> segmentOfUnit = [];
    private readonly List<(int Start, int End)> segments = [];

    public List<GlyphRun> Runs { get; } = [];

    /// <summary>A match must cover at least this many segments; matches inside one piece are the piece's own.</summary>
    public int MinSegments { get; private set; } = 1;

    /// <summary>The first and last runs a whole word must reach: numbers around a word do not hide it ("shit2").</summary>
    public int FirstCore { get; private set; }

    public int LastCore { get; private set; }

    public bool HasLetter { get; private set; }

    /// <summary>Has a Cyrillic letter, or only Latin letters that have Cyrillic twins ("cyka").</summary>
    public bool MayBeCyrillic { get; private set; }

    /// <summary>Has a Latin letter, or no Cyrillic one: "хохота" (laughter) is not a Latin word in disguise.</summary>
    public bool MayBeLatin { get; private set; }

    public void Reset(int minSegments)
    {
        units.Clear();
        segmentOfUnit.Clear();
        segments.Clear();
        Runs.Clear();
        MinSegments = minSegments;
    }

    public void AddSegment(List<GlyphUnit> source, int firstUnit, int endUnit)
    {
        for (int i = firstUnit; i < endUnit; i++)
        {
            units.Add(source[i]);
            segmentOfUnit.Add(segments.Count);
        }
        segments.Add((source[firstUnit].Start, source[endUnit - 1].End));
    }

    public void Build()
    {
        bool cyrillic = false, latin = false, lookAlike = true;
        HasLetter = false;
        foreach (var unit in units)
        {
            if (unit.Glyph.Kind != GlyphKind.Letter)
                continue;
            HasLetter = true;
            cyrillic |= GlyphFolding.IsCyrillic(unit.Glyph.Base);
            latin |= GlyphFolding.IsLatin(unit.Glyph.Base);
            lookAlike &= GlyphFolding.CyrillicTwins.Contains(unit.Glyph.Base);
        }
        MayBeCyrillic = cyrillic || lookAlike;
        MayBeLatin = latin || !cyrillic;

        for (int i = 0; i < units.Count; i++)
        {
            var g = units[i].Glyph;
            bool secondOk = g.Rule switch
            {
                SecondRule.InCyrillicWord => cyrillic,
                SecondRule.InLookAlikeWord => MayBeCyrillic,
                _ => true,
            };
            char second = secondOk ? g.Second : '\0';
            bool digit = g.Kind == GlyphKind.Digit;
            if (Runs.Count > 0 && Runs[^1] is var last && last.First == g.First && last.Second == second)
                Runs[^1] = last with { Count = last.Count + 1, DigitsOnly = last.DigitsOnly && digit, LastUnit = i };
            else
                Runs.Add(new GlyphRun(g.First, second, 1, digit, i, i));
        }

        int firstLetter = Runs.FindIndex(r => !r.DigitsOnly);
        int lastLetter = Runs.FindLastIndex(r => !r.DigitsOnly);
        FirstCore = firstLetter < 0 || Trimmable(0, firstLetter) ? firstLetter : 0;
        LastCore = lastLetter < 0 || Trimmable(lastLetter + 1, Runs.Count) ? lastLetter : Runs.Count - 1;
    }

    // a number beside a word ("shit123", "ass2") is not part of it; one digit that reads as a letter is ("Hell0")
    private bool Trimmable(int from, int to)
    {
        int digits = 0;
        for (int i = from; i < to; i++)
        {
            if (char.IsDigit(Runs[i].First))
                return true;
            digits += Runs[i].Count;
        }
        return digits != 1;
    }

    /// <summary>The source range of the segments that runs [firstRun, lastRun] touch, or null when too few.</summary>
    public (int Start, int End)? SourceRange(int firstRun, int lastRun)
    {
        int a = segmentOfUnit[Runs[firstRun].FirstUnit];
        int b = segmentOfUnit[Runs[lastRun].LastUnit];
        if (b - a + 1 < MinSegments)
            return null;
        return (segments[a].Start, segments[b].End);
    }
}
