using Pawland.Platform.Core;
using Pawland.Platform.Services.Dialogs;
using Pawland.Platform.Storage;

namespace Pawland.Platform.Services.Ads;

/// <summary>
/// The advertising stand-in: our own adverts for the game's features, drawn in the window with the engine's
/// interface. Nothing goes over the network. The consent answers are kept in the stored settings and saved
/// at once. Which kinds are on offer is <see cref="Supply"/>, changeable at any time.
/// </summary>
public sealed class HouseAdvertising(Engine engine, AdSupply? supply = null) : IAdvertising
{
    public const string UserConsentKey = "ads.consent.user";
    public const string RegionalConsentKey = "ads.consent.regional";

    /// <summary>
    /// The banner lies over a screen's own canvas (sort order 0) and under the screens' dialogs (5 and up), so a
    /// modal's dimming covers it; the full-window adverts lie above everything of the game, the platform's
    /// dialogs above them.
    /// </summary>
    public const int BannerSortOrder = 3;
    public const int FullScreenSortOrder = 1000;

    private readonly SettingsStore store = engine.Store;
    private BannerAd? banner;
    private FullScreenAd? fullScreen;
    private bool interstitialLoaded;
    private bool rewardedLoaded;
    private int nextAd;

    public AdSupply Supply { get; set; } = supply ?? AdSupply.All;

    /// <summary>The adverts' words in the player's language; without it they show in English.</summary>
    public IAdCopy? Copy { get; set; }

    public bool HasConsent => store.HasKey(UserConsentKey);

    /// <summary>The recorded user consent; null when none was recorded.</summary>
    public bool? UserConsent => Read(UserConsentKey);

    /// <summary>The recorded regional consent; null when none was recorded.</summary>
    public bool? RegionalConsent => Read(RegionalConsentKey);

    public bool IsInitialized { get; private set; }

    public bool IsBannerShown => banner.Exists();

    /// <summary>True while an interstitial or a rewarded video covers the window.</summary>
    public bool IsFullScreenShown => fullScreen is { Closed: false } && fullScreen.Exists();

    public bool IsInterstitialReady => IsInitialized && interstitialLoaded && Supply.Offers(AdKinds.Interstitial);

    public bool IsRewardedReady => IsInitialized && rewardedLoaded && Supply.Offers(AdKinds.Rewarded);

    public void SetConsent(bool granted) => Record(UserConsentKey, granted);

    public void SetRegionalConsent(bool granted) => Record(RegionalConsentKey, granted);

    public void Initialize()
    {
        IsInitialized = true;
        LoadInterstitial();
        LoadRewarded();
    }

    public void ShowBanner(BannerPosition position = BannerPosition.Top)
    {
        if (!IsInitialized || IsBannerShown || !Supply.Offers(AdKinds.Banner) || Supply.Fails(AdKinds.Banner))
            return;
        banner = BannerAd.Open(engine, position, nextAd++, BannerSortOrder, Copy);
    }

    public void HideBanner()
    {
        if (banner.Exists())
            StandInUi.Close(banner.GameObject);
        banner = null;
    }

    public void LoadInterstitial() => interstitialLoaded = IsInitialized;

    public void LoadRewarded() => rewardedLoaded = IsInitialized;

    public void ShowInterstitial(Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (!Begin(AdKinds.Interstitial, IsInterstitialReady))
        {
            onClosed();
            return;
        }
        interstitialLoaded = false;
        fullScreen = FullScreenAd.Open(engine, NextAd(), rewarded: false, Supply.InterstitialSeconds, FullScreenSortOrder, _ =>
        {
            LoadInterstitial();
            onClosed();
        });
    }

    public void ShowRewarded(Action<RewardedResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (!IsRewardedReady)
        {
            onResult(RewardedResult.NotAvailable);
            return;
        }
        if (!Begin(AdKinds.Rewarded, ready: true))
        {
            onResult(RewardedResult.Failed);
            return;
        }
        rewardedLoaded = false;
        fullScreen = FullScreenAd.Open(engine, NextAd(), rewarded: true, Supply.RewardedSeconds, FullScreenSortOrder, watched =>
        {
            LoadRewarded();
            onResult(watched ? RewardedResult.Completed : RewardedResult.Skipped);
        });
    }

    /// <summary>Closes the full-window advert on screen as its close button would (a rewarded one early gives Skipped).</summary>
    public void CloseFullScreen() => fullScreen?.Close();

    /// <summary>Whether a full-window advert of <paramref name="kind"/> may open now; says why in the log when not.</summary>
    private bool Begin(AdKinds kind, bool ready)
    {
        string? why = !ready ? "none is ready"
            : IsFullScreenShown ? "another advert is on screen"
            : Supply.Fails(kind) ? "it is set to fail"
            : null;
        if (why is null)
            return true;
        engine.Services.Log.Info($"The {kind.ToString().ToLowerInvariant()} advert was not shown: {why}.");
        return false;
    }

    /// <summary>The next advert's colours and its words in the player's language.</summary>
    private (HouseAd Ad, AdWords Words) NextAd()
    {
        int index = nextAd++ % HouseAd.Catalogue.Count;
        var ad = HouseAd.Catalogue[index];
        return (ad, ad.Words(Copy, index));
    }

    private void Record(string key, bool granted)
    {
        store.SetInt(key, granted ? 1 : 0);
        // a consent the player gave must outlive a hard stop
        store.Save();
    }

    private bool? Read(string key) => store.HasKey(key) ? store.GetInt(key) == 1 : null;
}
