/*
 * Checks the text option that says which kinds of advert can be had and which fail when shown.
 * TryParse turns a comma-separated list into an AdSupply with two separate sets, Available and
 * Failing, or returns an error that contains the usage text.
 */
using Pawland.Platform.Services.Ads;

namespace Pawland.Platform.Tests.Services;

public sealed class AdSupplyTests
{
    /// <summary>
    /// Case does not matter. A kind marked fail goes only into Failing: "interstitial:FAIL" leaves
    /// Available at None, while "all,rewarded:fail" has Rewarded in both sets because all put it
    /// there.
    /// </summary>
    [Theory]
    [InlineData("all", AdKinds.All, AdKinds.None)]
    [InlineData("none", AdKinds.None, AdKinds.None)]
    [InlineData("banner, rewarded", AdKinds.Banner | AdKinds.Rewarded, AdKinds.None)]
    [InlineData("Interstitial", AdKinds.Interstitial, AdKinds.None)]
    [InlineData("all,rewarded:fail", AdKinds.All, AdKinds.Rewarded)]
    [InlineData("interstitial:FAIL", AdKinds.None, AdKinds.Interstitial)]
    public void The_ads_option_names_the_kinds_on_offer_and_those_that_fail(string text, AdKinds available, AdKinds failing)
    {
        Assert.True(AdSupply.TryParse(text, out var supply, out var error), error);
        Assert.Equal(available, supply.Available);
        Assert.Equal(failing, supply.Failing);
    }

    [Theory]
    [InlineData("")]
    [InlineData("video")]
    [InlineData("banner,,rewarded")]
    [InlineData("rewarded:later")]
    [InlineData("rewarded:fail:fail")]
    public void Anything_else_is_refused_with_the_usage(string text)
    {
        Assert.False(AdSupply.TryParse(text, out _, out var error));
        Assert.Contains(AdSupply.Usage, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_kind_is_offered_so_that_its_show_is_tried()
    {
        // Rewarded is only in the failing set, yet it counts as offered, so callers go on to show
        // it and meet the failure.
        var supply = new AdSupply(AdKinds.Banner, AdKinds.Rewarded);
        Assert.True(supply.Offers(AdKinds.Rewarded));
        Assert.True(supply.Fails(AdKinds.Rewarded));
        Assert.False(supply.Offers(AdKinds.Interstitial));
    }
}
