namespace Pawland.Game.Online;

/// <summary>On the mat inside an apartment's door: asks whether to go back out to the town.</summary>
public sealed class Online_Apartment_Exit_Zone : PanelZone
{
    public int apartmentIndex;

    protected override int Panel => TownPanels.ApartmentExit;

    protected override void Opened(Manager_Online_Town screen) => screen.apartmentIndex = apartmentIndex;
}
