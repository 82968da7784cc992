using System.Runtime.InteropServices;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// What OpenGL draws with, read once the window's context is current. Software rasterisers do every pixel on
/// the processor, so features that multiply pixel work (multisampling) follow this.
/// </summary>
internal static partial class GraphicsDriver
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlMultisample = 0x809D;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "lavapipe"];

    /// <summary>The renderer string of the current context, or empty when it cannot be read.</summary>
    public static string RendererName()
    {
        try
        {
            nint text = glGetString(GlRenderer);
            return text == 0 ? "" : Marshal.PtrToStringUTF8(text) ?? "";
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Whether a renderer string names a rasteriser that runs on the processor.</summary>
    public static bool IsSoftware(string rendererName) =>
        SoftwareNames.Any(name => rendererName.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Switches multisampled drawing on or off in a multisampled window (off saves its pixel work).</summary>
    public static void SetMultisampling(bool on)
    {
        try
        {
            if (on)
                glEnable(GlMultisample);
            else
                glDisable(GlMultisample);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // without the library there is nothing to switch
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glGetString(uint name);

    [LibraryImport("libGL.so.1")]
    private static partial void glEnable(uint capability);

    [LibraryImport("libGL.so.1")]
    private static partial void glDisable(uint capability);
}
