using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Steering;

/// <summary>The pet's hit sensor: touching anything tagged as an obstacle ends the game, once.</summary>
public sealed class MinigameC_Hazard : Component
{
    public MinigameC_Manager? manager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(GameTags.Obstacle))
            return;
        if (GetComponent<Collider>() is { } own)
            own.Enabled = false;
        manager?.EndMinigame();
    }
}
