using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Platform.Ui;

/// <summary>Clicked when the pointer goes down and comes up on it while it is interactable.</summary>
public sealed class UiButton : UiControl
{
    public event Action? Clicked;

    /// <summary>Runs the click handlers as if the player clicked; does nothing when not interactable.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        var handlers = Clicked;
        if (handlers is null)
            return;
        foreach (Action handler in handlers.GetInvocationList())
            Engine.RunGuarded(this, handler);
    }

    protected internal override void OnPointerUp(Vector2 point, bool inside)
    {
        if (inside)
            Click();
    }
}
