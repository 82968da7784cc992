/*
 * Checks which text set LocalizedTexts picks for a device language and when its tables get filled.
 * A test makes a GameTestBed with a language, adds the component and runs one frame, because the
 * texts arrive only at the end of that frame. They are then read through Engine.Texts(), which
 * belongs to one engine, and compared with the set file loaded directly by SlotOfSet.
 */
using Pawland.Game.Content;
using Pawland.Game.Core;

namespace Pawland.Game.Tests.Core;

public sealed class LocalizedTextsTests
{
    private static string SlotOfSet(string set, int slot) => TextSet.Load(TextSet.PathFor(set)).TextsA[slot]!;

    /// <summary>
    /// Ukrainian and Belarusian fall to the Russian set, and "in", the older code for Indonesian,
    /// counts as "id". A language without a set, or none at all, gets English.
    /// </summary>
    [Theory]
    [InlineData("ru", "ru")]
    [InlineData("uk", "ru")]
    [InlineData("be", "ru")]
    [InlineData("pt", "pt")]
    [InlineData("es", "es")]
    [InlineData("id", "id")]
    [InlineData("in", "id")]
    [InlineData("it", "en")]
    [InlineData("en", "en")]
    [InlineData("", "en")]
    public void The_device_language_picks_the_set(string language, string set)
    {
        using var bed = new GameTestBed(language: language);
        bed.Engine.CreateObject("Texts").AddComponent<LocalizedTexts>();
        bed.Host.RunFrames(1);
        Assert.Equal(set, bed.Engine.Texts().ChosenSet);
        Assert.Equal(SlotOfSet(set, 11), bed.Engine.Texts().textsA[11]);
        // The index stays 0 whichever set was picked, so ChosenSet is the one to ask for the
        // language.
        Assert.Equal(0, bed.Engine.Texts().languageIndex);
    }

    [Fact]
    public void Tables_are_empty_until_the_end_of_the_starting_frame_then_filled_exactly()
    {
        using var bed = new GameTestBed(language: "ru");
        bed.Engine.CreateObject("Texts").AddComponent<LocalizedTexts>();
        string? seenInUpdate = null;
        string? seenWhileDrawing = null;
        var probe = bed.Engine.CreateObject("Probe").AddComponent<Probe>();
        var texts = bed.Engine.Texts();
        // Reads the slot at two points of the same frame, in Update and in the draw callback,
        // since both must still find it empty.
        probe.OnUpdate = () => seenInUpdate = texts.textsA[11];
        bed.Engine.RunFrame(1f / 60f, _ => seenWhileDrawing = texts.textsA[11]);

        Assert.Equal("", seenInUpdate);
        Assert.Equal("", seenWhileDrawing);
        Assert.NotEqual("", texts.textsA[11]);

        (string[] Table, int LastFilled)[] tables =
        [
            (texts.textsA, 72), (texts.textsB, 112), (texts.textsC, 35),
            (texts.textsD, 5), (texts.textsE, 22), (texts.textsF, 7),
        ];
        // Checks both sides of each edge: the last filled slot has text and the next one is "".
        // The length test is for textsF, where slot 7 is also the last of the table.
        foreach (var (table, last) in tables)
        {
            Assert.NotEqual("", table[last]);
            if (last + 1 < table.Length)
                Assert.Equal("", table[last + 1]);
        }

        // the save notices at the end of textsA are filled too, and the slot below them stays empty
        Assert.Equal("", texts.textsA[TextSet.FirstAddedA - 1]);
        for (int slot = TextSet.FirstAddedA; slot < TextSet.SizeA; slot++)
            Assert.NotEqual("", texts.textsA[slot]);
    }

    [Fact]
    public void Engines_side_by_side_keep_their_own_tables()
    {
        using var russian = new GameTestBed(language: "ru");
        using var spanish = new GameTestBed(language: "es");
        using var silent = new GameTestBed();
        russian.Engine.CreateObject("Texts").AddComponent<LocalizedTexts>();
        spanish.Engine.CreateObject("Texts").AddComponent<LocalizedTexts>();
        russian.Host.RunFrames(1);
        spanish.Host.RunFrames(1);

        Assert.Equal(SlotOfSet("ru", 11), russian.Engine.Texts().textsA[11]);
        Assert.Equal(SlotOfSet("es", 11), spanish.Engine.Texts().textsA[11]);
        // Without this the two checks above could pass even if both engines shared one table.
        Assert.NotEqual(SlotOfSet("ru", 11), SlotOfSet("es", 11));
        // an engine with no text holder reads empty slots, whatever the others filled
        Assert.Equal("", silent.Engine.Texts().textsA[11]);
        Assert.Equal("ru", russian.Engine.Texts().ChosenSet);
        Assert.Equal("es", spanish.Engine.Texts().ChosenSet);
    }

    private sealed class Probe : Pawland.Platform.Core.Component
    {
        public Action? OnUpdate { get; set; }

        /// <summary>
        /// Does nothing until a test sets OnUpdate.
        /// </summary>
        protected override void Update() => OnUpdate?.Invoke();
    }
}
