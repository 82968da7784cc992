/*
 * Collects input set by code and hands it over once per frame through Read. Held keys and buttons,
 * the pointer and the window size persist from frame to frame, while taps and typed text are
 * queued and used up by the next Read.
 */
using System.Numerics;

namespace Pawland.Platform.Input;

/// <summary>Input driven by code: tests and --script hold keys, type and click through it.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> taps = new();
    private readonly List<char> typing = new();
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mouseTaps = new bool[3];

    public Vector2 MousePosition { get; set; }

    public Vector2 WindowSize { get; set; } = new(1920, 1080);

    public void Hold(Key key) => held.Add(key);

    public void Release(Key key) => held.Remove(key);

    /// <summary>The key goes down for exactly one frame.</summary>
    public void Tap(Key key) => taps.Add(key);

    public void Type(string text) => typing.AddRange(text);

    public void SetMouseButton(MouseButton button, bool down) => mouseHeld[(int)button] = down;

    /// <summary>
    /// Lets go of held keys and buttons only; queued taps and text still reach the next Read.
    /// </summary>
    public void ReleaseAll()
    {
        held.Clear();
        Array.Clear(mouseHeld);
    }

    public void Read(InputSnapshot snapshot)
    {
        snapshot.KeysDown.Clear();
        snapshot.KeysDown.UnionWith(held);
        snapshot.KeysDown.UnionWith(taps);
        // Listing a tap here too makes it count as a press even when the key is already held,
        // where comparing frames would show no change.
        snapshot.KeysPressed.UnionWith(taps);
        taps.Clear();
        snapshot.Typed.AddRange(typing);
        typing.Clear();
        for (int i = 0; i < 3; i++)
        {
            snapshot.MouseDown[i] = mouseHeld[i] || mouseTaps[i];
            snapshot.MousePressed[i] = mouseTaps[i];
            mouseTaps[i] = false;
        }
        snapshot.MousePosition = MousePosition;
        snapshot.WindowSize = WindowSize;
    }
}
