using Pawland.Desktop.Cli;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Services;
using Pawland.Platform.Services.Web;
using Pawland.Platform.Storage;

namespace Pawland.Desktop.Hosting;

/// <summary>What only the desktop program gives the shared set-up: the user's data folder and the real browser opener.</summary>
internal static class DesktopSetup
{
    public static Engine CreateEngine(DesktopOptions options, SettingsStore store, ILog log, string appVersion) => new EngineSetup
    {
        Store = store,
        Log = log,
        Device = new DeviceInfo { LanguageCode = options.Language ?? DeviceInfo.LanguageFromEnvironment(), AppVersion = appVersion },
        WebPages = new SystemWebPages(log),
        Ads = options.Ads,
    }.Create();
}
