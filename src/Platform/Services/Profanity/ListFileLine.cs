namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// One entry line of a list file (word list or domain list), with the section it sits in. Both formats share
/// the frame: '#' comments, blank lines, <c>[section]</c> headers, one entry a line.
/// </summary>
internal readonly record struct ListFileLine(string File, int Number, string Section, string Entry)
{
    /// <exception cref="FormatException">A header names no known section, or an entry comes before any header.</exception>
    public static IEnumerable<ListFileLine> Read(string file, string text, IReadOnlyCollection<string> sections)
    {
        string? section = null;
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            if (line[0] == '[' && line[^1] == ']')
            {
                section = line[1..^1].Trim();
                if (!sections.Contains(section))
                    throw Error(file, number, $"unknown section [{section}]");
                continue;
            }
            if (section == null)
                throw Error(file, number, "entry before the first section");
            yield return new ListFileLine(file, number, section, line);
        }
    }

    public FormatException Error(string what) => Error(File, Number, what);

    private static FormatException Error(string file, int number, string what) => new($"{file}:{number}: {what}");
}
