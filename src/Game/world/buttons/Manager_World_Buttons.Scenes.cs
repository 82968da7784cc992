/*
 * Takes the player from the home world to the title, an online server or a minigame. Each button
 * that leaves shows the loading panel, records its choice in pendingScene and calls ThroughGate,
 * which loads at once or shows an interstitial first. After the advert, LoadPendingSceneAfterAd
 * resumes from the recorded choice, so pendingScene and minigameNumber must be set before the gate
 * is called.
 */
using Pawland.Game.Core;

namespace Pawland.Game.World;

public sealed partial class Manager_World_Buttons
{
    /// <summary>
    /// pendingScene holds one of these three or, between title and minigame, 1 or 2 for an online
    /// server.
    /// </summary>
    public const int PendingNone = -1;
    public const int PendingTitle = 0;
    public const int PendingMinigame = 3;

    public void Button_Quit_To_Main_Menu()
    {
        hud?.ShowPanel(HomePanels.Main, false);
        hud?.ShowPanel(HomePanels.Places, false);
        hud?.ShowPanel(HomePanels.Loading, true);
        hud?.SetText(HomeLabels.LoadingCaption, Engine.Texts().textsB[3]);
        pendingScene = PendingTitle;
        ThroughGate();
    }

    public void Button_Start_Minigame(int gameNum)
    {
        hud?.ShowPanel(HomePanels.Minigames, false);
        hud?.ShowPanel(HomePanels.Loading, true);
        minigameNumber = gameNum;
        hud?.SetText(HomeLabels.LoadingCaption, Engine.Texts().textsB[3]);
        pendingScene = PendingMinigame;
        ThroughGate();
    }

    public void Button_OnLine_Town()
    {
        hud?.ShowPanel(HomePanels.ServerChoice, true);
        hud?.ShowPanel(HomePanels.Places, false);
    }

    public void Button_OnLine_Town_Server(int server)
    {
        // Server 0 becomes pending 1 and server 1 becomes pending 2; any other number could
        // collide with PendingTitle or PendingMinigame.
        if (server is not (0 or 1))
            return;
        foreach (int panel in (int[])[HomePanels.Main, 35, 28, HomePanels.Places])
            hud?.ShowPanel(panel, false);
        hud?.ShowPanel(HomePanels.Loading, true);
        if (hud?.loadingBar is { } bar)
            bar.FillAmount = 1f;
        hud?.SetText(HomeLabels.LoadingCaption, Engine.Texts().textsB[3]);
        pendingScene = server + 1;
        ThroughGate();
    }

    public void Button_OnLine_Town_No()
    {
        hud?.ShowPanel(HomePanels.Main, true);
        hud?.ShowPanel(HomePanels.GoOnline, false);
    }

    /// <summary>The advertising manager's call once the interstitial has closed, or when none was ready.</summary>
    public void LoadPendingSceneAfterAd()
    {
        // Puts the loading text back, because ThroughGate replaced it with the advert notice.
        hud?.SetText(HomeLabels.LoadingCaption, Engine.Texts().textsB[3]);
        LoadPending();
    }

    public void ContinueAfterAd() => LoadPendingSceneAfterAd();

    // with no interstitial cooldown running, an advert comes first and the change follows in its continuation
    private void ThroughGate()
    {
        if (adsManager is not null && adsManager.interstitialCooldown <= 0f)
        {
            hud?.SetText(HomeLabels.LoadingCaption, Engine.Texts().textsA[68]);
            adsManager.ShowInterstitial();
            return;
        }
        LoadPending();
    }

    private void LoadPending()
    {
        switch (pendingScene)
        {
            case PendingTitle:
                Load(SceneNames.Title);
                break;
            case 1:
            case 2:
                // Subtracting 1 undoes the button's shift: pending 2 asks for online scene 1.
                sceneManager?.ConnectToServer(SceneNames.OnlineScene(pendingScene - 1));
                break;
            case PendingMinigame:
                if (MinigameScenes.Name(minigameNumber) is { } minigame)
                    Load(minigame);
                break;
        }
    }

    private void Load(string scene)
    {
        // An unknown scene only logs a warning and leaves loadOperation as it was, so the loading
        // bar never follows a load that did not begin.
        if (!Engine.Scenes.Exists(scene))
        {
            Engine.Services.Log.Warn($"No scene named '{scene}' to load.");
            return;
        }
        loadOperation = sceneManager is not null ? sceneManager.LoadScene(scene) : Engine.Scenes.LoadAsync(scene);
    }
}
