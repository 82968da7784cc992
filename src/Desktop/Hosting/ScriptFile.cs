using Pawland.Platform.Hosting;

namespace Pawland.Desktop.Hosting;

/// <summary>Reads a --script file into steps.</summary>
internal static class ScriptFile
{
    /// <summary>The steps, or null with <paramref name="error"/> saying what is wrong (with the line).</summary>
    public static IReadOnlyList<ScriptStep>? Load(string path, out string? error)
    {
        try
        {
            error = null;
            return GameScript.Parse(File.ReadAllText(path));
        }
        catch (FormatException failure)
        {
            error = $"{path}: {failure.Message}";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the script '{path}': {failure.Message}";
        }
        return null;
    }
}
