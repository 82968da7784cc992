using System.Text;

namespace Pawland.Game.Core;

/// <summary>
/// The characters the game's fonts draw: the scripts of its five languages and a few symbols. Text
/// the player types (a pet's name) must keep to these, or it shows as boxes on every screen. The
/// desktop program loads its fonts with exactly this set.
/// </summary>
public static class FontCharacters
{
    public const string Symbols = "★☆♥♦♣♠●■▲▼◆✓✔✕×←→↑↓♂♀";

    /// <summary>The ranges of code points, first and last, each drawn in full.</summary>
    public static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),     // Basic Latin
        (0xA0, 0xFF),     // Latin-1
        (0x100, 0x24F),   // Latin Extended-A and -B
        (0x400, 0x482),   // Cyrillic, without the combining marks 0x483-0x489
        (0x48A, 0x4FF),
        (0x2010, 0x2027), // general punctuation, without spaces and invisible marks
        (0x2030, 0x204F), // 0x2050 (close up) is taller than the line
        (0x2051, 0x205E),
        (0x20A0, 0x20BF), // currency signs
    ];

    /// <summary>The replacement mark, drawn in place of anything else; it stands for no character of its own.</summary>
    public const int Replacement = 0xFFFD;

    public static bool CanDraw(Rune rune)
    {
        foreach (var (first, last) in Ranges)
        {
            if (rune.Value >= first && rune.Value <= last)
                return true;
        }
        return Symbols.Contains(rune.ToString(), StringComparison.Ordinal);
    }

    /// <summary>True when every character of <paramref name="text"/> is drawn as itself; a lone surrogate never is.</summary>
    public static bool CanDraw(string text)
    {
        for (int i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used) != System.Buffers.OperationStatus.Done || !CanDraw(rune))
                return false;
            i += used;
        }
        return true;
    }
}
