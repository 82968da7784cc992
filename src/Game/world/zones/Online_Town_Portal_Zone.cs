using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>The online town portal: asks whether to go online; the banner stays.</summary>
public sealed class Online_Town_Portal_Zone : WorldZone
{
    protected override void Entered(GameObject visitor)
    {
        hud?.ShowPanel(HomePanels.Main, false);
        hud?.ShowPanel(HomePanels.GoOnline, true);
    }

    protected override void Left(GameObject visitor)
    {
        hud?.ShowPanel(HomePanels.Main, true);
        hud?.ShowPanel(HomePanels.GoOnline, false);
    }
}
