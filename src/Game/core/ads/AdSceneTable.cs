
namespace Pawland.Game.Core;

/// <summary>
/// What the advertising manager does per scene: where it finds the scene's controller, whether the banner
/// shows, and which continuation follows an interstitial. Scenes missing here leave both as they were.
/// </summary>
public static class AdSceneTable
{
    private static readonly AdSceneRule Title = new(GameTags.SceneController, ShowBanner: false, "StartSelectedGame");
    private static readonly AdSceneRule Home = new(GameTags.SceneController, ShowBanner: true, "LoadPendingSceneAfterAd");
    private static readonly AdSceneRule Town = new(GameTags.TownScreen, ShowBanner: true, "LeaveToOffline");
    private static readonly AdSceneRule ExitMinigame = new(GameTags.SceneController, ShowBanner: false, "ExitToHomeAfterAd");
    private static readonly AdSceneRule HomeMinigame = new(GameTags.SceneController, ShowBanner: false, "GoHomeAfterAd");

    private static readonly Dictionary<string, AdSceneRule> Rules = new(StringComparer.Ordinal)
    {
        [SceneNames.Title] = Title,
        [SceneNames.HomeWorld] = Home,
        [SceneNames.OnlinePark] = Town,
        [SceneNames.OnlineTown] = Town,
        [SceneNames.CatchGame] = ExitMinigame,
        [SceneNames.JumpGame] = ExitMinigame,
        [SceneNames.SteerGame] = ExitMinigame,
        [SceneNames.SprintRace] = HomeMinigame,
        [SceneNames.Runner] = HomeMinigame,
        [SceneNames.GoalGame] = HomeMinigame,
    };

    public static AdSceneRule? Find(string sceneName) => Rules.GetValueOrDefault(sceneName);
}
