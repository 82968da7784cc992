using Pawland.Game.Core;

namespace Pawland.Desktop.Text;

/// <summary>The characters the fonts are loaded with: the game's own set (<see cref="FontCharacters"/>), which also bounds what a player may type.</summary>
internal static class Codepoints
{
    public const string Symbols = FontCharacters.Symbols;

    public static int[] All()
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in FontCharacters.Ranges)
            AddRange(set, first, last);
        foreach (var rune in Symbols.EnumerateRunes())
            set.Add(rune.Value);
        set.Add(FontCharacters.Replacement);
        return set.ToArray();
    }

    private static void AddRange(SortedSet<int> set, int first, int last)
    {
        for (int c = first; c <= last; c++)
            set.Add(c);
    }
}
