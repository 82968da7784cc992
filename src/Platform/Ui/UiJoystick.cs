using System.Numerics;
using Pawland.Platform.Input;

namespace Pawland.Platform.Ui;

/// <summary>
/// An on-screen stick: dragging from its base moves the knob, and the keyboard's movement keys (WASD and the
/// arrows) feed the same two axes. Each axis runs -1 to 1 (up and right positive) and reads 0 when untouched.
/// The axes are worked out when read, so a reader in any phase of the frame sees this frame's input.
/// </summary>
public sealed class UiJoystick : UiControl
{
    private Vector2 drag;
    private bool dragging;

    /// <summary>How far, in reference pixels, the knob travels from the centre at full tilt.</summary>
    public float Radius { get; set; } = 110f;

    /// <summary>The knob moved to show the tilt; optional.</summary>
    public UiRect? Knob { get; set; }

    /// <summary>Whether WASD and the arrow keys tilt the stick.</summary>
    public bool KeyboardEnabled { get; set; } = true;

    public float Horizontal => Value.X;

    public float Vertical => Value.Y;

    /// <summary>The tilt: the drag while the pointer holds the stick, else the movement keys (diagonals at length 1).</summary>
    public Vector2 Value
    {
        get
        {
            if (!IsActiveAndEnabled)
                return Vector2.Zero;
            if (dragging)
                return drag;
            return KeyboardEnabled ? KeyboardTilt(Engine.Input) : Vector2.Zero;
        }
    }

    /// <summary>The tilt of the movement keys alone.</summary>
    public static Vector2 KeyboardTilt(InputState input)
    {
        float x = Axis(input, Key.D, Key.Right) - Axis(input, Key.A, Key.Left);
        float y = Axis(input, Key.W, Key.Up) - Axis(input, Key.S, Key.Down);
        var tilt = new Vector2(x, y);
        return tilt.LengthSquared() > 1f ? Vector2.Normalize(tilt) : tilt;
    }

    protected internal override void OnPointerDown(Vector2 point)
    {
        dragging = true;
        DragTo(point);
    }

    protected internal override void OnPointerDrag(Vector2 point) => DragTo(point);

    protected internal override void OnPointerUp(Vector2 point, bool inside)
    {
        dragging = false;
        drag = Vector2.Zero;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        drag = Vector2.Zero;
        if (Knob is not null)
            Knob.Position = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Knob is not null)
        {
            var tilt = Value;
            Knob.Position = new Vector2(tilt.X, -tilt.Y) * Radius;
        }
    }

    private void DragTo(Vector2 point)
    {
        var offset = (point - Rect.Box.Center) / MathF.Max(1f, Radius);
        if (offset.LengthSquared() > 1f)
            offset = Vector2.Normalize(offset);
        // screen y grows downwards; the stick's up is positive
        drag = new Vector2(offset.X, -offset.Y);
    }

    private static float Axis(InputState input, Key a, Key b) => input.IsGameKeyDown(a) || input.IsGameKeyDown(b) ? 1f : 0f;
}
