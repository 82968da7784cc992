using Pawland.Platform.Core;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>Every scene of the game with its build index. 0 and 1 are the menu scenes; all others are game scenes.</summary>
public static class SceneCatalog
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

    public const int SplashIndex = 0;
    public const int TitleIndex = 1;

    /// <summary>True for the menu scenes (the splash and the title), where no pet is in play; every other scene is a game scene.</summary>
    public static bool IsMenuScene(int buildIndex) => buildIndex is SplashIndex or TitleIndex;

    /// <summary>The online scene of server 0 or 1.</summary>
    public static string OnlineScene(int server) => server == 0 ? OnlinePark : OnlineTown;

    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(new SceneDefinition(Splash, SplashIndex, SplashScene.Build));
        engine.Scenes.Register(new SceneDefinition(Title, TitleIndex, TitleScene.Build));
        engine.Scenes.Register(new SceneDefinition(HomeWorld, 2, HomeWorldScene.BuildInSteps));
        (string Name, Action<SceneContext> Build)[] minigames =
        [
            (CatchGame, Minigames.CatchGameScene.Build),
            (JumpGame, Minigames.JumpGameScene.Build),
            (SteerGame, Minigames.SteerGameScene.Build),
            (SprintRace, Minigames.SprintRaceScene.Build),
            (Runner, Minigames.RunnerScene.Build),
            (GoalGame, Minigames.GoalGameScene.Build),
        ];
        for (int i = 0; i < minigames.Length; i++)
            engine.Scenes.Register(new SceneDefinition(minigames[i].Name, 3 + i, minigames[i].Build));
        engine.Scenes.Register(new SceneDefinition(OnlinePark, 9, context => OnlineSceneBuilder.Build(context, town: false)));
        engine.Scenes.Register(new SceneDefinition(OnlineTown, 10, context => OnlineSceneBuilder.Build(context, town: true)));
        // every pet and item side by side, for looking at the content
        engine.Scenes.Register(new SceneDefinition(PetGallery.SceneName, 11, context => PetGallery.Build(context)));
        // the day-night sky at the clock's hour (see --clock), for looking at it
        engine.Scenes.Register(new SceneDefinition(SkyPreviewScene.SceneName, 12, SkyPreviewScene.Build));
        // the town's place without a room, its rides turning, seen from place to place
        engine.Scenes.Register(new SceneDefinition(TownTourScene.SceneName, 13, TownTourScene.Build));
    }
}
