using Pawland.Platform.Core;
using Pawland.Platform.Input;

namespace Pawland.Platform.Ui;

/// <summary>Clicks the button on the same object when one of its keys goes down, while the button can be clicked.</summary>
public sealed class UiKeyShortcut : Component
{
    private UiButton? button;

    public Key[] Keys { get; set; } = [];

    protected internal override void Update()
    {
        button ??= GetComponent<UiButton>();
        if (button is null || !button.IsActiveAndEnabled || !button.Interactable)
            return;
        foreach (var key in Keys)
        {
            if (Engine.Input.WasGameKeyPressed(key))
            {
                button.Click();
                return;
            }
        }
    }
}
