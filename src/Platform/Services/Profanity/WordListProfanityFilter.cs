namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// The profanity filter on word lists. A folder holds one list a language (<c>en.txt</c>, <c>ru.txt</c>, ...:
/// every <c>*.txt</c> but <c>domains.txt</c>), <c>domains.txt</c> for the domain check, and <c>extra/*.txt</c>,
/// the extra word sources that take part only when <see cref="ProfanityOptions.ExtraSources"/> is set.
/// Built once at start; the lists are folded into one trie, so a call only scans the text.
/// </summary>
public sealed class WordListProfanityFilter : IProfanityFilter
{
    public const string DomainsFile = "domains.txt";
    public const string ExtraFolder = "extra";

    private readonly WordMatcher words;
    private readonly DomainMatcher domains;

    public WordListProfanityFilter(IEnumerable<WordList> wordLists, IEnumerable<WordList> extraLists, DomainList domainList)
    {
        var baseLists = wordLists.ToList();
        var extras = extraLists.ToList();
        WordSources = baseLists.Select(l => l.Name).ToList();
        ExtraSources = extras.Select(l => l.Name).ToList();
        words = new WordMatcher(baseLists.SelectMany(l => l.Entries)
            .Concat(extras.SelectMany(l => l.Entries).Select(e => e with { Extra = true })));
        domains = new DomainMatcher(domainList);
    }

    /// <summary>Where the game's own lists are copied beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "data", "words");

    public IReadOnlyList<string> WordSources { get; }

    public IReadOnlyList<string> ExtraSources { get; }

    /// <exception cref="DirectoryNotFoundException">The folder is missing.</exception>
    /// <exception cref="FormatException">A list has a bad line; the message names the file and line.</exception>
    public static WordListProfanityFilter Load(string folder)
    {
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"word list folder '{folder}' not found");
        var lists = Directory.GetFiles(folder, "*.txt")
            .Where(f => !string.Equals(Path.GetFileName(f), DomainsFile, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .Select(WordList.Load);
        var extraFolder = Path.Combine(folder, ExtraFolder);
        var extras = Directory.Exists(extraFolder)
            ? Directory.GetFiles(extraFolder, "*.txt").Order(StringComparer.Ordinal).Select(WordList.Load)
            : [];
        var domainPath = Path.Combine(folder, DomainsFile);
        var domainList = File.Exists(domainPath) ? DomainList.Load(domainPath) : DomainList.Empty;
        return new WordListProfanityFilter(lists, extras, domainList);
    }

    public bool Contains(string text, ProfanityMask mask, ProfanityOptions options) =>
        Find(text, mask, options, firstOnly: true).Count > 0;

    public string ReplaceAll(string text, ProfanityMask mask, ProfanityOptions options)
    {
        var spans = Find(text, mask, options, firstOnly: false);
        if (spans.Count == 0)
            return text;
        return string.Create(text.Length, (text, spans), static (buffer, state) =>
        {
            state.text.AsSpan().CopyTo(buffer);
            foreach (var (start, end) in state.spans)
                buffer[start..end].Fill(IProfanityFilter.MaskCharacter);
        });
    }

    private List<(int Start, int End)> Find(string text, ProfanityMask mask, ProfanityOptions options, bool firstOnly)
    {
        ArgumentNullException.ThrowIfNull(text);
        var spans = new List<(int Start, int End)>();
        bool checkWords = (options.Checks & ProfanityChecks.Words) != 0 && mask != ProfanityMask.None;
        bool checkDomains = (options.Checks & ProfanityChecks.Domains) != 0;
        if (text.Length == 0 || !(checkWords || checkDomains))
            return spans;

        var scanned = ScannedText.Scan(text);
        if (checkWords)
            words.Find(scanned, new EntryFilter(mask, options.ExtraSources), spans, firstOnly);
        if (checkDomains && !(firstOnly && spans.Count > 0))
            domains.Find(scanned, spans, firstOnly);
        return spans;
    }
}
