/*
 * Checks what an interstitial request does from call to continuation. Each test builds an AdsBed,
 * loads a scene, calls ShowInterstitial on the bed's manager and moves the headless clock past the
 * delay. WatchAndClose then ends the advert where one is up. The outcome is read from the scene's
 * probe, which counts its continuations, and from the manager's cool-down or the active scene.
 */
using Pawland.Game.Core;

namespace Pawland.Game.Tests.Ads;

public sealed class InterstitialTests
{
    [Fact]
    public void A_shown_interstitial_comes_after_the_delay_and_its_close_runs_the_continuation_with_a_ten_second_cooldown()
    {
        using var bed = new AdsBed();
        bed.Load(SceneNames.HomeWorld);
        var home = bed.Probe()!;

        bed.Manager.ShowInterstitial();
        // Stops 0.05 s short of the delay, so an advert that opens early fails here; PassDelay
        // then covers the rest.
        bed.Host.RunSeconds(Manager_Corvel_Ads.InterstitialDelay - 0.05f);
        Assert.False(bed.Ads.IsFullScreenShown);
        bed.PassDelay();
        Assert.True(bed.Ads.IsFullScreenShown);
        Assert.Equal(0, home.Continued);

        bed.WatchAndClose(AdsBed.InterstitialSeconds);
        Assert.Equal(1, home.Continued);
        // The cool-down is set to 10 at the close and already counts down in the frames that
        // follow, hence a range and not an exact value.
        Assert.InRange(bed.Manager.interstitialCooldown, 9.9f, 10f);

        // a caller within the cool-down sees it above 0 and skips; after it, the value sits a little below 0
        bed.Host.RunSeconds(9.8f);
        Assert.True(bed.Manager.interstitialCooldown > 0f);
        // At most 0.2 s were left after the 9.8 s, so another 0.3 s must carry the value to 0 or
        // below.
        bed.Host.RunSeconds(0.3f);
        Assert.True(bed.Manager.interstitialCooldown <= 0f);
        float settled = bed.Manager.interstitialCooldown;
        bed.Host.RunSeconds(2f);
        // Exact equality holds because the countdown stops once it is no longer above 0; two more
        // seconds subtract nothing.
        Assert.Equal(settled, bed.Manager.interstitialCooldown);
    }

    /// <summary>
    /// The second row has other kinds of advert on offer, which must not be shown in place of the
    /// missing interstitial.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("banner,rewarded")]
    public void With_no_interstitial_the_continuation_runs_after_the_delay_with_a_five_second_cooldown(string supply)
    {
        using var bed = new AdsBed(supply);
        bed.Load(SceneNames.HomeWorld);

        bed.Manager.ShowInterstitial();
        bed.PassDelay();
        Assert.False(bed.Ads.IsFullScreenShown);
        Assert.Equal(1, bed.Probe()!.Continued);
        Assert.InRange(bed.Manager.interstitialCooldown, 4.9f, 5f);
    }

    [Fact]
    public void Without_consent_the_service_is_not_started_and_the_continuation_still_runs()
    {
        using var bed = new AdsBed(consent: false);
        bed.Load(SceneNames.HomeWorld);

        bed.Manager.ShowInterstitial();
        bed.PassDelay();
        Assert.False(bed.Ads.IsInitialized);
        Assert.Equal(1, bed.Probe()!.Continued);
    }

    [Fact]
    public void A_second_request_before_the_first_one_ends_shows_one_advert_and_continues_once()
    {
        using var bed = new AdsBed();
        bed.Load(SceneNames.HomeWorld);

        bed.Manager.ShowInterstitial();
        // The second request falls within the delay and the third while the advert is up. The last
        // PassDelay gives an advert wrongly queued by either one the time to appear.
        bed.Host.RunFrames(2);
        bed.Manager.ShowInterstitial();
        bed.PassDelay();
        bed.Manager.ShowInterstitial();
        bed.WatchAndClose(AdsBed.InterstitialSeconds);
        bed.PassDelay();

        Assert.False(bed.Ads.IsFullScreenShown);
        Assert.Equal(1, bed.Probe()!.Continued);
    }

    [Theory]
    [InlineData(SceneNames.Title, GameTags.SceneController)]
    [InlineData(SceneNames.HomeWorld, GameTags.SceneController)]
    [InlineData(SceneNames.CatchGame, GameTags.SceneController)]
    [InlineData(SceneNames.SprintRace, GameTags.SceneController)]
    [InlineData(SceneNames.OnlineTown, GameTags.TownScreen)]
    public void The_continuation_runs_on_the_controller_the_scene_table_names(string scene, string tag)
    {
        using var bed = new AdsBed();
        bed.Load(scene);

        bed.Manager.ShowInterstitial();
        bed.PassDelay();
        bed.WatchAndClose(AdsBed.InterstitialSeconds);

        Assert.Equal(1, bed.Probe(tag)!.Continued);
        // The town also holds a probe under the general controller tag, and that one must stay
        // untouched. In the other rows both tags are the same, so the check would contradict the
        // line above.
        if (tag != GameTags.SceneController)
            Assert.Equal(0, bed.Probe(GameTags.SceneController)!.Continued);
        Assert.Equal(scene, bed.ActiveScene);
    }

    [Theory]
    [InlineData(AdsBed.Elsewhere)]
    [InlineData(AdsBed.Unwired)]
    public void Where_the_controller_is_gone_or_cannot_go_on_the_title_scene_loads(string scene)
    {
        using var bed = new AdsBed();
        // Home is loaded first so that a usable controller has existed before the scene under test
        // replaces it.
        bed.Load(SceneNames.HomeWorld);
        bed.Load(scene);

        bed.Manager.ShowInterstitial();
        bed.PassDelay();
        bed.WatchAndClose(AdsBed.InterstitialSeconds);
        // The title loads over some frames after the close, so the scene is read only after these.
        bed.Host.RunFrames(3);

        Assert.Equal(SceneNames.Title, bed.ActiveScene);
    }
}
