namespace Pawland.Game.Minigames.Obstacle;

/// <summary>The two object names that tie the bar, its scoring mark and the pet's jump collider together.</summary>
public static class MinigameB_Names
{
    /// <summary>The mark whose entry into the bar's trigger counts a pass.</summary>
    public const string Scoring = "ScoreMark";

    /// <summary>The jump collider that the bar must not touch.</summary>
    public const string PetCollider = "PetCollider";
}
