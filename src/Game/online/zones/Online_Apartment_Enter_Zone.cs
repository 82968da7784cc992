namespace Pawland.Game.Online;

/// <summary>At an apartment's door: asks whether to go in, and tells the screen which apartment it is.</summary>
public sealed class Online_Apartment_Enter_Zone : PanelZone
{
    public int apartmentIndex;

    protected override int Panel => TownPanels.ApartmentEnter;

    protected override void Opened(Manager_Online_Town screen) => screen.apartmentIndex = apartmentIndex;
}
