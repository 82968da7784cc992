using System.Diagnostics;
using System.Numerics;
using Pawland.Desktop.Audio;
using Pawland.Desktop.Cli;
using Pawland.Desktop.Rendering;
using Pawland.Desktop.Text;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Input;
using Pawland.Platform.Services;
using Raylib_cs;

namespace Pawland.Desktop.Hosting;

/// <summary>
/// The game's window: opens it, and each frame reads the devices (or the script), runs the engine's frame
/// with the renderer as its drawing step, and plays the sound. Ends when the window closes, the game quits,
/// the frame limit is reached or the script says quit.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    public const string Title = "Pawland";

    private readonly DesktopOptions options;
    private readonly ILog log;
    private readonly Renderer renderer;
    private readonly AudioOutput audio;
    private readonly RaylibInput deviceInput = new();
    private readonly List<string> pendingShots = new();
    private readonly FrameLimiter limiter = new();
    private Action? afterSettling;
    private Action<Engine>? drawFrame;
    private Action? beforePresent;
    private Engine? drawing;
    private bool endingFrame;
    private long drawStart;
    private long presentStart;
    private long presentEnd;
    private bool captureFailed;

    private DesktopHost(DesktopOptions options, ILog log, Renderer renderer, AudioOutput audio)
    {
        this.options = options;
        this.log = log;
        this.renderer = renderer;
        this.audio = audio;
    }

    /// <summary>Opens the window, loads the fonts and shaders and the sound device; throws when the window cannot open.</summary>
    public static DesktopHost Open(DesktopOptions options, (string Regular, string Bold) fonts, ILog log)
    {
        var (probe, problem) = DisplayProbe.Open();
        if (problem is not null)
            throw new InvalidOperationException($"The window could not be opened: {problem}.");
        // the glyphs rasterise on other threads while the window opens
        var regularGlyphs = Task.Run(() => FontFace.Rasterize(fonts.Regular));
        var boldGlyphs = fonts.Bold == fonts.Regular ? regularGlyphs : Task.Run(() => FontFace.Rasterize(fonts.Bold));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool multisampled;
        using (probe)
            multisampled = OpenWindow(options, log);
        if (!Raylib.IsWindowReady())
        {
            Task.WaitAll(regularGlyphs, boldGlyphs);
            throw new InvalidOperationException("The window could not be opened (no display, or no OpenGL 3.3).");
        }
        // Escape is the game's back key, not a way out of the window
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        try
        {
            var regular = FontFace.Upload(regularGlyphs.GetAwaiter().GetResult());
            var bold = boldGlyphs == regularGlyphs ? regular : FontFace.Upload(boldGlyphs.GetAwaiter().GetResult());
            var renderer = new Renderer(regular, bold, multisampled);
            var audio = AudioOutput.Open();
            if (!audio.IsReady)
                log.Info("No sound device: the game runs silent.");
            return new DesktopHost(options, log, renderer, audio);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    /// <summary>
    /// Opens the window without multisampling and asks what draws it: on a software rasteriser multisampling
    /// costs more than it gives, so only a hardware renderer gets the window again with 4x multisampling.
    /// Returns whether the window is multisampled.
    /// </summary>
    private static bool OpenWindow(DesktopOptions options, ILog log)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
            return false;
        string driver = GraphicsDriver.RendererName();
        if (GraphicsDriver.IsSoftware(driver))
        {
            log.Info($"Software OpenGL ({driver}): drawing without multisampling.");
            return false;
        }
        Raylib.CloseWindow();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (Raylib.IsWindowReady())
            return true;
        // some drivers refuse a multisampled window: a plain one still plays
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        return false;
    }

    /// <summary>Seconds after the first frame when the first scene counts as settled.</summary>
    public const double SettleSeconds = 1.0;

    /// <summary>
    /// Work to start once the first scene has settled (<see cref="SettleSeconds"/> after the first frame), so
    /// that it takes no processor from the first frames and their uploads.
    /// </summary>
    public void AfterSettling(Action work) => afterSettling += work;

    /// <summary>Runs the game to its end; returns the process's exit code.</summary>
    public int Run(Engine engine, IReadOnlyList<ScriptStep>? script)
    {
        var scripted = script is null ? null : new ScriptedInput();
        var runner = script is null ? null : new ScriptRunner(script, scripted!, path => pendingShots.Add(path));
        engine.InputHook.Source = scripted is null ? deviceInput : scripted;
        var timings = options.Timings ? new FrameTimings() : null;
        var clock = Stopwatch.StartNew();
        double previous = 0;
        double firstFrameSeconds = 0;
        int frames = 0;
        int exitCode = ExitCodes.Ok;

        while (true)
        {
            if (Raylib.WindowShouldClose())
            {
                engine.Quit();
                break;
            }
            double now = clock.Elapsed.TotalSeconds;
            float delta = frames == 0 ? 1f / 60f : (float)(now - previous);
            previous = now;
            engine.SetPaused(Raylib.IsWindowMinimized());

            if (runner is not null && scripted is not null)
            {
                scripted.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                try
                {
                    runner.BeforeFrame(engine, delta);
                }
                catch (Exception error) when (error is InvalidOperationException or FormatException)
                {
                    Console.Error.WriteLine($"Pawland: {error.Message}");
                    exitCode = ExitCodes.ScriptFailed;
                    engine.Quit();
                    break;
                }
            }

            frames++;
            bool lastFrame = options.Frames is { } limit && frames >= limit;
            bool scriptQuits = runner?.QuitRequested == true;
            long frameStart = Stopwatch.GetTimestamp();
            drawStart = presentStart = presentEnd = 0;
            endingFrame = lastFrame || scriptQuits;
            engine.RunFrame(delta, drawFrame ??= DrawFrame);
            if (frames == 1)
                firstFrameSeconds = clock.Elapsed.TotalSeconds;
            // the first frame goes out without waiting for the music's clip to be made ready for the device
            if (frames > 1)
                audio.Update(engine);
            if (afterSettling is { } work && clock.Elapsed.TotalSeconds - firstFrameSeconds >= SettleSeconds)
            {
                afterSettling = null;
                work();
            }
            // the wait counts in the frame's time but is none of its work
            double waitMs = limiter.Wait(options.Unlimited ? 0 : Math.Max(0, engine.Time.TargetFrameRate));
            if (timings is not null)
            {
                double drawMs = presentStart > drawStart ? Stopwatch.GetElapsedTime(drawStart, presentStart).TotalMilliseconds : 0;
                double presentMs = presentEnd > presentStart && presentStart > 0 ? Stopwatch.GetElapsedTime(presentStart, presentEnd).TotalMilliseconds : 0;
                double updateMs = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds - drawMs - presentMs - waitMs;
                var counts = renderer.LastFrame;
                timings.OnFrameDrawn(engine.Scenes.Active.Name, new FrameParts(updateMs, drawMs, presentMs, waitMs, counts.DrawCalls, counts.Uploads + counts.Reuploads, counts.Reuploads));
            }

            if (runner is { IsDone: true, QuitRequested: false })
            {
                // the script is over but the game goes on: the player takes over
                engine.InputHook.Source = deviceInput;
                runner = null;
            }
            if (lastFrame || scriptQuits)
                engine.Quit();
            if (engine.QuitRequested)
                break;
        }

        if (timings is not null)
            Console.WriteLine(timings.Report());
        return exitCode == ExitCodes.Ok && captureFailed ? ExitCodes.Failure : exitCode;
    }

    public void Dispose()
    {
        audio.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The engine's drawing step: the renderer, timed in its drawing and presenting parts (made once, so a frame allocates nothing).</summary>
    private void DrawFrame(Engine engine)
    {
        drawing = engine;
        drawStart = Stopwatch.GetTimestamp();
        renderer.Draw(engine, beforePresent ??= BeforePresent);
        presentEnd = Stopwatch.GetTimestamp();
    }

    private void BeforePresent()
    {
        Capture(drawing!, endingFrame);
        presentStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Runs inside the frame's drawing, after the picture is finished and before it is shown.</summary>
    private void Capture(Engine engine, bool ending)
    {
        foreach (var path in pendingShots)
            Save(path);
        pendingShots.Clear();
        if (options.ScreenshotPath is { } final && (ending || engine.QuitRequested))
            Save(final);
    }

    private void Save(string path)
    {
        var problem = ScreenCapture.Save(path);
        if (problem is null)
        {
            log.Info($"Screenshot saved to {path}.");
            return;
        }
        log.Error(problem);
        captureFailed = true;
    }
}
