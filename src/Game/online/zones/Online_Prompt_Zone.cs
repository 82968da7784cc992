namespace Pawland.Game.Online;

/// <summary>At the town's notice board: shows its notice over the town while the pet reads it.</summary>
public sealed class Online_Prompt_Zone : PanelZone
{
    protected override int Panel => TownPanels.ZonePrompt;
}
