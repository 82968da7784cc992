using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>The online town portal: asks whether to go online; the banner stays.</summary>
public sealed class Online_Town_Portal_Zone : WorldZone
{
    public const int Panel = 28;

    protected override void Entered(GameObject visitor)
    {
        hud?.ShowPanel(Manager_World_UI.PanelMain, false);
        hud?.ShowPanel(Panel, true);
    }

    protected override void Left(GameObject visitor)
    {
        hud?.ShowPanel(Manager_World_UI.PanelMain, true);
        hud?.ShowPanel(Panel, false);
    }
}
