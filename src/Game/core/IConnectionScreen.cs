namespace Pawland.Game.Core;

/// <summary>A screen that starts online connections (the title screen, the home-world HUD) and must become usable again when one ends before the town loads.</summary>
public interface IConnectionScreen
{
    /// <summary>Shows the screen's main panel again and hides its loading panel.</summary>
    void ShowMainAfterFailedConnection();
}
