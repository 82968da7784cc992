using Pawland.Game.Content;
using Pawland.Game.Core;

namespace Pawland.Game.Tests.Core;

public sealed class LocalizedTextsTests
{
    private static string SlotOfSet(string set, int slot) => TextSet.Load(TextSet.PathFor(set)).TextsA[slot]!;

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
        Assert.Equal(set, LocalizedTexts.ChosenSet);
        Assert.Equal(SlotOfSet(set, 11), LocalizedTexts.textsA[11]);
        Assert.Equal(0, LocalizedTexts.languageIndex);
    }

    [Fact]
    public void Tables_are_empty_until_the_end_of_the_starting_frame_then_filled_exactly()
    {
        using var bed = new GameTestBed(language: "ru");
        bed.Engine.CreateObject("Texts").AddComponent<LocalizedTexts>();
        string? seenInUpdate = null;
        string? seenWhileDrawing = null;
        var probe = bed.Engine.CreateObject("Probe").AddComponent<Probe>();
        probe.OnUpdate = () => seenInUpdate = LocalizedTexts.textsA[11];
        bed.Engine.RunFrame(1f / 60f, _ => seenWhileDrawing = LocalizedTexts.textsA[11]);

        Assert.Equal("", seenInUpdate);
        Assert.Equal("", seenWhileDrawing);
        Assert.NotEqual("", LocalizedTexts.textsA[11]);

        (string[] Table, int LastFilled)[] tables =
        [
            (LocalizedTexts.textsA, 72), (LocalizedTexts.textsB, 112), (LocalizedTexts.textsC, 35),
            (LocalizedTexts.textsD, 5), (LocalizedTexts.textsE, 22), (LocalizedTexts.textsF, 7),
        ];
        foreach (var (table, last) in tables)
        {
            Assert.NotEqual("", table[last]);
            if (last + 1 < table.Length)
                Assert.Equal("", table[last + 1]);
        }

        // the save notices at the end of textsA are filled too, and the slot below them stays empty
        Assert.Equal("", LocalizedTexts.textsA[Pawland.Game.Content.TextSet.FirstAddedA - 1]);
        for (int slot = Pawland.Game.Content.TextSet.FirstAddedA; slot < Pawland.Game.Content.TextSet.SizeA; slot++)
            Assert.NotEqual("", LocalizedTexts.textsA[slot]);
    }

    private sealed class Probe : Pawland.Platform.Core.Component
    {
        public Action? OnUpdate { get; set; }

        protected override void Update() => OnUpdate?.Invoke();
    }
}
