using Pawland.Game.Core;

namespace Pawland.Game.Online;

/// <summary>In front of the food stand's counter: the eat button shows to a pet on foot.</summary>
public sealed class Food_Stand_Zone : TownZone
{
    protected override void Entered(Online_Pet pet)
    {
        if (pet.GetComponent<Online_Pet_Controller>() is { driving: true } || Screen is not { } screen)
            return;
        screen.ShowPanel(TownPanels.EatPanel, true);
        screen.SetText(TownLabels.EatCaption, Engine.Texts().textsB[63]);
    }

    protected override void Left(Online_Pet pet) => Screen?.ShowPanel(TownPanels.EatPanel, false);
}
