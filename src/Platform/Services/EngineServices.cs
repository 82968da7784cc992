using Pawland.Platform.Services.Profanity;
using Pawland.Platform.Services.Web;

namespace Pawland.Platform.Services;

/// <summary>
/// The platform services a game reaches through its engine. Unset, they are harmless stand-ins (pages are
/// recorded, not opened); hosts fill in the real ones through <see cref="Hosting.EngineSetup"/>.
/// </summary>
public sealed class EngineServices
{
    public ILog Log { get; set; } = new ConsoleLog();

    public DeviceInfo Device { get; set; } = new();

    public Rendering.RenderQuality Quality { get; set; } = new();

    /// <summary>Item pictures the renderer paints off screen; headless hosts keep their placeholders.</summary>
    public Rendering.IconPictures Icons { get; } = new();

    /// <summary>The word lists beside the program, loaded once per process on first use.</summary>
    public IProfanityFilter Profanity
    {
        get => profanity ??= SharedFilter.Value;
        set => profanity = value;
    }

    /// <summary>Loads the word lists on the calling thread (tens of milliseconds), so that the first name or line checked waits for nothing.</summary>
    public static void LoadWordLists() => _ = SharedFilter.Value;

    /// <summary>Opens web pages; records them unless the desktop program set the system's browser opener.</summary>
    public IWebPages WebPages
    {
        get => webPages ??= new RecordingWebPages();
        set => webPages = value;
    }

    /// <summary>Short texts fetched from the web (the version check); offline unless the desktop program set the real client.</summary>
    public IWebRequests Web
    {
        get => web ??= new OfflineWebRequests();
        set => web = value;
    }

    /// <summary>The room service client; hosts add it to the engine's frame hooks (see <see cref="Network.NetworkService"/>).</summary>
    public Network.NetworkService? Network { get; set; }

    /// <summary>The advertising stand-in; hosts set it once the engine exists.</summary>
    public Ads.IAdvertising? Ads { get; set; }

    /// <summary>Alerts and the store-review prompt; hosts set it once the engine exists.</summary>
    public Dialogs.INativeDialogs? Dialogs { get; set; }

    /// <summary>
    /// This engine's one <typeparamref name="T"/>, made on first use: game state that there is one of per run
    /// (the text tables, say) kept per engine rather than per process, so that engines side by side in one
    /// process (tests run in parallel) never see each other's. Main thread only, like the rest of the engine.
    /// </summary>
    public T Single<T>() where T : class, new()
    {
        if (!singles.TryGetValue(typeof(T), out var single))
            singles.Add(typeof(T), single = new T());
        return (T)single;
    }

    private static readonly Lazy<IProfanityFilter> SharedFilter = new(() => WordListProfanityFilter.Load(WordListProfanityFilter.DefaultFolder));
    private IProfanityFilter? profanity;
    private IWebPages? webPages;
    private IWebRequests? web;
    private readonly Dictionary<Type, object> singles = new();
}
