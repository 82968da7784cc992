using Pawland.Desktop.Cli;
using Pawland.Desktop.Demo;
using Pawland.Game;
using Pawland.Game.Content;
using Pawland.Game.Scenes;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Scenes;
using Pawland.Platform.Services;
using Pawland.Platform.Storage;

namespace Pawland.Desktop.Hosting;

/// <summary>
/// The game made ready to run, apart from the window: the save folder (held for the whole run), the engine,
/// the room service and the first scene, built. Made on any thread; run and disposed on the window's.
/// </summary>
internal sealed class GameStart : IDisposable
{
    /// <summary>Past the game's own scenes, so the crowd never takes one of their indices.</summary>
    private const int CrowdBuildIndex = 100;

    private readonly SettingsStore store;
    private readonly RoomServiceSetup rooms;

    private GameStart(SettingsStore store, Engine engine, RoomServiceSetup rooms)
    {
        this.store = store;
        Engine = engine;
        this.rooms = rooms;
    }

    public Engine Engine { get; }

    public static GameStart Prepare(DesktopOptions options, ILog log)
    {
        // the music loops are made on other cores meanwhile; the first scene asks for them as it is built
        if (!options.Demo)
        {
            for (int i = 0; i < MusicClips.Count; i++)
            {
                int loop = i;
                Task.Run(() => MusicClips.Get(loop));
            }
        }
        // held for the whole run: a second copy of the game gets a save folder of its own
        var store = SettingsStore.OpenFolder(SettingsStore.DefaultFolder(options.DataDir), log.Warn);
        var engine = DesktopSetup.CreateEngine(options, store, log, Program.AppVersion);
        var rooms = RoomServiceSetup.Install(engine, options.Server, log);
        if (options.Demo)
        {
            DemoScene.Open(engine);
            return new GameStart(store, engine, rooms);
        }
        PawlandGame.Install(engine);
        // a stress scene for measuring the renderer, opened only by name
        engine.Scenes.Register(new SceneDefinition(PetCrowd.SceneName, CrowdBuildIndex, context => PetCrowd.Build(context, options.Pets ?? PetCrowd.DefaultCount)));
        if (options.Scene is { } scene && engine.Scenes.Exists(scene))
            PawlandGame.StartIn(engine, scene);
        else
            PawlandGame.Start(engine);
        return new GameStart(store, engine, rooms);
    }

    public void Dispose()
    {
        rooms.Dispose();
        store.Dispose();
    }
}
