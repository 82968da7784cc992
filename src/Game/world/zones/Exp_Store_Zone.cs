namespace Pawland.Game.World;

/// <summary>The experience store's door.</summary>
public sealed class Exp_Store_Zone : PlaceZone
{
    protected override int Panel => HomePanels.ExperienceStore;
}
