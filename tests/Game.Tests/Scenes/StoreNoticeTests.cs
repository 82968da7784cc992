/*
 * Puts one kind of trouble where the settings file belongs, starts the game on that folder, and
 * follows the notice banner from its appearance to its end. The trouble has to be in place before
 * the host is made, and the folder is deleted only after the host is disposed.
 */
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Scenes;

public sealed class StoreNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so no row sees the file
    /// another one left.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pawland-notice-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("damaged", "en", StoreNoticeTexts.DamagedSetAside)]
    [InlineData("damaged", "ru", StoreNoticeTexts.DamagedSetAside)]
    [InlineData("a text that is not UTF-8", "id", StoreNoticeTexts.ValuesDropped)]
    [InlineData("newer", "pt", StoreNoticeTexts.NewerVersion)]
    [InlineData("path is a folder", "es", StoreNoticeTexts.SaveFailed)]
    public void The_player_is_told_once_in_the_window_in_the_current_language(string trouble, string language, int slot)
    {
        var path = Path.Combine(folder, SettingsStore.FileName);
        switch (trouble)
        {
            case "damaged":
                File.WriteAllText(path, "{ not a save");
                break;
            case "a text that is not UTF-8":
                // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 cannot continue one. The JSON
                // around that single string stays well formed.
                File.WriteAllBytes(path, [.. "{\"format\":1,\"string\":{\"petName_0\":\"R"u8, 0xC3, 0x28, .. "x\"}}"u8]);
                break;
            case "newer":
                File.WriteAllText(path, """{"format":99}""");
                break;
            default:
                // A folder standing under the file's name keeps a file from being written at that
                // path.
                Directory.CreateDirectory(path);
                break;
        }

        using var host = new HeadlessHost(folder, language);
        PawlandGame.Install(host.Engine);
        PawlandGame.Start(host.Engine);
        var banner = host.Engine.Objects.FindObjectOfType<StoreNoticeBanner>();
        Assert.NotNull(banner);

        Assert.True(host.RunUntil(() => banner.Showing is not null, 120), "no notice was shown");
        var expected = TextSet.Load(TextSet.PathFor(language)).TextsA[slot];
        Assert.Equal(expected, banner.message!.Text);
        Assert.True(banner.card!.ActiveInHierarchy);

        // it stays over the title screen, goes by itself, and is not told again while saves go on failing
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == SceneNames.Title, 300));
        // The limit counts frames: the show time at 60 frames a second, and 10 to spare.
        Assert.True(host.RunUntil(() => banner.Showing is null, (int)(StoreNoticeBanner.ShowSeconds * 60) + 10));
        Assert.False(banner.card.ActiveInHierarchy);
        host.Engine.Store.SetInt("probe", 1);
        host.Engine.Store.Save();
        // Gives a second notice time to come up, so the null below means that none did.
        host.RunFrames(30);
        Assert.Null(banner.Showing);
    }
}
