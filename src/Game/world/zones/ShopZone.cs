using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>A shop's door: the entrance with the item view, or the pet choice when a tamed stray can be dressed too.</summary>
public abstract class ShopZone : WorldZone
{
    protected abstract int Panel { get; }

    protected abstract int ItemView { get; }

    protected abstract int PetChoice { get; }

    /// <summary>Whether entering also closes the places menu.</summary>
    protected virtual bool ClosesPlaces => false;

    protected override void Entered(GameObject visitor)
    {
        hud?.ShowPanel(HomePanels.Main, false);
        if (ClosesPlaces)
            hud?.ShowPanel(HomePanels.Places, false);
        hud?.ShowShopEntrance(Panel, ItemView, PetChoice);
        hud?.HideBannerInZone();
    }

    protected override void Left(GameObject visitor) => ClosePlace(Panel, ItemView, PetChoice);
}
