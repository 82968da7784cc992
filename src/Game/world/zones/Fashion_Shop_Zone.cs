/*
 * Supplies the three panel numbers that ShopZone hands to the HUD on entry and closes together on
 * leaving; the places menu stays untouched.
 */
namespace Pawland.Game.World;

/// <summary>The fashion shop's door.</summary>
public sealed class Fashion_Shop_Zone : ShopZone
{
    protected override int Panel => HomePanels.FashionShop;

    protected override int ItemView => HomePanels.FashionItemView;

    protected override int PetChoice => HomePanels.FashionPetChoice;
}
