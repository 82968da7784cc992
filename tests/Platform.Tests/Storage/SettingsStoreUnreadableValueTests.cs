/*
 * Checks what a settings store does on opening a file that it can read only in part or not at all.
 * Each test writes hand-made content to the fixture's path first and opens the store afterwards,
 * because loading happens in Open. It then compares four things: the values that survived, the
 * reports, the notice for the player and the files left in the folder. The tests separate a bad
 * value dropped alone, a whole file set aside, and a newer format left untouched with the store
 * read-only.
 */
using Pawland.Platform.Storage;

namespace Pawland.Platform.Tests.Storage;

public sealed class SettingsStoreUnreadableValueTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test case, so each row works
    /// in its own temp folder and report list.
    /// </summary>
    private readonly StoreFixture fixture = new();

    // Each file holds the good values "keep" (int 7) and "pet" (string "Rex") beside one bad part,
    // named in the second column as it shows in the report.
    public static TheoryData<string, string> BadParts => new()
    {
        { "\"int\":{\"a\":\"5\"}", "\"a\"" },
        { "\"int\":{\"a\":1.5}", "\"a\"" },
        { "\"int\":{\"a\":3000000000}", "\"a\"" },
        { "\"float\":{\"a\":true}", "\"a\"" },
        { "\"float\":{\"a\":\"fast\"}", "\"a\"" },
        { "\"float\":{\"a\":1e39}", "\"a\"" },
        { "\"string\":{\"a\":5}", "\"a\"" },
        { "\"string\":{\"a\":null}", "\"a\"" },
        { "\"string\":{\"a\":\"\\uD800\"}", "\"a\"" },
        { "\"string\":{\"\\uDC00\":\"x\"}", "not valid Unicode" },
        { "\"float\":[1]", "\"float\"" },
        { "\"bool\":{\"a\":true}", "\"bool\"" },
        { "\"float\":{\"a\":1,\"a\":2}", "\"a\"" },
        { "\"float\":{\"a\":1},\"string\":{\"a\":\"x\"}", "\"a\"" },
    };

    [Theory]
    [MemberData(nameof(BadParts))]
    public void One_unreadable_value_is_dropped_and_reported_and_the_rest_loads(string badPart, string named)
    {
        // With two dollar signs only doubled braces interpolate, so single braces stay literal
        // JSON. A row that brings its own "int" or "string" section makes that section appear
        // twice, which works because repeated sections are merged.
        var original = $$"""{"format":1,"int":{"keep":7},"string":{"pet":"Rex"},{{badPart}}}""";
        File.WriteAllText(fixture.FilePath, original);

        var store = fixture.Open();

        Assert.Equal(7, store.GetInt("keep"));
        Assert.Equal("Rex", store.GetString("pet"));
        // A key given twice in one section, or in two sections, counts as unreadable as a whole:
        // for {"a":1,"a":2} neither number wins and "a" is missing.
        Assert.False(store.HasKey("a"));
        var report = Assert.Single(fixture.Reports);
        Assert.Contains(named, report, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', report);
        // the file is not set aside: the player hears that values were dropped, not that the save was lost
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal(StoreNotice.ValuesDropped, notice);
        // Taking the notice uses it up, so a second request finds nothing.
        Assert.False(store.TryTakeNotice(out _));
        // Loading leaves the file itself as it was and puts an identical copy beside it, whose
        // full path the report must give.
        Assert.Equal(original, File.ReadAllText(fixture.FilePath));
        var copy = Assert.Single(Directory.GetFiles(fixture.FolderPath, "*.corrupt-*"));
        Assert.Equal(original, File.ReadAllText(copy));
        Assert.Contains(copy, report, StringComparison.Ordinal);
    }

    // Raw bytes that are not UTF-8, inside a stored text, a key or the format member.
    private static readonly Dictionary<string, byte[]> Sequences = new()
    {
        ["a stray continuation byte"] = [0x80],
        ["a byte that never starts a sequence"] = [0xFF],
        ["an overlong slash"] = [0xC0, 0xAF],
        ["an encoded surrogate"] = [0xED, 0xA0, 0x80],
        ["a sequence cut short"] = [0xE2, 0x82],
    };

    /// <summary>
    /// The rows carry only the name of a sequence; the test looks up the bytes by that name, so the
    /// row stays readable in test output.
    /// </summary>
    public static TheoryData<string> BadSequences => [.. Sequences.Keys];

    [Theory]
    [MemberData(nameof(BadSequences))]
    public void A_text_value_that_is_not_UTF8_is_dropped_alone(string sequenceName)
    {
        var sequence = Sequences[sequenceName];
        // Built as bytes because a C# string encoded to UTF-8 could not yield these sequences. The
        // stray continuation byte, for example, ends up as 78 80 79 between the quotes, so valid
        // letters surround the damage.
        byte[] original = [.. "{\"format\":1,\"int\":{\"keep\":7},\"string\":{\"pet\":\"Rex\",\"a\":\"x"u8, .. sequence, .. "y\"}}"u8];
        File.WriteAllBytes(fixture.FilePath, original);

        var store = fixture.Open();

        Assert.Equal(7, store.GetInt("keep"));
        Assert.Equal("Rex", store.GetString("pet"));
        Assert.False(store.HasKey("a"));
        var report = Assert.Single(fixture.Reports);
        Assert.Contains("\"a\"", report, StringComparison.Ordinal);
        Assert.Contains("not valid Unicode", report, StringComparison.Ordinal);
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal(StoreNotice.ValuesDropped, notice);
        // Compared as bytes, since reading the file as text would replace the invalid sequence and
        // hide a difference.
        Assert.Equal(original, File.ReadAllBytes(fixture.FilePath));
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(Directory.GetFiles(fixture.FolderPath, "*.corrupt-*"))));
    }

    [Theory]
    [MemberData(nameof(BadSequences))]
    public void A_format_text_that_is_not_UTF8_sets_the_file_aside(string sequenceName)
    {
        var sequence = Sequences[sequenceName];
        // Here the damage sits in the format member. Without a usable format nothing else is
        // trusted to load, so even the sound "a" must be missing below.
        File.WriteAllBytes(fixture.FilePath, [.. "{\"format\":\""u8, .. sequence, .. "\",\"int\":{\"a\":1}}"u8]);

        var store = fixture.Open();

        Assert.Empty(store.Keys);
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal(StoreNotice.DamagedSetAside, notice);
    }

    [Fact]
    public void A_value_the_game_cannot_use_is_told_and_the_file_as_it_was_loaded_is_kept_once()
    {
        // "x" is a text in the int section, which the load itself rejects. "volume" and "name"
        // load as proper strings and are rejected only later, through ReportUnreadable.
        const string original = """{"format":1,"int":{"x":"bad"},"string":{"volume":"loud","name":"Rex"}}""";
        File.WriteAllText(fixture.FilePath, original);
        var store = fixture.Open();
        store.SetString("volume", "on");
        // The save puts "on" in the file in place of "loud" before the game reports anything. The
        // copy must still show "loud", so it has to hold the content as loaded and not the file as
        // it stands now.
        store.Save();

        store.ReportUnreadable("volume", "not a switch");
        store.ReportUnreadable("name", "not a name");

        // the player hears of it once, for the load and the game's finds together
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal(StoreNotice.ValuesDropped, notice);
        Assert.False(store.TryTakeNotice(out _));
        var copy = Assert.Single(Directory.GetFiles(fixture.FolderPath, "*.corrupt-*"));
        Assert.Equal(original, File.ReadAllText(copy));
        // One report comes from the load, for "x", and one from each ReportUnreadable call, so
        // index 1 is the one for "volume".
        Assert.Equal(3, fixture.Reports.Count);
        Assert.All(fixture.Reports, report => Assert.Contains(copy, report, StringComparison.Ordinal));
        Assert.Contains("\"volume\"", fixture.Reports[1], StringComparison.Ordinal);
        // the caller replaces the value; the store keeps what it was given
        Assert.Equal("Rex", store.GetString("name"));
    }

    [Fact]
    public void Sections_given_twice_are_both_read()
    {
        // Unlike a repeated key, a repeated section is no damage: the keys of both are merged and
        // nothing is reported.
        File.WriteAllText(fixture.FilePath, """{"format":1,"int":{"a":1},"int":{"b":2}}""");

        var store = fixture.Open();

        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(2, store.GetInt("b"));
        Assert.Empty(fixture.Reports);
    }

    [Fact]
    public void A_save_of_a_newer_version_is_kept_untouched_and_nothing_is_saved_over_it()
    {
        const string newer = """{"format":2,"int":{"coins":500},"pets":[{"name":"Rex"}]}""";
        File.WriteAllText(fixture.FilePath, newer);

        var store = fixture.Open();

        Assert.Empty(store.Keys);
        Assert.True(store.IsReadOnly);
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal(StoreNotice.NewerVersion, notice);
        Assert.Contains("format 2", Assert.Single(fixture.Reports), StringComparison.Ordinal);

        // Setting and saving must do no harm on a read-only store: the file keeps its 500 coins.
        // The folder holding a single file also shows that no copy was made.
        store.SetInt("coins", 1);
        store.Save();
        Assert.Equal(newer, File.ReadAllText(fixture.FilePath));
        Assert.Single(Directory.GetFiles(fixture.FolderPath));
    }

    public void Dispose() => fixture.Dispose();
}
