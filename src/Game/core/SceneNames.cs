namespace Pawland.Game.Core;

/// <summary>
/// Every scene's name and build index. 0 and 1 are the menu scenes; all others are game scenes. The scene
/// builders register themselves under these (SceneCatalog); everything else opens and compares scenes by them.
/// </summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Title = "Title";
    public const string HomeWorld = "HomeWorld";
    public const string CatchGame = "CatchGame";
    public const string JumpGame = "JumpGame";
    public const string SteerGame = "SteerGame";
    public const string SprintRace = "SprintRace";
    public const string Runner = "Runner";
    public const string GoalGame = "GoalGame";

    /// <summary>The first server's online scene: the friendly park, without combat.</summary>
    public const string OnlinePark = "OnlinePark";

    /// <summary>The second server's online scene: the town, with combat.</summary>
    public const string OnlineTown = "OnlineTown";

    /// <summary>Every pet and item side by side, for looking at the content.</summary>
    public const string PetGallery = "PetGallery";

    /// <summary>The day-night sky at the clock's hour (see --clock), for looking at it.</summary>
    public const string SkyPreview = "SkyPreview";

    /// <summary>The online town's place without a room, its rides turning, seen from place to place.</summary>
    public const string TownTour = "TownTour";

    public const int SplashIndex = 0;
    public const int TitleIndex = 1;
    public const int HomeWorldIndex = 2;

    /// <summary>The first minigame's index; the others follow in the order of <see cref="Minigames"/>.</summary>
    public const int FirstMinigameIndex = 3;

    public const int OnlineParkIndex = 9;
    public const int OnlineTownIndex = 10;
    public const int PetGalleryIndex = 11;
    public const int SkyPreviewIndex = 12;
    public const int TownTourIndex = 13;

    /// <summary>The minigame scenes in the order of the minigames menu and of their build indices.</summary>
    public static readonly IReadOnlyList<string> Minigames = [CatchGame, JumpGame, SteerGame, SprintRace, Runner, GoalGame];

    /// <summary>True for the menu scenes (the splash and the title), where no pet is in play; every other scene is a game scene.</summary>
    public static bool IsMenuScene(int buildIndex) => buildIndex is SplashIndex or TitleIndex;

    /// <summary>The online scene of server 0 or 1.</summary>
    public static string OnlineScene(int server) => server == 0 ? OnlinePark : OnlineTown;
}
