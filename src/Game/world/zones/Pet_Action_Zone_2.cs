namespace Pawland.Game.World;

/// <summary>The second pet-action spot: shows its button group (potty).</summary>
public sealed class Pet_Action_Zone_2 : SpotZone
{
    protected override int Panel => HomePanels.PottySpot;
}
