using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Runner;

/// <summary>The sensor in front of the pet: touching anything tagged as an obstacle ends the run, once.</summary>
public sealed class Runner_Pet_Hit_Sensor : Component
{
    public Minigame_Runner_Manager? manager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(GameTags.Obstacle))
            return;
        if (GetComponent<Collider>() is { } own)
            own.Enabled = false;
        manager?.EndRun();
    }
}
