using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pawland.Platform.Services.Web;

/// <summary>
/// Hands a checked web address to the desktop's opener (xdg-open, open, or the shell association on Windows)
/// as a single argument, never through a command shell, so the address cannot become a command.
/// </summary>
public sealed class SystemWebPages(ILog log) : IWebPages
{
    public bool Open(string url)
    {
        if (!IsWebAddress(url, out var uri))
        {
            log.Warn($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open") { UseShellExecute = false };
            if (!OperatingSystem.IsWindows())
                start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"No browser could open {uri.AbsoluteUri}: {error.Message}");
            return false;
        }
    }

    public static bool IsWebAddress(string url, out Uri uri)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" && parsed.Host.Length > 0)
        {
            uri = parsed;
            return true;
        }
        uri = null!;
        return false;
    }
}
