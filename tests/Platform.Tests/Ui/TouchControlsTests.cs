/*
 * Checks the on-screen controls by feeding scripted keys and mouse input to a headless engine.
 * Input set on the host takes effect only when a frame runs, so the tests set it, run frames and
 * then read the control. Two helpers build the canvas and the control under test. Screen y grows
 * downwards while the stick's vertical value grows upwards, so signs flip between the two.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Input;
using Pawland.Platform.Ui;

namespace Pawland.Platform.Tests.Ui;

/// <summary>The on-screen stick, the held button and the key shortcut, worked by the scripted keys and mouse.</summary>
public sealed class TouchControlsTests
{
    /// <summary>
    /// Two keys at right angles give 1/√2, about 0.7071, on each axis, so the length stays 1;
    /// opposite keys cancel out.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.D, Key.S }, 0.7071f, -0.7071f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    public void Movement_keys_tilt_the_stick_and_a_diagonal_stays_at_full_length(Key[] keys, float x, float y)
    {
        using var bed = new TestEngine();
        var stick = Stick(bed);
        foreach (var key in keys)
            bed.Host.Input.Hold(key);

        bed.Frames(1);

        Assert.Equal(x, stick.Horizontal, 3);
        Assert.Equal(y, stick.Vertical, 3);
    }

    [Fact]
    public void A_drag_past_the_rim_reads_full_tilt_up_is_positive_and_letting_go_centres_it()
    {
        using var bed = new TestEngine();
        var stick = Stick(bed);
        bed.Frames(1);
        // The box is known only after a frame has laid out the canvas, hence the frame run before
        // this.
        var center = stick.Rect.Box.Center;

        // The press has to land on the stick; only then does the drag go far outside it while the
        // button stays down.
        bed.Host.Input.MousePosition = center + new Vector2(0, -10);
        bed.Host.Input.SetMouseButton(MouseButton.Left, true);
        bed.Frames(1);
        bed.Host.Input.MousePosition = center + new Vector2(0, -400);
        bed.Frames(1);
        // The pointer is 400 above the centre but the radius is 100, so the value is cut to length
        // 1 and the knob stops at -100, which is up on screen.
        Assert.Equal(new Vector2(0, 1), stick.Value);
        Assert.Equal(new Vector2(0, -100), stick.Knob!.Position);

        bed.Host.Input.SetMouseButton(MouseButton.Left, false);
        bed.Frames(1);
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void A_disabled_stick_and_held_button_read_as_untouched()
    {
        using var bed = new TestEngine();
        var stick = Stick(bed);
        var hold = Button<UiHoldButton>(bed, "Up", new Vector2(1500, 500));
        hold.Keys = [Key.E];
        bed.Host.Input.Hold(Key.W);
        bed.Host.Input.Hold(Key.E);
        bed.Frames(1);
        Assert.True(hold.IsHeld);

        stick.Enabled = false;
        hold.Enabled = false;

        // No frame runs after disabling, and W and E are still down, so the controls must read as
        // untouched at once and not from the next update on.
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.False(hold.IsHeld);
    }

    [Fact]
    public void The_held_button_is_held_while_the_pointer_presses_it()
    {
        using var bed = new TestEngine();
        var hold = Button<UiHoldButton>(bed, "Up", new Vector2(1500, 500));
        bed.Host.Input.MousePosition = new Vector2(1500, 500);
        bed.Frames(1);

        bed.Host.Input.SetMouseButton(MouseButton.Left, true);
        // Two frames, so that the button must stay held beyond the frame of the press itself.
        bed.Frames(2);
        Assert.True(hold.IsHeld);
        bed.Host.Input.SetMouseButton(MouseButton.Left, false);
        bed.Frames(1);
        Assert.False(hold.IsHeld);
    }

    [Fact]
    public void A_key_shortcut_clicks_its_button_only_while_the_button_can_be_clicked()
    {
        using var bed = new TestEngine();
        var button = Button<UiButton>(bed, "Jump", new Vector2(1500, 800));
        int clicks = 0;
        button.Clicked += () => clicks++;
        button.GameObject.AddComponent(new UiKeyShortcut { Keys = [Key.Space] });

        bed.Host.Input.Tap(Key.Space);
        bed.Frames(1);
        // The first tap has counted one click; the second meets an inactive button and must add
        // none.
        button.GameObject.SetActive(false);
        bed.Host.Input.Tap(Key.Space);
        bed.Frames(1);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The knob is a child of the stick, so its position is relative to the stick and not to the
    /// screen.
    /// </summary>
    private static UiJoystick Stick(TestEngine bed)
    {
        var canvas = bed.Create("Canvas");
        canvas.AddComponent<UiCanvas>();
        var obj = bed.Engine.CreateObject("Stick", canvas.Transform);
        obj.AddComponent<UiRect>().Place(new Vector2(0, 1), new Vector2(230, -230), new Vector2(300, 300));
        var stick = obj.AddComponent(new UiJoystick { Radius = 100 });
        var knob = bed.Engine.CreateObject("Knob", obj.Transform);
        stick.Knob = knob.AddComponent<UiRect>();
        return stick;
    }

    /// <summary>
    /// Anchored at zero, so a position given here can be used unchanged as a mouse position.
    /// </summary>
    private static T Button<T>(TestEngine bed, string name, Vector2 at) where T : UiControl, new()
    {
        var canvas = bed.Create("Canvas");
        canvas.AddComponent<UiCanvas>();
        var obj = bed.Engine.CreateObject(name, canvas.Transform);
        obj.AddComponent<UiRect>().Place(Vector2.Zero, at, new Vector2(120, 120));
        return obj.AddComponent<T>();
    }
}
