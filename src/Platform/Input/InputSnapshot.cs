using System.Numerics;

namespace Pawland.Platform.Input;

/// <summary>What the devices held at one moment, as a host reads them each frame.</summary>
public sealed class InputSnapshot
{
    public HashSet<Key> KeysDown { get; } = new();

    /// <summary>Keys that went down during the frame, even if already released again.</summary>
    public HashSet<Key> KeysPressed { get; } = new();

    public Vector2 MousePosition { get; set; }

    public bool[] MouseDown { get; } = new bool[3];

    public bool[] MousePressed { get; } = new bool[3];

    public float Wheel { get; set; }

    /// <summary>Characters typed during the frame, in order.</summary>
    public List<char> Typed { get; } = new();

    /// <summary>Window size in pixels.</summary>
    public Vector2 WindowSize { get; set; } = new(1280, 720);

    public void ClearEvents()
    {
        KeysPressed.Clear();
        Array.Clear(MousePressed);
        Typed.Clear();
        Wheel = 0;
    }
}
