namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// What the domain check looks for, parsed from a UTF-8 text file with '#' comments and two sections:
/// <c>[links]</c>, starts of a link ("http://", "www.") flagged up to the next space; and <c>[tlds]</c>,
/// top-level domains ("com", "рф"), which flag "name.tld" and what follows it up to the next space.
/// Entries are folded like player text, so "WWW." and a Cyrillic "сом" match too.
/// </summary>
public sealed class DomainList
{
    private DomainList(string name, List<string> linkStarts, HashSet<string> topLevels)
    {
        Name = name;
        LinkStarts = linkStarts;
        TopLevels = topLevels;
    }

    public string Name { get; }

    public static DomainList Empty { get; } = new("empty", [], []);

    internal IReadOnlyList<string> LinkStarts { get; }

    internal HashSet<string> TopLevels { get; }

    public static DomainList Load(string path) => Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));

    /// <exception cref="FormatException">A line is outside a section, in an unknown one, or not a valid entry.</exception>
    public static DomainList Parse(string name, string text)
    {
        var links = new List<string>();
        var tlds = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in ListFileLine.Read(name, text, ["links", "tlds"]))
        {
            if (line.Entry.Any(char.IsWhiteSpace))
                throw line.Error($"'{line.Entry}' holds a space");
            if (line.Section == "links")
                links.Add(DomainMatcher.FoldEntry(line.Entry));
            else if (line.Entry.All(char.IsLetter))
                tlds.Add(DomainMatcher.FoldEntry(line.Entry));
            else
                throw line.Error($"'{line.Entry}' is not a top-level domain of letters");
        }
        return new DomainList(name, links, tlds);
    }
}
