namespace Pawland.Game.World;

/// <summary>The barber shop's door: opens its entrance panel.</summary>
public sealed class Feature_Entrance_Zone : PlaceZone
{
    protected override int Panel => HomePanels.BarberShop;
}
