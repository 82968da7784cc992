namespace Pawland.Game.Core;

/// <summary>Tags the game's objects carry, so that components find each other at start.</summary>
public static class GameTags
{
    public const string GameData = "GameData";
    public const string Settings = "SettingsManager";
    public const string Ads = "AdsManager";
    public const string Texts = "Texts";
    public const string TitleUI = "TitleUI";
    public const string SceneController = "SceneController";
    public const string TownScreen = "TownScreen";
    public const string WorldUI = "WorldUI";
    public const string Pet = "Pet";
    public const string OtherPet = "OtherPet";
    public const string Driving = "Driving";
    public const string Player = "Player";
    public const string FirstCamera = "FirstCamera";
    public const string SecondCamera = "SecondCamera";

    /// <summary>What the minigames' hit sensors end a run on.</summary>
    public const string Obstacle = "Obstacle";

    /// <summary>The ball of the ball-into-goal game.</summary>
    public const string Ball = "Ball";
}
