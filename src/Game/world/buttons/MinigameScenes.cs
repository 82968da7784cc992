using Pawland.Game.Core;

namespace Pawland.Game.World;

/// <summary>The minigame scene each minigame button number opens, in the order of the minigames menu.</summary>
public static class MinigameScenes
{
    /// <summary>The scene of a minigame number, or null for a number no button passes.</summary>
    public static string? Name(int number) => (uint)number < (uint)SceneNames.Minigames.Count ? SceneNames.Minigames[number] : null;
}
