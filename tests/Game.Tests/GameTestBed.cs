using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Tests;

/// <summary>
/// A headless engine with three bare scenes: a menu scene at build index 1 ("Menu"), and two game scenes
/// ("Home", "Minigame"). Components under test are added to objects of these.
/// </summary>
internal sealed class GameTestBed : IDisposable
{
    public GameTestBed(string? dataFolder = null, string language = "en")
    {
        Host = new HeadlessHost(dataFolder, language);
        Engine.Random = new Random(1234);
        Engine.Scenes.Register(new SceneDefinition("Boot", 0, _ => { }));
        Engine.Scenes.Register(new SceneDefinition("Menu", 1, _ => { }));
        Engine.Scenes.Register(new SceneDefinition("Home", 2, _ => { }));
        Engine.Scenes.Register(new SceneDefinition("Minigame", 3, _ => { }));
        Engine.Scenes.LoadNow("Boot");
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>A game data manager on a persistent object, with the account loaded (1 s after start).</summary>
    public Manager_GameData AddGameData()
    {
        var obj = Engine.CreateObject("GameData");
        obj.Tag = GameTags.GameData;
        var data = obj.AddComponent<Manager_GameData>();
        Host.RunSeconds(Manager_GameData.AccountLoadDelay + 0.1f);
        return data;
    }

    /// <summary>Loads a scene and runs until it is in.</summary>
    public void Load(string scene)
    {
        var operation = Engine.Scenes.LoadAsync(scene);
        Host.RunUntil(() => operation.IsDone, 10);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
