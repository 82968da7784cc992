namespace Pawland.Game.World;

/// <summary>The fashion shop's door.</summary>
public sealed class Fashion_Shop_Zone : ShopZone
{
    protected override int Panel => 5;

    protected override int ItemView => 50;

    protected override int PetChoice => 51;
}
