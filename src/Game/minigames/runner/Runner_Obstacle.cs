using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Runner;

/// <summary>A hurdle's trigger: the pet running into it ends the run.</summary>
public sealed class Runner_Obstacle : Component
{
    public Minigame_Runner_Manager? manager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(GameTags.Player))
            manager?.EndRun();
    }
}
