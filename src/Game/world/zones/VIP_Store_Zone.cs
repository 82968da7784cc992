namespace Pawland.Game.World;

/// <summary>The VIP store's door: like the fashion shop's, and it also closes the places menu.</summary>
public sealed class VIP_Store_Zone : ShopZone
{
    protected override int Panel => HomePanels.VipStore;

    protected override int ItemView => HomePanels.VipItemView;

    protected override int PetChoice => HomePanels.VipPetChoice;

    protected override bool ClosesPlaces => true;
}
