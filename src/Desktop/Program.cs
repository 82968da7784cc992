using Pawland.Desktop.Cli;
using Pawland.Desktop.Hosting;
using Pawland.Desktop.Text;
using Pawland.Game.Content;
using Pawland.Platform.Hosting;
using Pawland.Platform.Services;

namespace Pawland.Desktop;

internal static class Program
{
    public const string AppVersion = "1.0";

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
        // the save, the engine and the game's first scene are made on another core while the window and its
        // graphics context open: none of them touches the window
        var preparing = Task.Run(() => GameStart.Prepare(options, log));
        DesktopHost host;
        try
        {
            host = DesktopHost.Open(options, fonts, log);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or InvalidDataException)
        {
            Console.Error.WriteLine($"Pawland: {error.Message}");
            // the save folder is let go; without a window, a failure to prepare the game is not worth telling too
            preparing.ContinueWith(prepared =>
            {
                if (prepared.IsCompletedSuccessfully)
                    prepared.Result.Dispose();
            }).Wait();
            return ExitCodes.NoDisplayOrFont;
        }
        using (host)
        {
            using var game = preparing.GetAwaiter().GetResult();
            if (!options.Demo)
            {
                // load the word lists and paint the town's emotion icons and the pet textures on another core while
                // the splash shows, once its first second is over
                host.AfterSettling(() => new Thread(PrepareContent) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Content" }.Start());
            }
            return host.Run(game.Engine, script);
        }
    }

    private static void PrepareContent()
    {
        EngineServices.LoadWordLists();
        EmotionArt.Prepare();
        PetContent.Prepare();
    }
}
