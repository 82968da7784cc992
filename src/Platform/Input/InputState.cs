using System.Numerics;

namespace Pawland.Platform.Input;

/// <summary>
/// The input of the current frame with its edges (pressed, released), taken once at the frame's start from
/// the host's snapshot. Read it anywhere during the frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> released = new();
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mousePressed = new bool[3];
    private readonly bool[] mouseReleased = new bool[3];
    private readonly List<char> typed = new();

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public float Wheel { get; private set; }

    public Vector2 WindowSize { get; private set; } = new(1920, 1080);

    public IReadOnlyList<char> Typed => typed;

    /// <summary>The device's back key (Escape) went down this frame.</summary>
    public bool BackPressed => pressed.Contains(Key.Escape);

    /// <summary>Set by the UI when the pointer is over a control that takes it; game taps ignore such presses.</summary>
    public bool PointerOverUi { get; internal set; }

    /// <summary>Set by the UI while a text field has the keyboard; game keys ignore typing then.</summary>
    public bool KeyboardTaken { get; internal set; }

    public bool IsDown(Key key) => down.Contains(key);

    public bool WasPressed(Key key) => pressed.Contains(key);

    public bool WasReleased(Key key) => released.Contains(key);

    public bool IsDown(MouseButton button) => mouseDown[(int)button];

    public bool WasPressed(MouseButton button) => mousePressed[(int)button];

    public bool WasReleased(MouseButton button) => mouseReleased[(int)button];

    /// <summary>A key held for play: false while a text field has the keyboard.</summary>
    public bool IsGameKeyDown(Key key) => !KeyboardTaken && down.Contains(key);

    public bool WasGameKeyPressed(Key key) => !KeyboardTaken && pressed.Contains(key);

    /// <summary>A press of the left button that no UI control took.</summary>
    public bool WasGameTap => mousePressed[0] && !PointerOverUi;

    /// <summary>Takes the host's snapshot; edges are worked out against the previous frame.</summary>
    public void Apply(InputSnapshot snapshot)
    {
        pressed.Clear();
        released.Clear();
        foreach (var key in down)
        {
            if (!snapshot.KeysDown.Contains(key))
                released.Add(key);
        }
        foreach (var key in snapshot.KeysDown)
        {
            if (!down.Contains(key))
                pressed.Add(key);
        }
        pressed.UnionWith(snapshot.KeysPressed);
        down.Clear();
        down.UnionWith(snapshot.KeysDown);

        for (int i = 0; i < 3; i++)
        {
            bool now = snapshot.MouseDown[i];
            mousePressed[i] = (now && !mouseDown[i]) || snapshot.MousePressed[i];
            mouseReleased[i] = !now && mouseDown[i];
            mouseDown[i] = now;
        }
        MouseDelta = snapshot.MousePosition - MousePosition;
        MousePosition = snapshot.MousePosition;
        Wheel = snapshot.Wheel;
        WindowSize = snapshot.WindowSize;
        typed.Clear();
        typed.AddRange(snapshot.Typed);
        PointerOverUi = false;
    }
}
