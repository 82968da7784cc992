namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// Finds the entries a token holds by walking the trie from every run. A run may feed one letter of an entry
/// or several (for doubled letters, "ass"); the rest of a long run is taken as a repeat ("fuuuck"). Allow
/// entries clear the matches they overlap.
/// </summary>
internal sealed class TokenWalker(TrieNode root)
{
    // a letter three or more times in a row is one letter stretched; twice is ordinary spelling
    private const int RepeatRun = 3;

    private readonly List<(int Start, int End)> denies = [];
    private readonly List<(int Start, int End)> allows = [];
    private WordToken token = null!;
    private EntryFilter filter;

    /// <summary>Adds the source ranges of the token's flagged words to <paramref name="spans"/>; true if any.</summary>
    public bool Match(WordToken word, EntryFilter entryFilter, List<(int Start, int End)> spans)
    {
        word.Build();
        if (!word.HasLetter)
            return false;
        token = word;
        filter = entryFilter;
        denies.Clear();
        allows.Clear();
        for (int start = 0; start < word.Runs.Count; start++)
            Walk(root, start, start, looseHead: false);

        bool any = false;
        foreach (var (s, e) in denies)
        {
            if (!Allowed(s, e) && word.SourceRange(s, e) is { } range)
            {
                spans.Add(range);
                any = true;
            }
        }
        return any;
    }

    private bool Allowed(int start, int end)
    {
        foreach (var (s, e) in allows)
        {
            if (s <= end && start <= e)
                return true;
        }
        return false;
    }

    // every step goes one trie level down, so a walk is never deeper than the longest entry
    private void Walk(TrieNode node, int start, int run, bool looseHead)
    {
        var r = token.Runs[run];
        Consume(node, start, run, r.First, looseHead);
        if (r.Second != '\0')
            Consume(node, start, run, r.Second, looseHead);
    }

    private void Consume(TrieNode node, int start, int run, char c, bool looseHead)
    {
        int count = token.Runs[run].Count;
        var next = node.Child(c);
        for (int used = 1; next != null && used <= count; used++)
        {
            // what an entry leaves of a short run is more of the word, not a repeat: "shitty" holds "shit",
            // "looser" is not "loser"
            bool exact = used == count || count >= RepeatRun;
            if (exact)
                Visit(next, start, run, looseHead, looseTail: false);
            else if (run == start)
                Visit(next, start, run, looseHead: true, looseTail: false);
            if (!exact)
                Visit(next, start, run, looseHead, looseTail: true);
            if (run + 1 < token.Runs.Count && (exact || run == start))
                Walk(next, start, run + 1, looseHead || !exact);
            next = next.Child(c);
        }
    }

    private void Visit(TrieNode node, int start, int end, bool looseHead, bool looseTail)
    {
        foreach (var entry in node.Entries)
        {
            if (!filter.Accepts(entry) || !(entry.Cyrillic ? token.MayBeCyrillic : token.MayBeLatin))
                continue;
            bool atStart = !looseHead && start <= token.FirstCore, atEnd = !looseTail && end >= token.LastCore;
            bool fits = entry.Kind switch
            {
                PatternKind.Whole => atStart && atEnd,
                PatternKind.Prefix => atStart,
                PatternKind.Suffix => atEnd,
                _ => true,
            };
            if (fits)
                (entry.Allow ? allows : denies).Add((start, end));
        }
    }
}
