using Pawland.Platform.Core;
using Pawland.Platform.Ui;

namespace Pawland.Game.World;

/// <summary>
/// A shop's equip button, kept in step with the dress target every frame it shows: "Wear" while the picked item
/// is not on, and once it is (bought and put on at once, or worn), "Wearing", taking no press.
/// </summary>
public sealed class ShopWearButton : Component
{
    /// <summary>The textsA slot of the caption for an item the dress target has on.</summary>
    public const int WearingText = 109;

    public UiButton? button;
    public UiText? caption;
    public Func<bool>? worn;
    public string wear = "";
    public string wearing = "";

    protected override void LateUpdate()
    {
        bool on = worn?.Invoke() ?? false;
        if (button is not null)
            button.Interactable = !on;
        if (caption is not null)
            caption.Text = on && wearing.Length > 0 ? wearing : wear;
    }
}
