namespace Pawland.Game.World;

/// <summary>The VIP store's door: like the fashion shop's, and it also closes the places menu.</summary>
public sealed class VIP_Store_Zone : ShopZone
{
    protected override int Panel => 18;

    protected override int ItemView => 52;

    protected override int PetChoice => 53;

    protected override bool ClosesPlaces => true;
}
