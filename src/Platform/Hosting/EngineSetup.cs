using Pawland.Platform.Core;
using Pawland.Platform.Input;
using Pawland.Platform.Services;
using Pawland.Platform.Services.Ads;
using Pawland.Platform.Services.Dialogs;
using Pawland.Platform.Services.Web;
using Pawland.Platform.Storage;
using Pawland.Platform.Timing;

namespace Pawland.Platform.Hosting;

/// <summary>
/// The one place that wires an engine and its services, for the desktop program, the headless host (and so
/// the tests and benchmarks) alike. What is left unset stays harmless: no browser is opened (pages are only
/// recorded), and nothing but the given store is read or written.
/// </summary>
public sealed class EngineSetup
{
    /// <summary>The game's stored settings; the caller chooses its folder (see <see cref="OpenStore"/>).</summary>
    public required SettingsStore Store { get; init; }

    public ILog Log { get; init; } = new ConsoleLog();

    public DeviceInfo Device { get; init; } = new();

    /// <summary>The wall clock; the system's unless set.</summary>
    public IDeviceClock? Clock { get; init; }

    /// <summary>Where input comes from; scripted (and silent) unless set.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>Opens web pages; only the desktop program hands in the real browser opener.</summary>
    public IWebPages? WebPages { get; init; }

    /// <summary>Fetches short texts from the web; offline (every request fails quietly) unless set.</summary>
    public IWebRequests? Web { get; init; }

    /// <summary>Which advert kinds the house advertising offers; all unless set.</summary>
    public AdSupply? Ads { get; init; }

    /// <summary>Seeds the game's and the cosmetic random sources (apart), for runs that repeat; unseeded when null.</summary>
    public int? Seed { get; init; }

    /// <summary>Component errors are thrown out of the frame (the test hosts want this).</summary>
    public bool RethrowComponentErrors { get; init; }

    /// <summary>The store in <paramref name="dataFolder"/>, reporting a set-aside or unwritable file to the log.</summary>
    public static SettingsStore OpenStore(string dataFolder, ILog log) =>
        SettingsStore.Open(Path.Combine(dataFolder, SettingsStore.FileName), log.Warn);

    public Engine Create()
    {
        var services = new EngineServices { Log = Log, Device = Device };
        if (WebPages is not null)
            services.WebPages = WebPages;
        if (Web is not null)
            services.Web = Web;
        var engine = new Engine(Store, services, Clock, Input) { RethrowComponentErrors = RethrowComponentErrors };
        if (Seed is { } seed)
        {
            engine.Random = new Random(seed);
            // a different sequence, so looks and game rolls do not mirror each other
            engine.CosmeticRandom = new Random(unchecked(seed * 31 + 7));
        }
        services.Ads = new HouseAdvertising(engine, Ads);
        services.Dialogs = new HouseDialogs(engine);
        return engine;
    }
}
