/*
 * Checks the result panel that follows a rewarded video. The manager reports the ending to the
 * scene's probe as a title from the text table and a status line, or loads the title scene when no
 * controller is left to take it.
 */
using Pawland.Game.Core;

namespace Pawland.Game.Tests.Ads;

public sealed class RewardedVideoTests
{
    /// <summary>
    /// A negative watch time marks the rows where no video opens. Closing after 0.5 s and a failing
    /// video share slot 63, while a supply without rewarded videos gives slot 62.
    /// </summary>
    [Theory]
    [InlineData("all", AdsBed.RewardedSeconds, 44, Manager_Corvel_Ads.RewardSuccessText)]
    [InlineData("all", 0.5f, 63, Manager_Corvel_Ads.RewardFailureText)]
    [InlineData("all,rewarded:fail", -1f, 63, Manager_Corvel_Ads.RewardFailureText)]
    [InlineData("banner,interstitial", -1f, 62, Manager_Corvel_Ads.RewardFailureText)]
    public void The_result_panel_tells_how_the_video_ended(string supply, float watchSeconds, int titleSlot, string status)
    {
        using var bed = new AdsBed(supply);
        bed.Load(SceneNames.HomeWorld);
        var home = bed.Probe()!;

        bed.Manager.ShowRewardedVideo();
        if (watchSeconds >= 0f)
        {
            // The panel must wait for the video to close.
            Assert.Empty(home.Panels);
            bed.WatchAndClose(watchSeconds);
        }

        var panel = Assert.Single(home.Panels);
        // Rules out an unfilled text slot, with which the next check could pass on a blank title.
        Assert.NotEqual("", bed.Engine.Texts().textsA[titleSlot]);
        Assert.Equal((bed.Engine.Texts().textsA[titleSlot], status), panel);
    }

    [Fact]
    public void A_result_where_the_controller_is_gone_loads_the_title_instead()
    {
        using var bed = new AdsBed();
        bed.Load(SceneNames.HomeWorld);
        bed.Load(AdsBed.Elsewhere);

        bed.Manager.ShowRewardedVideo();
        bed.WatchAndClose(AdsBed.RewardedSeconds);
        bed.Host.RunFrames(3);

        Assert.Equal(SceneNames.Title, bed.ActiveScene);
    }
}
