using System.Runtime.InteropServices;

namespace Pawland.Desktop.Hosting;

/// <summary>
/// Asks the X server whether a display can be opened before the window library tries: when it cannot, the
/// window library goes on regardless and crashes the process, so the program checks first and says why.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a window can be tried, else the reason it cannot.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "no display: DISPLAY is not set (run under a desktop session, or under xvfb-run)";
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0)
                return $"the display '{name}' cannot be opened";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
