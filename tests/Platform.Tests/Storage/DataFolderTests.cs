/*
 * Checks how the data folder is chosen from the platform, the XDG path and the local application
 * data path, and where the settings file sits in it. The platform is passed in as a flag, so both
 * sets of rules run on any machine.
 */
using Pawland.Platform.Storage;

namespace Pawland.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    private static readonly string Xdg = Path.Combine(Path.GetTempPath(), "xdg-data");
    private static readonly string LocalAppData = Path.Combine(Path.GetTempPath(), "local-app-data");
    private static readonly string Fallback = Path.Combine(Path.GetTempPath(), "game");

    /// <summary>
    /// XDG counts only on Linux and only as an absolute path: "relative/data" gives way to the
    /// local path, and an empty local path to the fallback.
    /// </summary>
    public static TheoryData<bool, string?, string, string> Cases => new()
    {
        { true, Xdg, LocalAppData, Xdg },
        { true, "relative/data", LocalAppData, LocalAppData },
        { true, null, LocalAppData, LocalAppData },
        { true, "", "", Fallback },
        { false, Xdg, LocalAppData, LocalAppData },
        { false, null, "", Fallback },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_data_folder_follows_the_platform_rules(bool isLinux, string? xdgDataHome, string localAppData, string expectedRoot)
    {
        Assert.Equal(
            Path.Combine(expectedRoot, "Pawland"),
            DataFolder.Resolve(isLinux, xdgDataHome, localAppData, Fallback));
    }

    [Fact]
    public void A_data_dir_holds_the_settings_file_directly()
    {
        Assert.Equal(Path.Combine(Xdg, "settings.json"), SettingsStore.DefaultFilePath(Xdg));
    }
}
