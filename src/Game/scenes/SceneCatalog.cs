using Pawland.Platform.Core;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>Every scene of the game with its build index. 0 and 1 are the menu scenes; all others are game scenes.</summary>
public static class SceneCatalog
{
    public const string Splash = "Splash";
    public const string Title = "Title";

    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(new SceneDefinition(Splash, 0, SplashScene.Build));
        engine.Scenes.Register(new SceneDefinition(Title, 1, TitleScene.Build));
    }
}
