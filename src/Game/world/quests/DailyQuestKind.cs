namespace Pawland.Game.World;

/// <summary>One of the six daily quests: a score total in one minigame and the coins it pays.</summary>
public readonly record struct DailyQuestKind(int Target, int Reward, string RewardText)
{
    public const string SmallReward = "Well played! Here are 50 coins.";
    public const string MiddleReward = "Great job! Here are 75 coins.";
    public const string BigReward = "Amazing! Here are 100 coins.";

    /// <summary>By kind, which is also the minigame's total: catching, obstacle-jumping, steering, sprint, runner, ball-into-goal.</summary>
    public static readonly IReadOnlyList<DailyQuestKind> All =
    [
        new(200, 50, SmallReward),
        new(100, 75, MiddleReward),
        new(400, 100, BigReward),
        new(300, 75, MiddleReward),
        new(400, 100, BigReward),
        new(500, 100, BigReward),
    ];
}
