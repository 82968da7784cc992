namespace Pawland.Game.Online;

/// <summary>At the foot of the moving staircase: asks whether to take the second slide.</summary>
public sealed class Slide2_Prompt_Zone : PanelZone
{
    protected override int Panel => TownPanels.Slide2Prompt;

    protected override bool HidesHud => false;
}
