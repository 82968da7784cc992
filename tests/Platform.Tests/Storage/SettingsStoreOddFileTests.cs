/*
 * Puts a fifo, a link to a device or an oversized file at the settings path, then checks that the
 * store opens empty and can save again. Reading the first two could go on forever, so the open
 * runs under a time limit. Make builds each case on the spot.
 */
using System.Diagnostics;
using Pawland.Platform.Storage;

namespace Pawland.Platform.Tests.Storage;

/// <summary>Things at the save's path that are not a save: each is set aside unread, and the game starts.</summary>
public sealed class SettingsStoreOddFileTests : IDisposable
{
    private static readonly TimeSpan OpenTimeout = TimeSpan.FromSeconds(10);

    private readonly StoreFixture fixture = new();

    public static TheoryData<string> Kinds => ["fifo", "link to an endless device", "file larger than any save"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task An_odd_file_is_set_aside_unread_and_the_store_starts_empty(string kind)
    {
        // On other systems the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return; // FIFOs and /dev/zero are Unix things
        }

        Make(kind, fixture.FilePath);

        // Open is synchronous, so it runs on another thread; if it hangs, the wait throws instead
        // of stalling the whole test run.
        var store = await Task.Run(fixture.Open).WaitAsync(OpenTimeout);

        Assert.Empty(store.Keys);
        Assert.False(File.Exists(fixture.FilePath) || Directory.Exists(fixture.FilePath));
        Assert.Contains(fixture.FilePath + ".corrupt-", Assert.Single(fixture.Reports), StringComparison.Ordinal);
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal(StoreNotice.DamagedSetAside, notice);

        store.SetInt("coins", 3);
        fixture.Reports.Clear();
        Assert.Equal(3, fixture.SaveAndReopen(store).GetInt("coins"));
    }

    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    // ExitCode may be read only after the process has ended, so the wait has to
                    // come first.
                    Assert.True(mkfifo.WaitForExit(OpenTimeout) && mkfifo.ExitCode == 0, "mkfifo failed");
                }

                break;
            case "link to an endless device":
                // The device reports no size but never stops giving bytes, so a check of the
                // length alone would not catch it.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                using (var stream = File.Create(path))
                {
                    // One byte over the limit is the smallest size that must be refused.
                    stream.SetLength(SettingsStore.MaxFileBytes + 1); // sparse, so it costs no disk
                }

                break;
        }
    }

    public void Dispose() => fixture.Dispose();
}
