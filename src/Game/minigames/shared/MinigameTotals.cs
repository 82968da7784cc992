using Pawland.Game.Core;
using Pawland.Platform.Storage;

namespace Pawland.Game.Minigames;

/// <summary>
/// The running totals of the six minigames, which the daily quests compare with their targets. A quest kind
/// is the index: 0 catching, 1 obstacle-jumping, 2 steering, 3 sprint, 4 runner, 5 ball-into-goal.
/// </summary>
public static class MinigameTotals
{
    public const int Catching = 0;
    public const int Obstacle = 1;
    public const int Steering = 2;
    public const int Sprint = 3;
    public const int Runner = 4;
    public const int Ball = 5;

    private static readonly string[] names = ["catching", "obstacle", "steering", "sprint", "runner", "ball"];

    /// <summary>The stored key of a kind's total (a global integer, 0 when absent).</summary>
    public static StoredKey<int> Key(int kind) => StoredKeys.MinigameTotal(names[kind]);
}
