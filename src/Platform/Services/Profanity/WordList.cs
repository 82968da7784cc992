namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// One word source, parsed from a UTF-8 text file. Format, one item a line:
/// <code>
/// # comment (also blank lines)
/// [obscene] | [insults] | [mild] | [reserved]   the category of the entries below
/// [allow]                                       clean words that hold a listed one
/// word      the whole word only
/// stem*     words starting with the stem
/// *end      words ending so
/// *part*    anywhere in a word
/// </code>
/// Entries are lower-case letters of one script, at least two. Each is folded like player text, so one entry
/// also covers its capitals, accented and look-alike spellings and letters stretched three or more times.
/// </summary>
public sealed class WordList
{
    private static readonly Dictionary<string, ProfanityMask> Sections = new()
    {
        ["obscene"] = ProfanityMask.Obscene,
        ["insults"] = ProfanityMask.Insults,
        ["mild"] = ProfanityMask.Mild,
        ["reserved"] = ProfanityMask.Reserved,
        ["allow"] = ProfanityMask.None,
    };

    private WordList(string name, List<WordEntry> entries)
    {
        Name = name;
        Entries = entries;
    }

    public string Name { get; }

    /// <summary>Entries, allow entries included.</summary>
    public int Count => Entries.Count;

    internal IReadOnlyList<WordEntry> Entries { get; }

    public static WordList Load(string path) => Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));

    /// <exception cref="FormatException">A line is not an entry, a known section or a comment; the message names it.</exception>
    public static WordList Parse(string name, string text)
    {
        var entries = ListFileLine.Read(name, text, Sections.Keys).Select(ParseEntry).ToList();
        return new WordList(name, entries);
    }

    private static WordEntry ParseEntry(ListFileLine line)
    {
        var text = line.Entry;
        bool open = text[0] == '*', close = text[^1] == '*';
        var word = text.Trim('*');
        if (word.Length < 2 || !word.All(char.IsLetter))
            throw line.Error($"'{text}' is not a word of two or more letters with optional '*' ends");
        if (word.Any(char.IsUpper))
            throw line.Error($"'{text}' is not lower case");
        // a stray Latin letter in a Cyrillic word (or the reverse) is a typing slip
        if (word.Any(GlyphFolding.IsCyrillic) && word.Any(char.IsAsciiLetter))
            throw line.Error($"'{text}' mixes Latin and Cyrillic letters");

        var skeleton = new char[word.Length];
        int length = 0;
        foreach (char c in word)
        {
            var g = GlyphFolding.Fold(c);
            if (g.Kind == GlyphKind.Letter)
                skeleton[length++] = g.First;
        }
        var kind = (open, close) switch
        {
            (false, false) => PatternKind.Whole,
            (false, true) => PatternKind.Prefix,
            (true, false) => PatternKind.Suffix,
            _ => PatternKind.Infix,
        };
        var category = Sections[line.Section];
        bool allow = line.Section == "allow";
        return new WordEntry(new string(skeleton, 0, length), kind, category, allow, word.Any(GlyphFolding.IsCyrillic), line.File);
    }
}
