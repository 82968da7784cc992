/*
 * Checks the text sets that ship with the game and the loader that reads them. The shipped sets go
 * through TextSet.PathFor and TextSet.Load, and their slots are then compared with the lists of
 * table and slot numbers kept at the top of the class. The loader's own rules are tested on small
 * JSON files that Fixture writes into a temporary folder, which Dispose removes.
 */
using Pawland.Game.Content;
using Pawland.Game.Core;

namespace Pawland.Game.Tests.Content;

public sealed class TextSetTests : IDisposable
{
    /// <summary>
    /// Table numbers as TextSet.Table takes them. Number 3 is left out because none of the lists
    /// below names a slot of that table.
    /// </summary>
    private const int A = 0, B = 1, C = 2, E = 4, F = 5;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has a folder of its
    /// own and cases cannot see each other's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pawland-texts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Runs a theory once for each name TextSet knows, so a newly added set is checked without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Sets => new(TextSet.SetNames);

    // Texts that must read the same whatever the device language.
    private static readonly (int Table, int Slot)[] SameInAllSets =
        [(A, 4), (A, 6), (A, 42), (B, 36), (B, 37), (B, 38), (B, 39), (B, 40), (B, 41), (C, 7), (C, 8),
         (F, 0), (F, 1), (F, 2), (F, 3), (F, 4), (F, 5), (F, 6), (F, 7)];

    /// <summary>
    /// Slots that must agree within one set, often across two tables. The texts may still differ
    /// from set to set, except where a slot is also listed in SameInAllSets, as A 4 and A 6 are.
    /// </summary>
    private static readonly ((int Table, int Slot) First, (int Table, int Slot) Second)[] EqualPairs =
        [((A, 4), (A, 6)), ((A, 7), (B, 0)), ((A, 35), (E, 9)), ((B, 4), (B, 32)), ((B, 5), (B, 33)), ((B, 21), (E, 7))];

    // Prefixes that a reader follows at once with a number or a text, with no separator of its own.
    private static readonly (int Table, int Slot)[] DirectPrefixes =
        [(A, 7), (A, 8), (A, 42), (A, 47), (B, 0), (B, 1), (B, 2), (B, 47), (B, 55), (B, 56), (B, 100), (B, 110),
         (C, 9), (C, 10), (C, 12), (C, 23), (C, 24), (C, 33), (C, 34)];

    /// <summary>
    /// Walks through the whole of each table and not only the filled part, so a text in a slot that
    /// should stay empty fails just as a missing one does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sets))]
    public void Set_fills_exactly_the_filled_slots_with_drawable_text(string set)
    {
        string path = TextSet.PathFor(set);
        // Looks at the raw bytes, because reading the file as text could drop the mark unnoticed.
        Assert.False(File.ReadAllBytes(path).AsSpan().StartsWith((byte[])[0xEF, 0xBB, 0xBF]), $"{set} starts with a BOM");
        var texts = TextSet.Load(path);

        for (int table = 0; table < TextSet.TableNames.Count; table++)
        {
            Assert.Equal(TextSet.SizeOf(table), texts.Table(table).Count);
            for (int slot = 0; slot < TextSet.SizeOf(table); slot++)
            {
                string? text = texts.Table(table)[slot];
                string where = $"{set} {TextSet.TableNames[table]}[{slot}]";
                // An unfilled slot must be null; even an empty string there counts as filled by
                // mistake.
                if (!TextSet.IsFilled(table, slot))
                {
                    Assert.True(text is null, $"{where} is beyond the filled range");
                    continue;
                }
                Assert.False(string.IsNullOrWhiteSpace(text), $"{where} is missing or blank");
                // Goes by runes and not chars, so a character outside the basic plane is judged
                // whole and not as two surrogates. When each rune can be drawn, FirstOrDefault
                // gives the default rune, whose value 0 is what the next line accepts.
                var bad = text.EnumerateRunes().FirstOrDefault(rune => !FontCharacters.CanDraw(rune));
                Assert.True(bad.Value == 0, $"{where} holds U+{bad.Value:X4}, which the game font cannot draw");
            }
        }
    }

    [Fact]
    public void Language_neutral_texts_are_the_same_in_every_set()
    {
        // Each set is loaded once up front, since the loop below reads a slot from all of them for
        // each entry.
        var sets = TextSet.SetNames.ToDictionary(name => name, name => TextSet.Load(TextSet.PathFor(name)));
        foreach (var (table, slot) in SameInAllSets)
        {
            // The default set is the yardstick, so a failure names the set that strays from it.
            string? expected = sets[TextSet.DefaultSetName].Table(table)[slot];
            foreach (var (name, texts) in sets)
                Assert.True(expected == texts.Table(table)[slot], $"{name} {TextSet.TableNames[table]}[{slot}] differs from the default set");
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Paired_slots_hold_the_same_text(string set)
    {
        var texts = TextSet.Load(TextSet.PathFor(set));
        foreach (var (first, second) in EqualPairs)
            Assert.True(texts.Table(first.Table)[first.Slot] == texts.Table(second.Table)[second.Slot],
                $"{set}: {TextSet.TableNames[first.Table]}[{first.Slot}] and {TextSet.TableNames[second.Table]}[{second.Slot}] differ");
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Direct_prefixes_end_in_a_space_so_the_value_does_not_run_into_them(string set)
    {
        var texts = TextSet.Load(TextSet.PathFor(set));
        foreach (var (table, slot) in DirectPrefixes)
        {
            string? text = texts.Table(table)[slot];
            // The length test comes first because text[^2] needs two characters; it also refuses
            // null and a lone space. "Lv " passes, while "Lv" and "Lv" with two spaces fail.
            Assert.True(text is { Length: > 1 } && text[^1] == ' ' && text[^2] != ' ',
                $"{set} {TextSet.TableNames[table]}[{slot}] \"{text}\" should end in exactly one space");
        }
    }

    [Fact]
    public void Marks_that_stand_for_a_colour_or_a_gender_are_told_apart()
    {
        var texts = TextSet.Load(TextSet.PathFor(TextSet.DefaultSetName));
        // As many distinct texts as the table has slots means that no two of them are equal.
        Assert.Equal(TextSet.SizeF, texts.TextsF.Distinct().Count());
        Assert.NotEqual(texts.TextsC[7], texts.TextsC[8]);
    }

    [Fact]
    public void Load_reads_the_named_slots_and_leaves_the_rest_empty()
    {
        // Slot 72 is the last of the first filled range in textsA and slot 7 the last in textsF,
        // so both upper edges are shown to be accepted.
        var texts = TextSet.Load(Fixture("""{"textsA": {"0": "Hi", "72": "end"}, "textsF": {"7": "★"}}"""));

        Assert.Equal("Hi", texts.TextsA[0]);
        Assert.Equal("end", texts.TextsA[72]);
        Assert.Null(texts.TextsA[1]);
        Assert.Equal("★", texts.TextsF[7]);
        Assert.All(texts.TextsB, Assert.Null);
        // The tables keep their full size however few slots the file names, so readers can index
        // up to the size without a check of their own.
        Assert.Equal([128, 128, 64, 64, 64, 8], new[] { texts.TextsA, texts.TextsB, texts.TextsC, texts.TextsD, texts.TextsE, texts.TextsF }.Select(t => t.Count));
    }

    /// <summary>
    /// The expected texts are fragments. The case for slot 73 stops at "0-72" and still matches a
    /// message that goes on to name the second range, as the case for 108 requires. "07" is refused
    /// although it would parse as 7, and a repeated slot or table is an error, not a case of the
    /// last one winning.
    /// </summary>
    [Theory]
    [InlineData("""{"textsG": {"0": "a"}}""", "unknown table \"textsG\"")]
    [InlineData("""{"textsA": {"x": "a"}}""", "textsA slot \"x\" is not a slot number")]
    [InlineData("""{"textsA": {"-1": "a"}}""", "textsA slot \"-1\" is not a slot number")]
    [InlineData("""{"textsA": {"07": "a"}}""", "textsA slot \"07\" is not a slot number")]
    [InlineData("""{"textsA": {"73": "a"}}""", "textsA slot 73 is outside the filled range 0-72")]
    [InlineData("""{"textsA": {"108": "a"}}""", "textsA slot 108 is outside the filled range 0-72 and 109-127")]
    [InlineData("""{"textsB": {"127": "a"}}""", "textsB slot 127 is outside the filled range 0-112")]
    [InlineData("""{"textsF": {"8": "a"}}""", "textsF slot 8 is outside the filled range 0-7")]
    [InlineData("""{"textsB": {"3": 5}}""", "textsB slot 3 is not a string")]
    [InlineData("""{"textsB": {"3": null}}""", "textsB slot 3 is not a string")]
    [InlineData("""{"textsC": {"1": "a", "1": "b"}}""", "textsC slot 1 appears twice")]
    [InlineData("""{"textsD": {}, "textsD": {}}""", "table \"textsD\" appears twice")]
    [InlineData("""{"textsE": ["a"]}""", "table \"textsE\" must be an object of slots")]
    [InlineData("""["a"]""", "the top level must be an object of tables")]
    [InlineData("""{"textsA": {"0": "a" """, "not valid JSON")]
    public void Load_refuses_a_malformed_file_naming_the_file_and_the_key(string json, string problem)
    {
        string path = Fixture(json);

        // Assert.Throws wants exactly this type, so a JSON parser's own exception that escapes
        // from Load fails the test.
        var error = Assert.Throws<InvalidDataException>(() => TextSet.Load(path));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Names are matched exactly: the wrong case is refused, and so is a relative path that would
    /// leave the texts folder.
    /// </summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("EN")]
    [InlineData("../en")]
    [InlineData("")]
    public void PathFor_refuses_a_name_that_is_not_a_set(string name) =>
        Assert.Throws<ArgumentException>(() => TextSet.PathFor(name));

    [Fact]
    public void PathFor_points_beside_the_program()
    {
        // The path is built from the program's own folder, so it does not depend on the current
        // directory.
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content", "data", "texts", "ru.json"), TextSet.PathFor("ru"));
    }

    /// <summary>
    /// Numbers the file by how many are already there, set0.json and then set1.json, so a second
    /// call in one test does not overwrite the first.
    /// </summary>
    private string Fixture(string json)
    {
        string path = Path.Combine(folder, $"set{Directory.GetFiles(folder).Length}.json");
        File.WriteAllText(path, json);
        return path;
    }
}
