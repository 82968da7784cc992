namespace Pawland.Game.World;

/// <summary>The minigame arcade's door: opens the minigames menu.</summary>
public sealed class Minigames_Zone : PlaceZone
{
    protected override int Panel => HomePanels.Minigames;
}
