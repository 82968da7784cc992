using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Ui;

namespace Pawland.Game.Pet;

/// <summary>
/// The on-screen controls a pet controller reads, found by their names wherever the scene's screen put them:
/// the stick and the two flying buttons. A missing one (a hidden panel, a scene without it) reads as untouched
/// and is looked for again now and then.
/// </summary>
public sealed class PetControls
{
    private const int SearchFrames = 30;

    private UiJoystick? joystick;
    private UiHoldButton? flyUpButton;
    private UiHoldButton? flyDownButton;
    private long nextSearch;

    public Vector2 Stick => joystick is { IsDestroyed: false } stick ? stick.Value : Vector2.Zero;

    public bool FlyUpHeld => flyUpButton is { IsDestroyed: false, IsHeld: true };

    public bool FlyDownHeld => flyDownButton is { IsDestroyed: false, IsHeld: true };

    public void Find(Engine engine)
    {
        bool complete = joystick is { IsDestroyed: false } && flyUpButton is { IsDestroyed: false } && flyDownButton is { IsDestroyed: false };
        if (complete || engine.Time.FrameCount < nextSearch)
            return;
        nextSearch = engine.Time.FrameCount + SearchFrames;
        if (joystick is null || joystick.IsDestroyed)
            joystick = engine.Objects.Find(PetControlNames.Joystick)?.GetComponent<UiJoystick>();
        if (flyUpButton is null || flyUpButton.IsDestroyed)
            flyUpButton = engine.Objects.Find(PetControlNames.FlyUp)?.GetComponent<UiHoldButton>();
        if (flyDownButton is null || flyDownButton.IsDestroyed)
            flyDownButton = engine.Objects.Find(PetControlNames.FlyDown)?.GetComponent<UiHoldButton>();
    }
}
