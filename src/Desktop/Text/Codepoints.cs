namespace Pawland.Desktop.Text;

/// <summary>The characters the fonts are loaded with: every script of the game's languages and its symbols.</summary>
internal static class Codepoints
{
    public const string Symbols = "★☆♥♦♣♠●■▲▼◆✓✔✕×←→↑↓";

    public static int[] All()
    {
        var set = new SortedSet<int>();
        AddRange(set, 0x20, 0x7E);      // Basic Latin
        AddRange(set, 0xA0, 0xFF);      // Latin-1
        AddRange(set, 0x100, 0x24F);    // Latin Extended-A and -B
        AddRange(set, 0x400, 0x482);    // Cyrillic, without the combining marks 0x483-0x489
        AddRange(set, 0x48A, 0x4FF);
        AddRange(set, 0x2010, 0x2027);  // general punctuation, without spaces and invisible marks
        AddRange(set, 0x2030, 0x204F);  // 0x2050 (close up) is taller than the line
        AddRange(set, 0x2051, 0x205E);
        AddRange(set, 0x20A0, 0x20BF);  // currency signs
        foreach (var rune in Symbols.EnumerateRunes())
            set.Add(rune.Value);
        set.Add(0xFFFD);
        return set.ToArray();
    }

    private static void AddRange(SortedSet<int> set, int first, int last)
    {
        for (int c = first; c <= last; c++)
            set.Add(c);
    }
}
