/*
 * Covers when a store writes its file, what the file looks like and what happens when writing
 * fails. Setters only change memory and mark the store dirty; Save writes and clears the mark, or
 * keeps it on failure so that the next save tries again. Several tests change the disk behind the
 * store's back and then look at the dirty mark, the reports and the notices. The last ones cover
 * loading a hand-edited file and cleaning up temp files.
 */
using Pawland.Platform.Storage;

namespace Pawland.Platform.Tests.Storage;

public sealed class SettingsStoreSaveTests : IDisposable
{
    private readonly StoreFixture fixture = new();

    [Fact]
    public void The_file_is_written_only_on_save()
    {
        var store = fixture.Open();
        Assert.False(store.IsDirty);
        store.SetInt("coins", 10);
        Assert.True(store.IsDirty);
        Assert.False(File.Exists(fixture.FilePath));

        store.Save();
        Assert.False(store.IsDirty);
        Assert.True(File.Exists(fixture.FilePath));
    }

    [Fact]
    public void Save_creates_missing_folders()
    {
        // Two levels are missing here, so creating just the last folder would not be enough.
        var path = Path.Combine(fixture.FolderPath, "a", "b", SettingsStore.FileName);
        var store = SettingsStore.Open(path);
        store.SetString("k", "v");
        store.Save();
        Assert.Equal("v", SettingsStore.Open(path).GetString("k"));
    }

    [Fact]
    public void Unchanged_values_leave_the_store_clean_and_the_file_alone()
    {
        var store = fixture.Open();
        store.SetInt("i", 1);
        store.SetFloat("f", 0f);
        store.SetString("s", "x");
        store.SetFloat("nan", float.NaN);
        store.Save();
        // The foreign text works as a marker: any write by the store would replace it.
        File.WriteAllText(fixture.FilePath, "written by someone else");

        store.SetInt("i", 1);
        store.SetFloat("f", 0f);
        store.SetString("s", "x");
        // NaN is not equal to itself under ==, so a plain comparison would mark the store dirty
        // here. Together with the negative zero below, this requires comparing floats by their
        // bits.
        store.SetFloat("nan", float.NaN);
        // Deleting a key that does not exist changes nothing, so it must not mark the store dirty
        // either.
        store.DeleteKey("missing");
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal("written by someone else", File.ReadAllText(fixture.FilePath));

        store.SetFloat("f", -0f); // a different float, though it compares equal
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void A_failed_save_is_reported_and_kept_for_the_next_save()
    {
        // A file in the folder's place makes the save fail without relying on access rights.
        var blocker = Path.Combine(fixture.FolderPath, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var path = Path.Combine(blocker, SettingsStore.FileName);
        var reports = new List<string>();
        var store = SettingsStore.Open(path, reports.Add);
        store.SetInt("coins", 5);

        store.Save();
        Assert.True(store.IsDirty);
        // Opening under the blocker adds no report, as a settings file that is not there is
        // normal; this one comes from the save.
        var report = Assert.Single(reports);
        Assert.Contains(path, report, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', report);

        File.Delete(blocker);
        // Nothing is set again in between, so the 5 can only come from the change kept after the
        // failed save.
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(5, SettingsStore.Open(path).GetInt("coins"));
    }

    [Theory]
    [InlineData("the file's path is a folder")]
    [InlineData("the folder is read-only")]
    public void A_failing_save_tells_the_player_once_until_a_save_works_again(string cause)
    {
        var folder = Path.Combine(fixture.FolderPath, "save");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, SettingsStore.FileName);
        // The store opens before the path is blocked, so the failures below come from saving and
        // not from opening.
        var store = SettingsStore.Open(path);
        Action block = cause == "the folder is read-only"
            ? () => File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute)
            : () =>
            {
                // Delete does nothing when there is no file yet, as in the first round. In the
                // second round a good save has left one, and it must go before a folder can take
                // its name.
                File.Delete(path);
                Directory.CreateDirectory(path);
            };
        Action unblock = cause == "the folder is read-only"
            ? () => File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute)
            : () => Directory.Delete(path);
        // The delegates above are only built so far, so returning here leaves the disk unchanged.
        if (OperatingSystem.IsWindows() || (cause == "the folder is read-only" && Environment.UserName == "root"))
        {
            return; // no mode bits, or a user whom they do not stop
        }

        block();
        try
        {
            // Three failures in a row must add up to a single notice.
            for (var i = 0; i < 3; i++)
            {
                store.SetInt("coins", i);
                store.Save();
            }

            Assert.True(store.TryTakeNotice(out var notice));
            Assert.Equal(StoreNotice.SaveFailed, notice);
            Assert.False(store.TryTakeNotice(out _));
        }
        finally
        {
            // This must run even when an assertion fails, or the blocked folder could get in the
            // way of the fixture's cleanup.
            unblock();
        }

        // The store is still dirty from the failed saves, so this writes the last value, 2,
        // without a new change.
        store.Save();
        Assert.False(store.IsDirty);
        Assert.False(store.TryTakeNotice(out _));

        // failing again after a good save is news again
        block();
        try
        {
            store.SetInt("coins", 9);
            store.Save();
            // The good save in between resets the once-only rule, so this failure gives a notice
            // of its own.
            Assert.True(store.TryTakeNotice(out var again));
            Assert.Equal(StoreNotice.SaveFailed, again);
        }
        finally
        {
            unblock();
        }
    }

    [Fact]
    public void The_folder_of_a_save_is_synced_and_a_missing_folder_is_no_error()
    {
        // The result says whether the folder was really synced: false on Windows, and false
        // without an exception for a missing folder.
        Assert.Equal(!OperatingSystem.IsWindows(), FolderSync.Sync(fixture.FolderPath));
        Assert.False(FolderSync.Sync(Path.Combine(fixture.FolderPath, "missing")));
    }

    [Fact]
    public void The_file_is_readable_json_with_one_section_per_type()
    {
        var store = fixture.Open();
        // Keys are set out of order on purpose, to show that the file sorts them within each
        // section: "coins" comes before "slot1.level" although it is set last.
        store.SetString("pet.name", "Rex \"the\" é\n🐾");
        store.SetFloat("volume", 0.75f);
        // JSON has no number for NaN, so it is stored as text inside the float section.
        store.SetFloat("broken", float.NaN);
        store.SetInt("slot1.level", 3);
        store.SetInt("coins", -20);
        store.Save();

        const string expected = """
            {
              "format": 1,
              "int": {
                "coins": -20,
                "slot1.level": 3
              },
              "float": {
                "broken": "NaN",
                "volume": 0.75
              },
              "string": {
                "pet.name": "Rex \"the\" é\n\uD83D\uDC3E"
              }
            }
            """;
        // The whole text is compared, so indentation, section order, escaping and the lack of a
        // final line break all count. The é stays as it is, while the emoji is written as two
        // escapes.
        Assert.Equal(expected, File.ReadAllText(fixture.FilePath));
    }

    [Fact]
    public void A_hand_edited_file_with_bom_comments_and_trailing_commas_loads()
    {
        // The format comes last here, so loading must not depend on the order of the sections.
        const string text = """
            // edited by hand
            {
              "string": { "name": "Rex", },
              "int": { "coins": 7 },
              "format": 1,
            }
            """;
        // GetBytes adds no byte order mark, so it is put in front by hand.
        File.WriteAllBytes(fixture.FilePath, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(text)]);

        var store = fixture.Open();
        Assert.Empty(fixture.Reports);
        Assert.Equal("Rex", store.GetString("name"));
        Assert.Equal(7, store.GetInt("coins"));
    }

    [Fact]
    public void Leftover_temp_files_are_ignored_and_deleted_on_open()
    {
        var store = fixture.Open();
        store.SetInt("generation", 1);
        store.Save();
        var leftovers = new[] { ".tmp-0123abcd", ".tmp-half" }.Select(s => fixture.FilePath + s).ToArray();
        // This leftover is complete and newer than the save, yet generation 1 must win: a temp
        // file never replaces the settings file on open.
        File.WriteAllText(leftovers[0], """{"format":1,"int":{"generation":2}}""");
        File.WriteAllText(leftovers[1], """{"format":1,"int":{"gener""");
        // The cleanup may only match the settings file's own name followed by ".tmp-". Another
        // file's temp file and a save set aside earlier must both survive.
        var unrelated = new[] { "other.json.tmp-1", SettingsStore.FileName + ".corrupt-20240101T000000Z" }
            .Select(name => Path.Combine(fixture.FolderPath, name)).ToArray();
        foreach (var path in unrelated)
        {
            File.WriteAllText(path, "keep me");
        }

        var reopened = fixture.Open();
        Assert.Empty(fixture.Reports);
        Assert.Equal(1, reopened.GetInt("generation"));
        Assert.All(leftovers, path => Assert.False(File.Exists(path)));
        Assert.All(unrelated, path => Assert.True(File.Exists(path)));
    }

    [Fact]
    public void A_leftover_temp_file_without_the_file_gives_an_empty_store()
    {
        var leftover = fixture.FilePath + ".tmp-0123abcd";
        File.WriteAllText(leftover, """{"format":1,"int":{"generation":2}}""");

        var store = fixture.Open();
        // A missing settings file is a normal first start, so nothing is reported, and the
        // complete temp file is deleted instead of being loaded.
        Assert.Empty(fixture.Reports);
        Assert.Empty(store.Keys);
        Assert.False(File.Exists(leftover));
    }

    public void Dispose() => fixture.Dispose();
}
