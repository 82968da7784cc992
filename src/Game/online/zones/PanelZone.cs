namespace Pawland.Game.Online;

/// <summary>
/// A zone that opens one of the town screen's prompts while the own pet stands in it, and closes it as the pet
/// leaves; a prompt that takes the whole screen hides the HUD meanwhile.
/// </summary>
public abstract class PanelZone : TownZone
{
    protected abstract int Panel { get; }

    /// <summary>Whether the HUD goes while the prompt shows.</summary>
    protected virtual bool HidesHud => true;

    protected override void Entered(Online_Pet pet)
    {
        if (Screen is not { } screen)
            return;
        if (HidesHud)
            screen.ShowPanel(TownPanels.Hud, false);
        screen.ShowPanel(Panel, true);
        Opened(screen);
    }

    protected override void Left(Online_Pet pet)
    {
        if (Screen is not { } screen)
            return;
        if (HidesHud)
            screen.ShowPanel(TownPanels.Hud, true);
        screen.ShowPanel(Panel, false);
    }

    /// <summary>What the zone tells the screen as its prompt opens.</summary>
    protected virtual void Opened(Manager_Online_Town screen) { }
}
