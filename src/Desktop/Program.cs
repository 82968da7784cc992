using Pawland.Desktop.Cli;
using Pawland.Desktop.Demo;
using Pawland.Desktop.Hosting;
using Pawland.Desktop.Text;
using Pawland.Game;
using Pawland.Game.Content;
using Pawland.Game.Scenes;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Scenes;
using Pawland.Platform.Services;
using Pawland.Platform.Storage;

namespace Pawland.Desktop;

internal static class Program
{
    public const string AppVersion = "1.0";

    /// <summary>Past the game's own scenes, so the crowd never takes one of their indices.</summary>
    private const int CrowdBuildIndex = 100;

    private static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"Pawland: {parsed.Error}. Try --help.");
            return ExitCodes.BadArguments;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }

        IReadOnlyList<ScriptStep>? script = null;
        if (options.ScriptPath is { } scriptPath && (script = ScriptFile.Load(scriptPath, out var scriptError)) is null)
        {
            Console.Error.WriteLine($"Pawland: {scriptError}");
            return ExitCodes.ScriptFailed;
        }
        if (FontLocator.Find() is not { } fonts)
        {
            Console.Error.WriteLine($"Pawland: {FontLocator.MissingMessage}");
            return ExitCodes.NoDisplayOrFont;
        }

        var log = new ConsoleLog();
        // held for the whole run: a second copy of the game gets a save folder of its own
        using var store = SettingsStore.OpenFolder(SettingsStore.DefaultFolder(options.DataDir), log.Warn);
        var engine = DesktopSetup.CreateEngine(options, store, log, AppVersion);
        using var rooms = RoomServiceSetup.Install(engine, options.Server, log);

        DesktopHost host;
        try
        {
            host = DesktopHost.Open(options, fonts, log);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or InvalidDataException)
        {
            Console.Error.WriteLine($"Pawland: {error.Message}");
            return ExitCodes.NoDisplayOrFont;
        }
        using (host)
        {
            if (options.Demo)
            {
                DemoScene.Open(engine);
            }
            else
            {
                // paint the pet textures on another core while the splash shows, once the first frame is out
                host.AfterFirstFrame(() => new Thread(PetContent.Prepare) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Content" }.Start());
                PawlandGame.Install(engine);
                // a stress scene for measuring the renderer, opened only by name
                engine.Scenes.Register(new SceneDefinition(PetCrowd.SceneName, CrowdBuildIndex, context => PetCrowd.Build(context, options.Pets ?? PetCrowd.DefaultCount)));
                if (options.Scene is { } scene && engine.Scenes.Exists(scene))
                    PawlandGame.StartIn(engine, scene);
                else
                    PawlandGame.Start(engine);
            }
            return host.Run(engine, script);
        }
    }
}
