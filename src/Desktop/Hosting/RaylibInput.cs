/*
 * Polls Raylib's device state into the engine's snapshot; DesktopHost uses it when there is no
 * script, or once the script is done. Held keys, mouse, wheel and size are replaced on each read,
 * while KeysPressed and Typed are only added to here.
 */
using System.Numerics;
using System.Text;
using Pawland.Platform.Input;
using Raylib_cs;
using MouseButton = Pawland.Platform.Input.MouseButton;

namespace Pawland.Desktop.Hosting;

/// <summary>Reads the window's keyboard, typed text, mouse, wheel and size into the engine's snapshot.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (MouseButton Button, Raylib_cs.MouseButton Code)[] Buttons =
    {
        (MouseButton.Left, Raylib_cs.MouseButton.Left),
        (MouseButton.Right, Raylib_cs.MouseButton.Right),
        (MouseButton.Middle, Raylib_cs.MouseButton.Middle),
    };

    public void Read(InputSnapshot snapshot)
    {
        snapshot.KeysDown.Clear();
        foreach (var (key, code) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyDown(code))
                snapshot.KeysDown.Add(key);
            // a tap shorter than a frame still counts; held Backspace repeats so fields erase as in any editor
            if (Raylib.IsKeyPressed(code) || (key == Key.Backspace && Raylib.IsKeyPressedRepeat(code)))
                snapshot.KeysPressed.Add(key);
        }

        // Raylib queues typed characters and returns 0 once the queue is empty, so the loop
        // collects several typed within one frame.
        for (int codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            // The Rune constructor throws on surrogates and out-of-range values, so they are
            // skipped; U+1F600 is valid and adds two chars.
            if (Rune.IsValid(codepoint))
                snapshot.Typed.AddRange(new Rune(codepoint).ToString());
        }

        foreach (var (button, code) in Buttons)
        {
            // The engine's button value is the index, so both arrays must reach the highest value
            // in Buttons.
            snapshot.MouseDown[(int)button] = Raylib.IsMouseButtonDown(code);
            snapshot.MousePressed[(int)button] = Raylib.IsMouseButtonPressed(code);
        }
        snapshot.MousePosition = Raylib.GetMousePosition();
        snapshot.Wheel = Raylib.GetMouseWheelMove();
        snapshot.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
