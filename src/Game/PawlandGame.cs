using Pawland.Game.Core;
using Pawland.Platform.Core;

namespace Pawland.Game;

/// <summary>The game's entry: registers its content and scenes with an engine and opens the first scene.</summary>
public static class PawlandGame
{
    /// <summary>Registers every scene and resource. Call once, before <see cref="Start"/>.</summary>
    public static void Install(Engine engine)
    {
        if (Path.GetDirectoryName(engine.Store.FilePath) is { Length: > 0 } folder)
            Core.GameLinks.Load(folder, engine.Services.Log.Warn);
        Content.PetContent.Register(engine.Resources);
        World.LifeContent.Register(engine.Resources);
        Content.TownContent.Register(engine.Resources);
        Scenes.SceneCatalog.RegisterAll(engine);
        World.SkyPresets.PaintInBackground();
    }

    /// <summary>Opens the splash scene, which creates the persistent managers and moves on to the title.</summary>
    public static void Start(Engine engine) => engine.Scenes.LoadNow(SceneNames.Splash);

    /// <summary>Opens a scene directly, after the splash has made the managers that every scene expects.</summary>
    public static void StartIn(Engine engine, string scene)
    {
        Start(engine);
        // after the splash's first frames, in which the managers start and move to the persistent scene
        engine.Scenes.LoadAsync(scene);
    }
}
