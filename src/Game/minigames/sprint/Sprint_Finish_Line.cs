using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Sprint;

/// <summary>
/// The finish: the player's pet ends the race with the reward left; each rival that crosses first takes 10
/// off it. Anything else that enters (the ground, a loose prop) is ignored.
/// </summary>
public sealed class Sprint_Finish_Line : Component
{
    public const int FirstPlace = 100;
    public const int PerRivalAhead = 10;

    public Minigame_Sprint_Manager? manager;
    public int reward = FirstPlace;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(GameTags.Player))
        {
            manager?.FinishRace(reward);
            return;
        }
        if (other.GetComponent<Sprint_Rival_Pet>() is not { running: true } rival)
            return;
        reward -= PerRivalAhead;
        rival.StopRunning();
    }
}
