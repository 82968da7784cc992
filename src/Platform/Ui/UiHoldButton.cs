using Pawland.Platform.Input;

namespace Pawland.Platform.Ui;

/// <summary>
/// A touch button read as held or not in each frame: held while the pointer presses it, or while one of its
/// keys is down. Disabled, it reads as not held.
/// </summary>
public sealed class UiHoldButton : UiControl
{
    /// <summary>Keys that hold the button as well as the pointer.</summary>
    public Key[] Keys { get; set; } = [];

    public bool IsHeld
    {
        get
        {
            if (!IsActiveAndEnabled || !Interactable)
                return false;
            if (IsPressed)
                return true;
            foreach (var key in Keys)
            {
                if (Engine.Input.IsGameKeyDown(key))
                    return true;
            }
            return false;
        }
    }
}
