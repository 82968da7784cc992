using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>A spot of the pet's (the food bowl, the action spots): its buttons show while the pet stands in it.</summary>
public abstract class SpotZone : WorldZone
{
    protected abstract int Panel { get; }

    protected override void Entered(GameObject visitor) => hud?.ShowPanel(Panel, true);

    protected override void Left(GameObject visitor) => hud?.ShowPanel(Panel, false);
}
