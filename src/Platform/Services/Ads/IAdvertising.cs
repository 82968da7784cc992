namespace Pawland.Platform.Services.Ads;

/// <summary>
/// The advertising service: the user's consent, a banner, interstitials and rewarded videos. Used from the
/// main thread; every callback runs on it, once, either at once (nothing could be shown) or when the advert
/// closes.
/// </summary>
public interface IAdvertising
{
    /// <summary>Whether the user's consent was recorded, in this run or an earlier one.</summary>
    bool HasConsent { get; }

    /// <summary>Records the user's consent on disk.</summary>
    void SetConsent(bool granted);

    /// <summary>Records the second, regional consent on disk.</summary>
    void SetRegionalConsent(bool granted);

    bool IsInitialized { get; }

    /// <summary>Starts the service; nothing is shown or ready before it.</summary>
    void Initialize();

    bool IsBannerShown { get; }

    /// <summary>Shows the standard banner; nothing when the service is not initialised or has no banner.</summary>
    void ShowBanner(BannerPosition position = BannerPosition.Top);

    void HideBanner();

    /// <summary>Asks for the next interstitial; the service also does it when initialised and after each one.</summary>
    void LoadInterstitial();

    bool IsInterstitialReady { get; }

    /// <summary>Shows an interstitial; <paramref name="onClosed"/> runs when it closes, or at once when none could be shown.</summary>
    void ShowInterstitial(Action onClosed);

    /// <summary>Asks for the next rewarded video; the service also does it when initialised and after each one.</summary>
    void LoadRewarded();

    bool IsRewardedReady { get; }

    /// <summary>Shows a rewarded video; <paramref name="onResult"/> says how it ended.</summary>
    void ShowRewarded(Action<RewardedResult> onResult);
}
