using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames;

/// <summary>A hit sensor riding on a pet: the first thing tagged as an obstacle switches it off and ends the game.</summary>
public abstract class ObstacleSensor : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(GameTags.Obstacle))
            return;
        if (GetComponent<Collider>() is { } own)
            own.Enabled = false;
        Hit();
    }

    /// <summary>The game's game-over step.</summary>
    protected abstract void Hit();
}
