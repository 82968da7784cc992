namespace Pawland.Game.Online;

/// <summary>At the foot of the first slide's ladder: asks whether to slide.</summary>
public sealed class Slide_Prompt_Zone : PanelZone
{
    protected override int Panel => TownPanels.SlidePrompt;

    protected override bool HidesHud => false;
}
