/*
 * Checks how the mask, the chosen checks and the extra sources together decide what is flagged.
 * The mask picks word categories, ProfanityOptions picks which checks run and whether extra lists
 * count, and the domain check works apart from the mask. The tests use SmallFilter's entries, such
 * as "shit" under obscene, "bitch" under insults and "damn" under mild.
 */
using Pawland.Platform.Services.Profanity;

namespace Pawland.Platform.Tests.Profanity;

public class MaskAndOptionsTests
{
    private static readonly IProfanityFilter Filter = SmallFilter.Filter;

    /// <summary>
    /// Each word is listed in one category, so a row shows whether the mask covers that category.
    /// Chat covers obscene and insults but not mild; combined flags cover the union.
    /// </summary>
    [Theory]
    [InlineData("shit", ProfanityMask.Obscene, true)]
    [InlineData("shit", ProfanityMask.Insults, false)]
    [InlineData("bitch", ProfanityMask.Insults, true)]
    [InlineData("bitch", ProfanityMask.Mild, false)]
    [InlineData("damn", ProfanityMask.Mild, true)]
    [InlineData("damn", ProfanityMask.Chat, false)] // chat lets mild words through
    [InlineData("damn", ProfanityMask.Full, true)]
    [InlineData("shit", ProfanityMask.Chat, true)]
    [InlineData("bitch", ProfanityMask.Chat, true)]
    [InlineData("shit", ProfanityMask.None, false)]
    [InlineData("damn", ProfanityMask.Insults | ProfanityMask.Mild, true)]
    public void Mask_selects_categories(string text, ProfanityMask mask, bool flagged) =>
        Assert.Equal(flagged, Filter.Contains(text, mask, ProfanityOptions.Default));

    /// <summary>
    /// Pins the numeric values, so renumbering the enum fails here before callers that pass plain
    /// numbers change meaning.
    /// </summary>
    [Fact]
    public void Game_mask_numbers_are_full_and_chat()
    {
        Assert.Equal(ProfanityMask.Full, (ProfanityMask)1);
        Assert.Equal(ProfanityMask.Chat, (ProfanityMask)6);
    }

    [Fact]
    public void Extra_sources_count_only_when_asked_for()
    {
        Assert.False(Filter.Contains("Admin", ProfanityMask.Full, ProfanityOptions.Default));
        Assert.True(Filter.Contains("Admin", ProfanityMask.Full, ProfanityOptions.AllSources));
        // The entry is the stem "admin*", and the digits joined to it are masked too, which gives
        // 7 stars for "Admin42".
        Assert.Equal("******* ok", Filter.ReplaceAll("Admin42 ok", ProfanityMask.Full, ProfanityOptions.AllSources));
        // the reserved category is outside the chat mask even with extra sources
        Assert.False(Filter.Contains("Admin", ProfanityMask.Chat, ProfanityOptions.AllSources));
    }

    [Theory]
    [InlineData(ProfanityChecks.Words, "shit", true)]
    [InlineData(ProfanityChecks.Words, "spam.com", false)]
    [InlineData(ProfanityChecks.Domains, "shit", false)]
    [InlineData(ProfanityChecks.Domains, "spam.com", true)]
    [InlineData(ProfanityChecks.None, "shit spam.com", false)]
    [InlineData(ProfanityChecks.All, "spam.com", true)]
    public void A_check_switched_off_does_not_flag(ProfanityChecks checks, string text, bool flagged)
    {
        // Extra sources are on in each row, so a false result comes from the check that is off,
        // not from a missing list.
        var options = new ProfanityOptions(checks, extraSources: true);
        Assert.Equal(flagged, Filter.Contains(text, ProfanityMask.Full, options));
        // ReplaceAll has to agree with Contains: the text changes exactly when it is flagged.
        Assert.Equal(flagged, Filter.ReplaceAll(text, ProfanityMask.Full, options) != text);
    }

    [Fact]
    public void Domain_check_ignores_the_mask()
    {
        // Even a mask with no categories leaves the domain check running; only the options can
        // switch it off.
        Assert.True(Filter.Contains("spam.com", ProfanityMask.None, ProfanityOptions.Default));
    }

    [Fact]
    public void Default_options_run_every_check_without_extra_sources()
    {
        // A zeroed value must read as all checks on. If it read as none, callers passing default
        // would filter nothing.
        ProfanityOptions unset = default;
        Assert.Equal(ProfanityOptions.Default, unset);
        Assert.Equal(ProfanityChecks.All, unset.Checks);
        Assert.False(unset.ExtraSources);
        Assert.True(Filter.Contains("spam.com shit", ProfanityMask.Full, unset));
    }
}
