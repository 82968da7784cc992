/*
 * Flips a stored state when a press is released over the control, and tells each handler in its
 * own guarded call.
 */
using System.Numerics;

namespace Pawland.Platform.Ui;

/// <summary>An on-off switch. Setting <see cref="IsOn"/> from code fires the handlers too, as a click does.</summary>
public sealed class UiToggle : UiControl
{
    private bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            var handlers = Changed;
            // The new state is already stored, so without a GameObject it changes silently.
            if (handlers is null || GameObject is null)
                return;
            foreach (Action<bool> handler in handlers.GetInvocationList())
                Engine.RunGuarded(this, () => handler(value));
        }
    }

    /// <summary>
    /// Leaves the handlers out, even when the value differs.
    /// </summary>
    public void SetWithoutNotify(bool value) => isOn = value;

    protected internal override void OnPointerUp(Vector2 point, bool inside)
    {
        if (inside && Interactable)
            IsOn = !IsOn;
    }
}
