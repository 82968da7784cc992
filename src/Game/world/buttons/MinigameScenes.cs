using Pawland.Game.Scenes;

namespace Pawland.Game.World;

/// <summary>The minigame scene each minigame button number opens, in the order of the minigames menu.</summary>
public static class MinigameScenes
{
    public static readonly IReadOnlyList<string> ByNumber =
    [
        SceneCatalog.CatchGame, SceneCatalog.JumpGame, SceneCatalog.SteerGame,
        SceneCatalog.SprintRace, SceneCatalog.Runner, SceneCatalog.GoalGame,
    ];

    /// <summary>The scene of a minigame number, or null for a number no button passes.</summary>
    public static string? Name(int number) => (uint)number < (uint)ByNumber.Count ? ByNumber[number] : null;
}
