using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>A place's door: entering swaps the main HUD for the place's window and hides the banner; leaving undoes both.</summary>
public abstract class PlaceZone : WorldZone
{
    protected abstract int Panel { get; }

    protected override void Entered(GameObject visitor) => OpenPlace(Panel);

    protected override void Left(GameObject visitor) => ClosePlace(Panel);
}
