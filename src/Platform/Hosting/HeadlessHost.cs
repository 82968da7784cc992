using Pawland.Platform.Core;
using Pawland.Platform.Input;
using Pawland.Platform.Services;
using Pawland.Platform.Storage;
using Pawland.Platform.Timing;

namespace Pawland.Platform.Hosting;

/// <summary>
/// Runs an engine without a window: a fixed frame time, scripted input, a device clock and language set by
/// the caller, random sources seeded with <paramref name="seed"/>, and a store in a folder of its own (a fresh
/// temporary one unless given). Web pages are recorded, never opened.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsFolder;
    private Action<Engine>? drawFrame;

    /// <summary>The seed of the random sources unless one is given.</summary>
    public const int DefaultSeed = 1;

    public HeadlessHost(string? dataFolder = null, string language = "en", DateTime? now = null, float frameTime = 1f / 60f, int seed = DefaultSeed)
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("pawland-test-").FullName;
        FrameTime = frameTime;
        Clock = new FixedClock(now ?? new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Local));
        Input = new ScriptedInput();
        Log = new MemoryLog();
        Store = EngineSetup.OpenStore(DataFolder, Log);
        Engine = new EngineSetup
        {
            Store = Store,
            Log = Log,
            Device = new DeviceInfo { LanguageCode = language, AppVersion = "1.0" },
            Clock = Clock,
            Input = Input,
            WebPages = WebPages,
            Web = Web,
            Seed = seed,
            RethrowComponentErrors = true,
        }.Create();
    }

    public Engine Engine { get; }

    public SettingsStore Store { get; }

    public ScriptedInput Input { get; }

    public FixedClock Clock { get; }

    public MemoryLog Log { get; }

    public Services.Web.RecordingWebPages WebPages { get; } = new();

    /// <summary>No network by default; a test that serves pages on 127.0.0.1 puts the real client in the engine's services.</summary>
    public Services.Web.OfflineWebRequests Web { get; } = new();

    public string DataFolder { get; }

    public float FrameTime { get; }

    /// <summary>Frames drawn so far; headless drawing only counts them.</summary>
    public int DrawnFrames { get; private set; }

    public void RunFrames(int count)
    {
        // one drawing delegate for the host's life: a lambda per frame would allocate
        drawFrame ??= _ => DrawnFrames++;
        for (int i = 0; i < count; i++)
            Engine.RunFrame(FrameTime, drawFrame);
    }

    /// <summary>Runs frames worth the given game seconds at the fixed frame time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            RunFrames(1);
        }
        return condition();
    }

    /// <summary>Clicks an on-screen control by name the way the pointer would (three frames).</summary>
    public void Press(string control)
    {
        var runner = new ScriptRunner(new[] { new ScriptStep(0, ScriptVerb.Press, control) }, Input, _ => { });
        for (int i = 0; i < 1000 && !runner.IsDone; i++)
        {
            runner.BeforeFrame(Engine, FrameTime);
            RunFrames(1);
        }
    }

    public void Dispose()
    {
        Engine.Physics.Dispose();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // a leftover temp folder is harmless
            }
        }
    }
}
