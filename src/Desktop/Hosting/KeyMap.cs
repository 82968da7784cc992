/*
 * Builds once the table that RaylibInput walks on each read to turn Raylib key codes into engine
 * keys. An engine key may appear with more than one code, so the pairs are a list to scan, not a
 * one-to-one lookup.
 */
using Pawland.Platform.Input;
using Raylib_cs;

namespace Pawland.Desktop.Hosting;

/// <summary>The game's keys and the window's key codes they are read from.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Code)> Pairs = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        // The offset from A is carried over to the other enum, so both must keep their letters
        // consecutive: Key.C is 2 past Key.A and pairs with KeyboardKey.A + 2.
        for (var key = Key.A; key <= Key.Z; key++)
            pairs.Add((key, KeyboardKey.A + (key - Key.A)));
        for (var key = Key.Digit0; key <= Key.Digit9; key++)
            pairs.Add((key, KeyboardKey.Zero + (key - Key.Digit0)));
        for (var key = Key.F1; key <= Key.F12; key++)
            pairs.Add((key, KeyboardKey.F1 + (key - Key.F1)));
        // Enter is listed twice so that either the main or the keypad key counts.
        pairs.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Enter, KeyboardKey.KpEnter),
            (Key.Escape, KeyboardKey.Escape), (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Delete, KeyboardKey.Delete), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        });
        return pairs.ToArray();
    }
}
