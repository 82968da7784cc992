namespace Pawland.Platform.Storage;

/// <summary>Where the game keeps its files when no --data-dir is given.</summary>
internal static class DataFolder
{
    public const string AppFolderName = "Pawland";

    public static string Default() => Resolve(
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
        AppContext.BaseDirectory);

    /// <summary>
    /// XDG_DATA_HOME on Linux when it is an absolute path (the XDG rules say to ignore a relative
    /// one), else the user's local application data, else <paramref name="fallback"/> when the
    /// system knows no such folder (no home directory).
    /// </summary>
    public static string Resolve(bool isLinux, string? xdgDataHome, string localAppData, string fallback)
    {
        var root = isLinux && !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? xdgDataHome
            : string.IsNullOrEmpty(localAppData) ? fallback : localAppData;
        return Path.Combine(root, AppFolderName);
    }
}
