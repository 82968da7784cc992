using Pawland.Desktop.Cli;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Services;
using Pawland.Platform.Services.Web;
using Pawland.Platform.Storage;
using Pawland.Platform.Timing;

namespace Pawland.Desktop.Hosting;

/// <summary>What only the desktop program gives the shared set-up: the user's data folder, the real browser opener and web client, and a clock that may start at a chosen hour.</summary>
internal static class DesktopSetup
{
    public static Engine CreateEngine(DesktopOptions options, SettingsStore store, ILog log, string appVersion) => new EngineSetup
    {
        Store = store,
        Log = log,
        Device = new DeviceInfo { LanguageCode = options.Language ?? DeviceInfo.LanguageFromEnvironment(), AppVersion = appVersion },
        WebPages = new SystemWebPages(log),
        Web = new HttpWebRequests(),
        Clock = options.Clock is { } startAt ? new StartedClock(startAt) : null,
        Ads = options.Ads,
    }.Create();
}
