using System.Runtime.InteropServices;

namespace Pawland.Desktop.Hosting;

/// <summary>
/// Asks the X server whether a display can be opened before the window library tries: when it cannot, the
/// window library goes on regardless and crashes the process, so the program checks first and says why. The
/// probe's connection stays open until the window is up: an X server that resets when its last client leaves
/// (a virtual display does) would otherwise be resetting just as the window library connects, and refuse it.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private nint display;

    private DisplayProbe(nint display) => this.display = display;

    /// <summary>An open connection to hold while the window opens, or the reason no window can be tried.</summary>
    public static (DisplayProbe? Held, string? Problem) Open()
    {
        if (!OperatingSystem.IsLinux())
            return (new DisplayProbe(0), null);
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return (null, "no display: DISPLAY is not set (run under a desktop session, or under xvfb-run)");
        try
        {
            nint display = XOpenDisplay(null);
            return display == 0 ? (null, $"the display '{name}' cannot be opened") : (new DisplayProbe(display), null);
        }
        catch (DllNotFoundException)
        {
            return (null, "the X11 library (libX11.so.6) is not installed");
        }
    }

    public void Dispose()
    {
        if (display == 0)
            return;
        XCloseDisplay(display);
        display = 0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
