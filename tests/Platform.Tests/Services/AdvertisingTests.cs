/*
 * Checks the house adverts from the outside: consent, the banner, and the interstitial and
 * rewarded adverts that cover the window. Tests build their own StandIns, optionally with a supply
 * text or a data folder, call Initialize, show an advert and then let the host run frames and
 * press controls by name. Outcomes are read from the service's flags, from the callbacks and from
 * objects found by name in the engine. Initialize has to come before showing, and countdowns only
 * move while the host runs.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Services.Ads;
using Pawland.Platform.Storage;
using Pawland.Platform.Tests.Storage;
using Pawland.Platform.Ui;

namespace Pawland.Platform.Tests.Services;

public sealed class AdvertisingTests
{
    private const string Close = "AdClose";

    [Fact]
    public void Consent_is_saved_at_once_and_read_back_by_the_next_run()
    {
        using var folder = new TempFolder();
        // The first run is disposed before the file is opened again, so what follows is read from
        // disk and not from memory.
        using (var first = new StandIns(dataFolder: folder.Path))
        {
            Assert.False(first.Ads.HasConsent);
            // Null means the question has not been answered, which is different from a refusal,
            // stored as false.
            Assert.Null(first.Ads.UserConsent);
            first.Ads.SetConsent(true);
            first.Ads.SetRegionalConsent(false);
            // A store that is not dirty while the run is still going shows that setting consent
            // wrote the file, without waiting for shutdown.
            Assert.False(first.Engine.Store.IsDirty);
        }

        var store = SettingsStore.Open(folder.File(SettingsStore.FileName));
        Assert.Equal(1, store.GetInt(HouseAdvertising.UserConsentKey));
        // Declared after the folder and so disposed before it, which lets the run end while its
        // data folder still exists.
        using var next = new StandIns(dataFolder: folder.Path);
        Assert.True(next.Ads.HasConsent);
        Assert.True(next.Ads.UserConsent);
        Assert.False(next.Ads.RegionalConsent);
    }

    [Fact]
    public void Nothing_shows_before_the_service_is_initialised()
    {
        using var test = new StandIns();
        int closed = 0;
        var results = new List<RewardedResult>();

        test.Ads.ShowBanner();
        test.Ads.ShowInterstitial(() => closed++);
        test.Ads.ShowRewarded(results.Add);

        Assert.False(test.Ads.IsBannerShown);
        Assert.False(test.Ads.IsFullScreenShown);
        // The callback runs although no advert opened, so a game that waits for it before going on
        // does not get stuck. The rewarded call likewise answers at once, with NotAvailable.
        Assert.Equal(1, closed);
        Assert.Equal([RewardedResult.NotAvailable], results);
    }

    [Fact]
    public void The_banner_is_a_strip_at_the_top_that_leaves_the_rest_of_the_window_to_the_game_and_outlives_scene_loads()
    {
        using var test = new StandIns();
        var clicks = test.GameButton();
        test.Ads.Initialize();
        test.Ads.ShowBanner();
        test.Host.RunFrames(1);

        Assert.True(test.Ads.IsBannerShown);
        var strip = test.Engine.Objects.Find("AdBanner/BannerStrip")!.GetComponent<UiRect>()!;
        Assert.Equal(0f, strip.Box.Position.Y);
        // Half of the 1920 reference width: the strip is centred.
        Assert.Equal(960f, strip.Box.Center.X);
        // The press reaches the game's button although the banner is up, so the banner's canvas
        // does not block the rest of the window.
        test.Host.Press("GameButton");
        Assert.Equal(1, clicks());

        // The banner must survive the loading of another scene, and goes only when HideBanner is
        // called.
        test.Load("Other");
        Assert.True(test.Ads.IsBannerShown);
        test.Ads.HideBanner();
        test.Host.RunFrames(1);
        Assert.False(test.Ads.IsBannerShown);
        Assert.Null(test.Engine.Objects.Find("AdBanner"));
    }

    [Fact]
    public void The_banner_can_sit_at_the_bottom_and_a_second_show_keeps_one_banner()
    {
        using var test = new StandIns();
        test.Ads.Initialize();
        test.Ads.ShowBanner(BannerPosition.Bottom);
        // This call asks for the default place at the top, but a banner is already up: the first
        // one stays at the bottom, with its lower edge at 1080.
        test.Ads.ShowBanner();
        test.Host.RunFrames(1);

        Assert.Single(test.Engine.Objects.All, o => o.Name == "AdBanner" && o.Exists());
        var strip = test.Engine.Objects.Find("AdBanner/BannerStrip")!.GetComponent<UiRect>()!;
        Assert.Equal(1080f, strip.Box.End.Y);
    }

    /// <summary>
    /// The banner's canvas has to sort between 0, the screen's order here, and 5, the order of the
    /// dialogs. Changing its order beyond either would hide it behind the game or leave it bright
    /// above a dimmed window.
    /// </summary>
    [Fact]
    public void The_banner_lies_over_a_screen_and_under_its_dialogs_dimming()
    {
        using var test = new StandIns();
        var screen = test.Engine.CreateObject("Screen");
        screen.AddComponent(new UiCanvas { SortOrder = 0 });
        var dialogs = test.Engine.CreateObject("Dialogs");
        dialogs.AddComponent(new UiCanvas { SortOrder = 5 });
        var dim = test.Engine.CreateObject("Dim", dialogs.Transform);
        dim.AddComponent<UiRect>().Stretch();
        dim.AddComponent(new UiImage { Color = new Platform.Rendering.Rgba(0, 0, 0, 0.5f) });
        Place(screen, "Card");
        test.Ads.Initialize();
        test.Ads.ShowBanner();
        test.Host.RunFrames(1);

        // Items are listed in drawing order, so a higher index lies on top. IndexOf gives -1 for a
        // missing name, which would satisfy a comparison as the smaller side.
        var order = test.Engine.Ui.Items.Select(item => item.Element.GameObject.Name).ToList();
        Assert.True(order.IndexOf("Card") < order.IndexOf("BannerStrip"), "the banner is drawn under the screen");
        Assert.True(order.IndexOf("BannerStrip") < order.IndexOf("Dim"), "the banner is drawn over a dialog's dimming");
    }

    /// <summary>
    /// Adds an image to the canvas, since the test compares drawn items and an object with only a
    /// rectangle would give it nothing to find.
    /// </summary>
    private static void Place(GameObject canvas, string name)
    {
        var obj = canvas.Engine.CreateObject(name, canvas.Transform);
        obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(300, 100));
        obj.AddComponent<UiImage>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_window_adverts_close_button_sits_on_its_card_clear_of_the_windows_corners(bool rewarded)
    {
        using var test = new StandIns();
        test.Ads.Initialize();
        if (rewarded)
            test.Ads.ShowRewarded(_ => { });
        else
            test.Ads.ShowInterstitial(() => { });
        // The interstitial's close button cannot be pressed until its countdown is over, so time
        // runs on before the layout is measured.
        test.Host.RunSeconds(StandIns.RewardedSeconds + 0.2f);

        var close = test.Engine.Ui.FindControl(test.Engine, Close)!.GetComponent<UiRect>()!.Box;
        var card = test.Engine.Objects.Find("AdCard")!.GetComponent<UiRect>()!.Box;
        var dial = test.Engine.Objects.Find("Countdown")!.GetComponent<UiRect>()!.Box;
        Assert.True(card.Contains(close.Position) && card.Contains(close.End), $"the close button {close.Position}-{close.End} is off the card");
        // a screen keeps its coins and buttons in the window's top corners, 420 by 160 reference pixels
        Assert.True(close.Position.X + close.Size.X < 1920f - 200f || close.Position.Y > 160f, $"the close button {close.Position} is in the window's corner");
        Assert.False(close.Intersect(dial).Size.X > 0f, "the close button covers the countdown");
    }

    [Fact]
    public void The_adverts_say_what_their_copy_gives_and_their_own_words_where_it_gives_none()
    {
        using var test = new StandIns();
        test.Ads.Copy = new Copy();
        test.Ads.Initialize();

        test.Ads.ShowBanner();
        test.Host.RunFrames(1);
        Assert.Equal("headline 0", test.Text("AdBanner/BannerStrip/Headline"));
        // The copy returns an empty line, which counts as giving none, so the catalogue's own text
        // is used. The headline and the mark come from the copy.
        Assert.Equal(HouseAd.Catalogue[0].Line, test.Text("AdBanner/BannerStrip/Line"));
        Assert.Equal("mark", test.Text("AdBanner/BannerStrip/AdMark/Text"));

        test.Ads.ShowInterstitial(() => { });
        test.Host.RunFrames(1);
        // The banner showed advert 0 and the interstitial that follows shows advert 1, as the
        // number handed to the copy tells.
        Assert.Equal("headline 1", test.Text("AdInterstitial/AdCard/Headline"));
    }

    /// <summary>
    /// Puts the advert's number into the headline so that a test can see which one was asked for,
    /// and leaves the line empty to bring out the fallback.
    /// </summary>
    private sealed class Copy : IAdCopy
    {
        public string Headline(int ad) => "headline " + ad;

        public string Line(int ad) => "";

        public string Mark => "mark";
    }

    /// <summary>
    /// Three ways to have no banner: nothing is on offer, the banner is not listed, or it is listed
    /// but fails when shown.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("interstitial,rewarded")]
    [InlineData("all,banner:fail")]
    public void No_banner_shows_when_none_is_on_offer(string supply)
    {
        using var test = new StandIns(supply);
        test.Ads.Initialize();
        test.Ads.ShowBanner();
        Assert.False(test.Ads.IsBannerShown);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_countdown_and_blocks_the_game_until_then()
    {
        using var test = new StandIns();
        var clicks = test.GameButton();
        test.Ads.Initialize();
        Assert.True(test.Ads.IsInterstitialReady);
        int closed = 0;
        test.Ads.ShowInterstitial(() => closed++);
        // An interstitial on screen is not ready to be shown again, and becomes ready once it is
        // closed.
        Assert.False(test.Ads.IsInterstitialReady);

        // Stops 0.1 seconds short of the end. The 0.15 seconds run further down then pass it by
        // 0.05, so the two checks hold the countdown to a narrow window.
        test.Host.RunSeconds(StandIns.InterstitialSeconds - 0.1f);
        Assert.False(test.CanPress(Close));
        // The press finds the advert in the way, so the game's click count stays at zero until the
        // advert has closed.
        test.Host.Press("GameButton");
        Assert.Equal(0, clicks());

        test.Host.RunSeconds(0.15f);
        Assert.True(test.CanPress(Close));
        test.Host.RunFrames(5);
        Assert.Equal("✓", test.Text("Seconds"));
        test.Host.Press(Close);
        Assert.Equal(1, closed);
        Assert.False(test.Ads.IsFullScreenShown);
        Assert.True(test.Ads.IsInterstitialReady);
        test.Host.Press("GameButton");
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_countdown_runs_in_real_time_and_across_a_scene_load()
    {
        using var test = new StandIns();
        test.Ads.Initialize();
        int closed = 0;
        test.Ads.ShowInterstitial(() => closed++);
        // Game time stands still from here on. A countdown fed by scaled time would never end, and
        // the advert could not be closed.
        test.Engine.Time.TimeScale = 0f;
        test.Load("Other");

        test.Host.RunSeconds(StandIns.InterstitialSeconds + 0.1f);
        test.Host.Press(Close);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Closing after the full time gives Completed, and closing after 1 or 0 seconds gives Skipped.
    /// Without Initialize or without rewarded on offer the answer is NotAvailable, while a kind
    /// marked fail gives Failed.
    /// </summary>
    [Theory]
    [InlineData("all", true, StandIns.RewardedSeconds + 0.1f, RewardedResult.Completed)]
    [InlineData("all", true, 1f, RewardedResult.Skipped)]
    [InlineData("all", true, 0f, RewardedResult.Skipped)]
    [InlineData("banner,interstitial", true, -1f, RewardedResult.NotAvailable)]
    [InlineData("all", false, -1f, RewardedResult.NotAvailable)]
    [InlineData("all,rewarded:fail", true, -1f, RewardedResult.Failed)]
    public void A_rewarded_video_reports_how_it_ended(string supply, bool initialise, float watchSeconds, RewardedResult expected)
    {
        using var test = new StandIns(supply);
        if (initialise)
            test.Ads.Initialize();
        var results = new List<RewardedResult>();
        test.Ads.ShowRewarded(results.Add);

        // a negative watch time: no video may open, the answer comes at once
        if (watchSeconds < 0)
        {
            Assert.False(test.Ads.IsFullScreenShown);
        }
        else
        {
            Assert.Empty(results);
            test.Host.RunSeconds(watchSeconds);
            // Unlike the interstitial, a rewarded video can be closed from the start: leaving
            // early costs the reward instead of being blocked.
            Assert.True(test.CanPress(Close));
            test.Host.Press(Close);
        }
        // The list holds exactly one entry, so the callback ran once and not again on closing.
        Assert.Equal([expected], results);
        Assert.False(test.Ads.IsFullScreenShown);
    }

    [Fact]
    public void Only_one_full_window_advert_opens_at_a_time()
    {
        using var test = new StandIns();
        test.Ads.Initialize();
        var results = new List<RewardedResult>();
        int closed = 0;
        test.Ads.ShowInterstitial(() => closed++);
        test.Ads.ShowRewarded(results.Add);

        // The second request is answered with Failed at once instead of waiting, and the open
        // interstitial is left untouched, its callback not yet run.
        Assert.Equal([RewardedResult.Failed], results);
        Assert.Equal(0, closed);
        Assert.NotNull(test.Engine.Objects.Find("AdInterstitial"));
        Assert.Null(test.Engine.Objects.Find("AdRewarded"));

        // the failed one is still there for the next try
        test.Host.RunSeconds(StandIns.InterstitialSeconds + 0.1f);
        test.Host.Press(Close);
        test.Ads.ShowRewarded(results.Add);
        Assert.True(test.Ads.IsFullScreenShown);
    }

    [Fact]
    public void Availability_changed_at_run_time_takes_effect_at_once()
    {
        using var test = new StandIns();
        test.Ads.Initialize();
        // The supply is replaced after Initialize, so readiness has to be worked out from the
        // current supply and not remembered from the start.
        test.Ads.Supply = AdSupply.None;
        Assert.False(test.Ads.IsInterstitialReady);
        Assert.False(test.Ads.IsRewardedReady);
        test.Ads.Supply = AdSupply.All;
        Assert.True(test.Ads.IsInterstitialReady);
        Assert.True(test.Ads.IsRewardedReady);
    }
}
