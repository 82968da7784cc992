/*
 * Opens stores on files that are damaged or cannot be read, and checks that the game still gets an
 * empty, usable store. Damaged content is moved aside byte for byte, with one report for the log
 * and one notice for the player. An unreadable path is reported but left where it is. The last
 * test calls the set-aside step directly to check its naming.
 */
using System.Text;
using Pawland.Platform.Storage;

namespace Pawland.Platform.Tests.Storage;

public sealed class SettingsStoreCorruptFileTests : IDisposable
{
    private const string Valid = """{ "format": 1, "int": { "coins": 5 }, "string": { "name": "Rex" } }""";

    /// <summary>
    /// Well-formed JSON is not enough: the format must appear once, as a number, and not be zero.
    /// The last four cases fail on that alone, although their int section is sound.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Files = new()
    {
        ["garbage bytes"] = [0xFF, 0xFE, 0x00, 0x13, 0x37, 0xC3, 0x28, 0x7B],
        ["empty file"] = [],
        ["truncated json"] = Encoding.UTF8.GetBytes(Valid[..(Valid.Length / 2)]),
        ["top level array"] = Text("[1, 2]"),
        ["top level string"] = Text("\"settings\""),
        ["no format"] = Text("""{"int":{"a":1}}"""),
        ["format as text"] = Text("""{"format":"1","int":{"a":1}}"""),
        ["format zero"] = Text("""{"format":0,"int":{"a":1}}"""),
        ["format twice"] = Text("""{"format":1,"format":1,"int":{"a":1}}"""),
    };

    private readonly StoreFixture fixture = new();

    public static TheoryData<string> FileNames => [.. Files.Keys];

    [Theory]
    [MemberData(nameof(FileNames))]
    public void A_bad_file_is_set_aside_reported_and_the_store_starts_empty(string name)
    {
        var bytes = Files[name];
        File.WriteAllBytes(fixture.FilePath, bytes);

        var store = fixture.Open();

        Assert.Empty(store.Keys);
        Assert.False(File.Exists(fixture.FilePath));
        // Exactly one file may remain, so opening leaves no temp file or fresh settings file
        // beside the one set aside.
        var aside = Assert.Single(Directory.GetFiles(fixture.FolderPath));
        Assert.StartsWith(fixture.FilePath + ".corrupt-", aside, StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        var report = Assert.Single(fixture.Reports);
        Assert.Contains(fixture.FilePath, report, StringComparison.Ordinal);
        Assert.Contains(aside, report, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', report);
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal(StoreNotice.DamagedSetAside, notice);
        // Taking a notice uses it up, so the player is told once.
        Assert.False(store.TryTakeNotice(out _));

        // With the bad file moved away, its path must be free for an ordinary save.
        store.SetInt("coins", 1);
        fixture.Reports.Clear();
        Assert.Equal(1, fixture.SaveAndReopen(store).GetInt("coins"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_and_never_thrown()
    {
        // A folder makes reading fail on any system without any damaged content to set aside.
        Directory.CreateDirectory(fixture.FilePath); // a folder where the file should be

        var store = fixture.Open();
        Assert.Empty(store.Keys);
        Assert.Contains(fixture.FilePath, Assert.Single(fixture.Reports), StringComparison.Ordinal);

        Assert.True(Directory.Exists(fixture.FilePath));

        store.SetInt("coins", 1);
        store.Save();
        // The store stays dirty after the failed save, so the value is not lost and a later save
        // can try again.
        Assert.True(store.IsDirty);
        // One report comes from opening and one from saving.
        Assert.Equal(2, fixture.Reports.Count);
        // the player hears of it once, when saving fails, and not as a damaged save
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal(StoreNotice.SaveFailed, notice);
        Assert.False(store.TryTakeNotice(out _));
    }

    [Fact]
    public void Files_set_aside_in_the_same_second_keep_distinct_names()
    {
        // A fixed time forces the three names to collide, as the stamp only resolves seconds. The
        // second and third then get "-2" and "-3".
        var stamp = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var names = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllText(fixture.FilePath, $"bad {i}");
            names.Add(AtomicFile.SetAside(fixture.FilePath, stamp));
        }

        var first = fixture.FilePath + ".corrupt-20240506T070809Z";
        Assert.Equal([first, first + "-2", first + "-3"], names);
        // The last file still holds its own text, so its name did not lead back to an older one.
        Assert.Equal("bad 2", File.ReadAllText(names[2]));
    }

    public void Dispose() => fixture.Dispose();

    private static byte[] Text(string json) => Encoding.UTF8.GetBytes(json);
}
