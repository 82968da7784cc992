using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>The food bowl: shows the eat button, and the pet turns to this bowl when it starts eating.</summary>
public sealed class Food_Bowl_Zone : SpotZone
{
    protected override int Panel => HomePanels.FoodBowl;

    protected override void Entered(GameObject visitor)
    {
        base.Entered(visitor);
        if (worldButtons is not null)
            worldButtons.foodPoint = Transform;
    }
}
