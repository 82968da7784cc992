using System.Collections;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;
using Pawland.Platform.Scenes;
using Pawland.Platform.Services.Ads;

namespace Pawland.Game.Core;

/// <summary>
/// The game's one front of the advertising service: the consent, the banner per scene, interstitials with a
/// cool-down followed by the scene's continuation, and rewarded videos with their result panel. Persistent;
/// found by its tag.
/// </summary>
public sealed class Manager_Corvel_Ads : Component
{
    public const float ShownCooldown = 10f;
    public const float UnavailableCooldown = 5f;
    public const float InterstitialDelay = 0.25f;

    /// <summary>The status of a fully watched video: the marker the home world's back action pays 100 coins for.</summary>
    public const string RewardSuccessText = "✓ +100";

    /// <summary>The status of a video that was not watched to the end, or not there.</summary>
    public const string RewardFailureText = "✕";

    public Manager_GameData? gameData;

    /// <summary>Seconds until the next interstitial may be asked for; callers ask only at 0 or below.</summary>
    public float interstitialCooldown;

    public string currentSceneName = "";
    public GameObject? sceneController;

    /// <summary>The advertising service; set on the scene object.</summary>
    public IAdvertising? advertising;

    private bool interstitialPending;

    public void ShowBanner()
    {
        if (advertising is { IsInitialized: true, IsBannerShown: false })
            advertising.ShowBanner(BannerPosition.Top);
    }

    public void HideBanner()
    {
        if (advertising is { IsInitialized: true, IsBannerShown: true })
            advertising.HideBanner();
    }

    public void ForceHideBanner()
    {
        if (advertising is { IsInitialized: true })
            advertising.HideBanner();
    }

    /// <summary>
    /// Shows an interstitial after a short delay, then runs the scene's continuation. A second request before
    /// the first one's continuation ran is dropped, so the continuation never runs twice.
    /// </summary>
    public void ShowInterstitial()
    {
        if (interstitialPending)
            return;
        interstitialPending = true;
        StartRoutine(InterstitialDelayRoutine(InterstitialDelay));
    }

    public void OnInterstitialClosed() => AfterInterstitial(ShownCooldown);

    public void OnInterstitialUnavailable() => AfterInterstitial(UnavailableCooldown);

    public void ReturnToTitle() => Engine.Scenes.LoadAsync(SceneNames.Title);

    public void ShowRewardedVideo()
    {
        if (advertising is { IsRewardedReady: true })
            advertising.ShowRewarded(result => OnRewardedVideoResult(result == RewardedResult.Completed, result.ToString()));
        else
            ShowRewardUnavailablePanel();
    }

    public void OnRewardedVideoResult(bool completed, string message)
    {
        if (completed)
            ShowRewardPanel(Engine.Texts().textsA[44], RewardSuccessText);
        else
            ShowRewardFailedPanel();
    }

    public void ShowRewardUnavailablePanel() => ShowRewardPanel(Engine.Texts().textsA[62], RewardFailureText);

    public void ShowRewardFailedPanel() => ShowRewardPanel(Engine.Texts().textsA[63], RewardFailureText);

    /// <summary>The title screen's privacy answer. A consent already recorded is kept; the service starts either way.</summary>
    public void SetAdsConsent(bool consent)
    {
        if (advertising is null)
            return;
        if (!advertising.HasConsent)
        {
            advertising.SetConsent(consent);
            if (consent)
                advertising.SetRegionalConsent(true);
        }
        advertising.Initialize();
    }

    public void DeclineAdsConsent()
    {
        advertising?.SetConsent(false);
        advertising?.SetRegionalConsent(false);
    }

    protected override void Start()
    {
        Engine.KeepAcrossLoads(GameObject);
        interstitialCooldown = 0f;
        if (advertising is HouseAdvertising house)
            house.Copy = new HouseAdTexts(Engine);
        if (advertising is null)
        {
            Engine.Services.Log.Warn("The advertising manager has no advertising service: no adverts this run.");
        }
        else if (advertising.HasConsent)
        {
            advertising.Initialize();
        }
        else
        {
            // no consent on record: the title screen asks again
            Engine.Store.DeleteKey(StoredKeys.PrivacyAnswer);
        }
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void Update()
    {
        if (interstitialCooldown >= 0f)
            interstitialCooldown -= Engine.Time.DeltaTime;
    }

    protected override void OnDestroy() => Engine.Scenes.SceneLoaded -= OnSceneLoaded;

    // real seconds: a paused game (time scale 0) must not hold the scene change forever
    private IEnumerator InterstitialDelayRoutine(float delay)
    {
        yield return Wait.RealSeconds(delay);
        if (advertising is { IsInterstitialReady: true })
            advertising.ShowInterstitial(OnInterstitialClosed);
        else
            OnInterstitialUnavailable();
    }

    private void AfterInterstitial(float cooldown)
    {
        interstitialCooldown = cooldown;
        interstitialPending = false;
        if (!sceneController.Exists())
        {
            ReturnToTitle();
            return;
        }
        if (AdSceneTable.Find(currentSceneName) is not { } rule)
            return;
        if (sceneController.GetComponent<IAdContinuation>() is { } continuation)
        {
            continuation.ContinueAfterAd();
            return;
        }
        // a controller that cannot go on would leave the player on the loading panel
        Engine.Services.Log.Warn($"The controller of scene '{currentSceneName}' has no {rule.Continuation}; back to the title.");
        ReturnToTitle();
    }

    private void ShowRewardPanel(string title, string status)
    {
        if (!sceneController.Exists())
        {
            ReturnToTitle();
            return;
        }
        if (sceneController.GetComponent<IRewardPanel>() is { } panel)
            panel.ShowRewardPanel(title, status);
        else
            Engine.Services.Log.Warn($"The controller of scene '{currentSceneName}' has no rewarded-video result panel.");
    }

    private void OnSceneLoaded(Scene scene)
    {
        currentSceneName = scene.Name;
        if (AdSceneTable.Find(scene.Name) is not { } rule)
            return;
        sceneController = Engine.Objects.FindWithTag(rule.ControllerTag);
        if (rule.ShowBanner)
            ShowBanner();
        else
            HideBanner();
    }
}
