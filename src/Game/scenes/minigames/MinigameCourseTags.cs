namespace Pawland.Game.Scenes.Minigames;

/// <summary>Tags that course files put on props for their scene builders to find; the games never read them.</summary>
internal static class MinigameCourseTags
{
    /// <summary>A runner hurdle, which ends the run when the pet's own collider enters it.</summary>
    public const string Hurdle = "Hurdle";
}
