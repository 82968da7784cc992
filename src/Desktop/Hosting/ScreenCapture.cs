using Raylib_cs;

namespace Pawland.Desktop.Hosting;

/// <summary>Saves the picture being drawn (before it is presented) as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>Null when saved, else why not.</summary>
    public static string? Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"cannot create the folder of '{path}': {error.Message}";
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path) ? null : $"cannot write the screenshot '{path}'";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
