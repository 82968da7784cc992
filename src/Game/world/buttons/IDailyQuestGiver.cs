namespace Pawland.Game.World;

/// <summary>The quest giver's reward claim, run when its reward window is closed.</summary>
public interface IDailyQuestGiver
{
    void ClaimDailyQuestReward();
}
