/*
 * Feeds PetData.TryRead the kind of argument array a peer sends and checks what it refuses and
 * what it corrects. Args builds one valid array and swaps at most one element, so a refusal or a
 * corrected value can be traced to that element. The name tag test stands apart: it calls
 * PetNameTag.Text directly with loaded text tables and no TryRead.
 */
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Platform.Services;

namespace Pawland.Game.Tests.Online;

/// <summary>Reading pet data a peer sent: nothing it sends may reach a path, an index or the tag unchecked.</summary>
public sealed class PetDataTests
{
    private static readonly Platform.Services.Profanity.IProfanityFilter Filter = new EngineServices().Profanity;

    /// <summary>
    /// The order comes from ToArgs, so the indexes in the test data are positions in that array.
    /// The default index of -1 leaves the valid call as it is.
    /// </summary>
    private static object[] Args(int index = -1, object? value = null)
    {
        var args = new PetData { Fur = 1, Eyes = 1, Name = "Rex", Race = PetRaces.First, Hat = 2, HitPoints = 80, NameColor = 3, Size = 1 }.ToArgs();
        if (index >= 0)
            args[index] = value!;
        return args;
    }

    [Theory]
    [InlineData(0, 16, 0)]      // fur beyond the race's skins
    [InlineData(1, -1, 0)]      // eyes below 0
    [InlineData(7, 27, 0)]      // hat beyond the catalogue
    [InlineData(7, 26, 26)]     // the last hat
    [InlineData(16, 18, 0)]     // vehicle beyond the catalogue
    [InlineData(15, 5000, 100)] // hit points clamped
    [InlineData(15, -30, 0)]
    [InlineData(17, 0, 7)]      // no name colour reads as the default mark
    [InlineData(17, 8, 7)]
    [InlineData(17, 5, 5)]
    public void Values_out_of_range_are_clamped(int index, int sent, int read)
    {
        // A number out of range must not refuse the call: TryRead still returns true and the value
        // itself is corrected.
        Assert.True(PetData.TryRead(Args(index, sent), Filter, out var data));
        // Writing the data out again lets one index address both the sent and the read value; the
        // cast unboxes, so the element must be a boxed int.
        Assert.Equal(read, (int)data.ToArgs()[index]);
    }

    [Theory]
    [InlineData(6, "../Items/Hats/1")]
    [InlineData(6, "")]
    [InlineData(6, 1)]
    [InlineData(2, 7)]
    [InlineData(0, "1")]
    public void A_call_with_an_unknown_race_or_a_wrong_kind_is_refused(int index, object value) =>
        Assert.False(PetData.TryRead(Args(index, value), Filter, out _));

    [Fact]
    public void A_call_with_too_few_values_is_refused_and_the_name_is_one_visible_capped_line()
    {
        Assert.False(PetData.TryRead(Args()[..18], Filter, out _));
        // The line break, the direction mark and the zero-width space must go, which leaves "Rex"
        // and 40 letters, 43 characters, for the length cap to cut.
        Assert.True(PetData.TryRead(Args(2, "Re\r\n\u202Ex\u200B" + new string('a', 40)), Filter, out var data));
        Assert.Equal(PetData.MaxNameLength, data.Name.Length);
        Assert.StartsWith("Rexaaa", data.Name);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    public void The_tag_has_hit_points_only_in_the_town_and_none_for_an_unknown_gender(int gender, bool town, bool written)
    {
        var texts = new TextTables();
        texts.Fill(TextSet.Load(TextSet.PathFor(TextSet.DefaultSetName)));
        string? text = PetNameTag.Text(texts, 90, 4, gender, 7, "Rex", 2, 3, 5, town);
        Assert.Equal(written, text is not null);
        if (text is null)
            return;
        Assert.Equal(town, text.StartsWith(texts.textsC[23] + "90", StringComparison.Ordinal));
        Assert.EndsWith(texts.textsC[10] + "5", text, StringComparison.Ordinal);
        Assert.Contains(texts.textsC[gender == 0 ? 7 : 8] + texts.textsF[7] + "Rex", text, StringComparison.Ordinal);
    }
}
