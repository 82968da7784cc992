/*
 * Opens one main folder several times, in this process and from the crash probe, and checks which
 * folder each store gets. The first store takes the main folder, later ones take numbered copy
 * folders, and once MaxCopies are held the next store is read-only. A folder stays taken until its
 * store is disposed or its process dies, so the moment of each disposal matters in these tests.
 */
using Pawland.Platform.Storage;

namespace Pawland.Platform.Tests.Storage;

/// <summary>Copies of the game on one machine: each holds a save folder of its own, and none touches another's.</summary>
public sealed class SettingsStoreFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> reports = [];

    private string Main => folder.File("Pawland");

    [Fact]
    public void A_second_copy_takes_a_folder_of_its_own_and_is_told_so()
    {
        using var first = SettingsStore.OpenFolder(Main, reports.Add);
        first.SetString("pet", "Rex");
        first.Save();

        using var second = SettingsStore.OpenFolder(Main, reports.Add);

        Assert.Equal(Path.Combine(Main, SettingsStore.FileName), first.FilePath);
        Assert.Equal(Path.Combine(SettingsStore.CopyFolder(Main, 2), SettingsStore.FileName), second.FilePath);
        // Only the copy that was moved elsewhere has something to tell; the holder of the main
        // folder gets no notice.
        Assert.False(first.TryTakeNotice(out _));
        Assert.True(second.TryTakeNotice(out var notice));
        Assert.Equal(StoreNotice.OwnSaveForSecondCopy, notice);
        // The copy starts with its own empty save and does not inherit the pet from the main one.
        Assert.False(second.HasKey("pet"));

        second.SetString("pet", "Tom");
        second.Save();
        // Open goes straight to the file by its path, so it can read the save while the first
        // store still holds the folder.
        using (var reread = SettingsStore.Open(first.FilePath))
        {
            Assert.Equal("Rex", reread.GetString("pet"));
        }

        // the second copy's save is its own, and is found again by the next second copy
        second.Dispose();
        // The first store is still open, so this one must land in copy folder 2 again. The earlier
        // store is disposed once more at the end of the scope, so Dispose has to bear a second
        // call.
        using var again = SettingsStore.OpenFolder(Main, reports.Add);
        Assert.Equal("Tom", again.GetString("pet"));
    }

    [Fact]
    public void When_every_folder_is_held_a_copy_reads_the_save_and_never_writes_it()
    {
        var holders = new List<SettingsStore>();
        try
        {
            // Copy 1 is the main folder itself, so holders[0] owns the main save and the loop
            // leaves no folder free.
            for (var copy = 1; copy <= SettingsStore.MaxCopies; copy++)
            {
                holders.Add(SettingsStore.OpenFolder(Main, reports.Add));
            }

            holders[0].SetInt("coins", 40);
            // The save must reach the disk before the extra store opens, since that store reads
            // its 40 coins from the file.
            holders[0].Save();
            var before = File.ReadAllBytes(holders[0].FilePath);

            using var extra = SettingsStore.OpenFolder(Main, reports.Add);

            Assert.True(extra.IsReadOnly);
            Assert.Equal(40, extra.GetInt("coins"));
            Assert.True(extra.TryTakeNotice(out var notice));
            Assert.Equal(StoreNotice.CannotSaveWhileOtherRuns, notice);
            extra.SetInt("coins", 0);
            extra.Save();
            // Comparing bytes shows that Save on a read-only store wrote nothing, even though a
            // value had been changed.
            Assert.Equal(before, File.ReadAllBytes(holders[0].FilePath));
        }
        finally
        {
            holders.ForEach(holder => holder.Dispose());
        }
    }

    [Fact]
    public void A_released_folder_is_taken_again_by_the_next_copy()
    {
        var first = SettingsStore.OpenFolder(Main, reports.Add);
        first.Dispose();

        using var next = SettingsStore.OpenFolder(Main, reports.Add);

        Assert.Equal(first.FilePath, next.FilePath);
        Assert.False(next.TryTakeNotice(out _));
    }

    [Fact]
    public async Task A_second_process_never_disturbs_the_first_ones_saves_in_progress()
    {
        // The probe has saved once when this returns, so it already holds the main folder before
        // the loop starts.
        await using (var first = await CrashProbeProcess.StartAsync("--folder", Main))
        {
            // the first copy saves in a tight loop, so its temp file is there at most moments
            for (var i = 0; i < 20; i++)
            {
                // Each pass disposes its store, which frees copy folder 2 for the next pass.
                using var second = SettingsStore.OpenFolder(Main, reports.Add);
                Assert.Equal(SettingsStore.CopyFolder(Main, 2), Path.GetDirectoryName(second.FilePath));
                await Task.Delay(5);
            }

            // Opening a store deletes leftover temp files, which in the main folder could break a
            // save in progress. The wait gives the probe time to fail and exit if that happened.
            await Task.Delay(200);
            Assert.False(first.HasExited, $"the first copy stopped: {first.Errors}");
        }

        // the killed copy's lock went with it: the next copy plays the main save, which is whole
        using var after = SettingsStore.OpenFolder(Main, reports.Add);
        Assert.Equal(Main, Path.GetDirectoryName(after.FilePath));
        var generation = after.GetInt(CrashProbeGenerations.GenerationKey);
        Assert.True(generation >= 1);
        Assert.True(CrashProbeGenerations.Text(generation) == after.GetString(CrashProbeGenerations.TextKey), $"text of generation {generation}");
    }

    public void Dispose() => folder.Dispose();
}
