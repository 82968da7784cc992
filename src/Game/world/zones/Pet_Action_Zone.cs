namespace Pawland.Game.World;

/// <summary>The first pet-action spot: shows its button group (sleep).</summary>
public sealed class Pet_Action_Zone : SpotZone
{
    protected override int Panel => HomePanels.SleepSpot;
}
