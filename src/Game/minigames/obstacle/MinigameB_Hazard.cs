using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Obstacle;

/// <summary>The bar's contact zone: touching the pet's jump collider ends the game; both colliders go off at once, so it ends once.</summary>
public sealed class MinigameB_Hazard : Component
{
    public MinigameB_Manager? manager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name != MinigameB_Names.PetCollider)
            return;
        if (GetComponent<Collider>() is { } own)
            own.Enabled = false;
        other.Enabled = false;
        manager?.EndMinigame();
    }
}
