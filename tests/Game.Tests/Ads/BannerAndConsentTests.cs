/*
 * Checks which scenes show the advert banner, which language the house adverts use, and how the
 * privacy answer starts the advert service. Each test builds its own AdsBed, a headless engine
 * whose manager and advert service are driven through scene loads and direct calls, then reads the
 * outcome from the service, the store or the interface objects. By default the bed gives consent
 * while it is built; the tests about the unanswered state pass consent: false.
 */
using Pawland.Game.Core;

namespace Pawland.Game.Tests.Ads;

public sealed class BannerAndConsentTests
{
    [Theory]
    [InlineData(SceneNames.Title, false)]
    [InlineData(SceneNames.HomeWorld, true)]
    [InlineData(SceneNames.OnlineTown, true)]
    [InlineData(SceneNames.CatchGame, false)]
    [InlineData(SceneNames.SprintRace, false)]
    public void The_banner_follows_the_scene_table(string scene, bool shown)
    {
        using var bed = new AdsBed();
        // Starts from a scene with the opposite banner state, so the final check needs a real
        // change: for HomeWorld, Title comes first with the banner hidden.
        bed.Load(shown ? SceneNames.Title : SceneNames.HomeWorld);
        Assert.NotEqual(shown, bed.Ads.IsBannerShown);

        bed.Load(scene);
        Assert.Equal(shown, bed.Ads.IsBannerShown);
    }

    /// <summary>
    /// One start has the banner shown and the other hidden, so a manager that forced either state
    /// on an unknown scene would fail one case.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.HomeWorld)]
    [InlineData(SceneNames.Title)]
    public void A_scene_missing_from_the_table_leaves_the_banner_as_it_was(string before)
    {
        using var bed = new AdsBed();
        bed.Load(before);
        bool shown = bed.Ads.IsBannerShown;
        bed.Load(AdsBed.Elsewhere);
        Assert.Equal(shown, bed.Ads.IsBannerShown);
        Assert.Equal(AdsBed.Elsewhere, bed.Manager.currentSceneName);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("pt")]
    [InlineData("es")]
    [InlineData("id")]
    public void The_house_adverts_speak_the_players_language(string language)
    {
        using var bed = new AdsBed(language: language);
        var a = bed.Engine.Texts().textsA;
        bed.Load(SceneNames.HomeWorld);
        string? Text(string path) => bed.Engine.Objects.Find(path)?.GetComponent<Platform.Ui.UiText>()?.Text;

        Assert.Equal(a[HouseAdTexts.FirstHeadline], Text("AdBanner/BannerStrip/Headline"));
        Assert.Equal(a[HouseAdTexts.FirstLine], Text("AdBanner/BannerStrip/Line"));
        Assert.Equal(a[HouseAdTexts.MarkSlot], Text("AdBanner/BannerStrip/AdMark/Text"));
        // The built-in catalogue headline must not appear in other languages, which rules out a
        // fallback to it.
        if (language != "en")
            Assert.NotEqual(Platform.Services.Ads.HouseAd.Catalogue[0].Headline, Text("AdBanner/BannerStrip/Headline"));

        bed.Manager.ShowInterstitial();
        // The interstitial opens only after the manager's delay, and it carries the next advert,
        // hence the + 1 on both text indexes.
        bed.PassDelay();
        Assert.Equal(a[HouseAdTexts.FirstHeadline + 1], Text("AdInterstitial/AdCard/Headline"));
        Assert.Equal(a[HouseAdTexts.FirstLine + 1], Text("AdInterstitial/AdCard/Line"));
    }

    [Fact]
    public void No_banner_shows_before_the_service_is_started()
    {
        using var bed = new AdsBed(consent: false);
        bed.Load(SceneNames.HomeWorld);
        bed.Manager.ShowBanner();
        Assert.False(bed.Ads.IsBannerShown);
    }

    [Fact]
    public void Without_a_recorded_consent_the_stored_privacy_answer_is_deleted_so_the_title_asks_again()
    {
        using var bed = new AdsBed(consent: false);
        bed.Engine.Store.SetString(StoredKeys.PrivacyAnswer, "accepted");
        // The bed's own manager has already run its first frames, so a second one sharing the same
        // service meets the stored answer at its start.
        var obj = bed.Engine.CreateObject("SecondManager");
        obj.AddComponent(new Manager_Corvel_Ads { advertising = bed.Ads });
        bed.Host.RunFrames(1);

        Assert.False(bed.Engine.Store.HasKey(StoredKeys.PrivacyAnswer));
        Assert.False(bed.Ads.IsInitialized);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, false, null)]
    public void The_privacy_answer_records_the_consents_and_starts_the_service(bool answer, bool user, bool? regional)
    {
        using var bed = new AdsBed(consent: false);
        bed.Manager.SetAdsConsent(answer);

        Assert.True(bed.Ads.IsInitialized);
        Assert.Equal(user, bed.Ads.UserConsent);
        Assert.Equal(regional, bed.Ads.RegionalConsent);
    }

    [Fact]
    public void A_consent_on_record_is_kept_when_the_notice_is_answered_again()
    {
        using var bed = new AdsBed(consent: false);
        bed.Manager.SetAdsConsent(false);
        // Had this second answer counted, both consents would now be true.
        bed.Manager.SetAdsConsent(true);
        Assert.False(bed.Ads.UserConsent);
        Assert.Null(bed.Ads.RegionalConsent);
    }
}
