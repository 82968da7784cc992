using System.Collections;
using Pawland.Game.Core;
using Pawland.Platform.Network;
using Pawland.Platform.Routines;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// The pause menu, the back key and the roads home. Whichever road the player takes out of the town (the leave
/// question, declining the rules, the server ending the connection, closing the game) the own pet's hit
/// points are stored and saved on the way, so the next visit starts where this one ended.
/// </summary>
public sealed partial class Manager_Online_Town
{
    public const float BannerShowAgainSeconds = 60f;

    public RoutineHandle? bannerRoutine;

    private IRoomClient? watchedClient;
    private int? knownHitPoints;
    private bool leaving;

    public void Button_Pause_Menu()
    {
        adsManager?.HideBanner();
        foreach (int panel in (ReadOnlySpan<int>)[TownPanels.BannerClose, TownPanels.Status, TownPanels.Hud])
            ShowPanel(panel, false);
        ShowPanel(TownPanels.PauseMenu, true);
    }

    public void Button_Quit_To_OffLine_Ask()
    {
        ShowPanel(TownPanels.PauseMenu, false);
        ShowPanel(TownPanels.LeaveQuestion, true);
    }

    /// <summary>The banner's close button: hidden now, shown again a minute after the last close.</summary>
    public void Button_Banner_Hide()
    {
        ShowPanel(TownPanels.BannerClose, false);
        adsManager?.HideBanner();
        StopRoutine(bannerRoutine);
        bannerRoutine = StartRoutine(BannerShowAgainRoutine(BannerShowAgainSeconds));
    }

    /// <summary>The leave question's yes: hit points stored, then an advert when its cool-down allows, then home.</summary>
    public void Button_Quit_To_OffLine_Yes()
    {
        StoreHitPoints();
        foreach (int panel in (ReadOnlySpan<int>)[TownPanels.Status, TownPanels.LeaveQuestion, TownPanels.ZonePrompt])
            ShowPanel(panel, false);
        ShowPanel(TownPanels.Loading, true);
        SetText(TownLabels.LoadingCaption, Engine.Texts().textsB[3]);
        if (adsManager is { interstitialCooldown: <= 0f } ads)
        {
            SetText(TownLabels.LoadingCaption, Engine.Texts().textsA[68]);
            ads.ShowInterstitial();
            return;
        }
        GoHome();
    }

    /// <summary>The continuation after the leave advert: out of the room, or straight home when there is none.</summary>
    public void LeaveToOffline()
    {
        SetText(TownLabels.LoadingCaption, Engine.Texts().textsB[3]);
        GoHome();
    }

    /// <summary>
    /// The back key and the on-screen back: closes the top panel, in a fixed order (the player list, a zone's
    /// prompt, the first slide's prompt, the leave question, the pause menu, then the warning, the emotions and
    /// the tricks); nothing while the status, the loading panel or the rules are up, and nothing on the plain HUD.
    /// </summary>
    public void Button_Arrow_Back()
    {
        if (IsShown(TownPanels.Status) || IsShown(TownPanels.Loading) || IsShown(TownPanels.Rules))
            return;
        if (IsShown(TownPanels.PlayerList))
        {
            ShowPanel(TownPanels.PlayerList, false);
            ShowPanel(TownPanels.Hud, true);
        }
        else if (IsShown(TownPanels.ZonePrompt))
        {
            ShowPanel(TownPanels.Hud, true);
            ShowPanel(TownPanels.ZonePrompt, false);
        }
        else if (IsShown(TownPanels.SlidePrompt))
        {
            ShowPanel(TownPanels.SlidePrompt, false);
        }
        else if (IsShown(TownPanels.LeaveQuestion))
        {
            ShowPanel(TownPanels.LeaveQuestion, false);
            ShowPanel(TownPanels.PauseMenu, true);
        }
        else if (IsShown(TownPanels.PauseMenu))
        {
            adsManager?.ShowBanner();
            ShowPanel(TownPanels.BannerClose, true);
            ShowPanel(TownPanels.PauseMenu, false);
            ShowPanel(TownPanels.Hud, true);
        }
        else
        {
            // the small windows over the HUD close the same way
            foreach (int panel in (ReadOnlySpan<int>)[TownPanels.CensoredWarning, TownPanels.EmotionPanel, TownPanels.CommandPanel])
            {
                if (IsShown(panel))
                {
                    ShowPanel(panel, false);
                    return;
                }
            }
        }
    }

    /// <summary>Stores the own pet's hit points for its slot, and saves them: every road out of the town does this.</summary>
    public void StoreHitPoints()
    {
        if (OwnPet is { } pet && pet.GetComponent<Online_Pet_Controller>() is not null)
            knownHitPoints = pet.hp;
        if (knownHitPoints is not { } hp)
            return;
        // a pet hit again while it lay fainted went below 0; the slot keeps what a pet can have
        Engine.Store.Set(StoredKeys.HitPoints(gameData?.currentSlot ?? 0), PetData.ClampHitPoints(hp));
        Engine.Store.Save();
    }

    private IEnumerator BannerShowAgainRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        bannerRoutine = null;
        ShowPanel(TownPanels.BannerClose, true);
        adsManager?.ShowBanner();
    }

    private void GoHome()
    {
        if (leaving)
            return;
        leaving = true;
        if (Engine.Services.Network?.Client is { InRoom: true } client)
        {
            // the room manager takes the player home when the connection ends
            client.Disconnect();
            return;
        }
        ShowPanel(TownPanels.Loading, true);
        sceneLoad = sceneManager?.LoadScene(SceneNames.HomeWorld) ?? Engine.Scenes.LoadAsync(SceneNames.HomeWorld);
    }

    private void WatchRoadsHome()
    {
        watchedClient = Engine.Services.Network?.Client;
        if (watchedClient is not null)
            watchedClient.Disconnected += OnDisconnected;
        Engine.Quitting += StoreHitPoints;
    }

    private void StopWatchingRoadsHome()
    {
        StoreHitPoints();
        if (watchedClient is not null)
            watchedClient.Disconnected -= OnDisconnected;
        Engine.Quitting -= StoreHitPoints;
    }

    private void OnDisconnected(DisconnectCause cause) => StoreHitPoints();

    // the pet may go before the screen when the scene ends: the last value seen is what is stored then
    private void RememberHitPoints()
    {
        if (OwnPet is { } pet && pet.GetComponent<Online_Pet_Controller>() is not null)
            knownHitPoints = pet.hp;
    }
}
