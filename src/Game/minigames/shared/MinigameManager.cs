using System.Collections;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Minigames;

/// <summary>
/// The frame every minigame shares: intro, countdown, play, pause, go-home confirmation, restart, game over
/// and the reward path. A game pays at most once, whichever road pays first: the game-over step, or the early
/// reward of restart and go home, which also ends the game so that nothing behind the loading panel pays again.
/// </summary>
public abstract class MinigameManager : Component
{
    public const int CountdownStart = 3;
    public const float CountdownStep = 1f;

    public Manager_Scene? sceneLoader;
    public GameObject? adsManager;
    public Manager_GameData? gameData;
    public LoadOperation? loadOperation;
    public int countdown = CountdownStart;
    public MinigameUI ui = null!;
    public Transform? petTransform;
    public bool gameOver;

    /// <summary>The scene the home button loads.</summary>
    public string homeSceneName = SceneNames.HomeWorld;

    /// <summary>This game's own scene, which restart loads again.</summary>
    public string ownSceneName = "";

    /// <summary>True once the reward path ran; nothing pays after it.</summary>
    public bool rewardPaid;

    /// <summary>True from the countdown's end.</summary>
    public bool playStarted;

    /// <summary>The quest kind whose running total this game adds to.</summary>
    protected abstract int TotalKind { get; }

    /// <summary>The time scale that continue restores.</summary>
    protected virtual float ResumeTimeScale => 1f;

    protected override void Awake()
    {
        sceneLoader = Engine.Objects.FindObjectOfType<Manager_Scene>();
        gameData = Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        Engine.Time.TimeScale = 1f;
        gameOver = false;
        loadOperation = null;
        countdown = CountdownStart;
        OnManagerStart();
        adsManager = Engine.Objects.FindWithTag(GameTags.Ads);
    }

    /// <summary>The game's own start values and routines.</summary>
    protected virtual void OnManagerStart() { }

    protected override void Update()
    {
        if (Engine.Input.BackPressed && !ui.IsShown(MinigamePanels.Loading))
        {
            if (ui.IsShown(MinigamePanels.GoHomeConfirm))
                Button_Go_Home_No();
            else if (ui.IsShown(MinigamePanels.Pause))
                Button_Continue();
            else
                Button_Pause();
        }
        if (loadOperation is not null && ui.loadingBar is not null)
            ui.loadingBar.FillAmount = MathHelper.RoundToDecimals(loadOperation.Progress, 3);
        GameUpdate();
    }

    /// <summary>The game's own per-frame work, after the frame's shared steps.</summary>
    protected virtual void GameUpdate() { }

    public virtual void Button_Start_Minigame()
    {
        ui.Show(MinigamePanels.Intro, false);
        ui.Show(MinigamePanels.Countdown, true);
        StartRoutine(CountdownRoutine(CountdownStep));
    }

    private IEnumerator CountdownRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        // a game that ended or is leaving (restart, go home) must not start play behind its panels
        if (gameOver)
            yield break;
        countdown--;
        ui.SetLabel(MinigamePanels.LabelCountdown, countdown.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (countdown < 0)
        {
            ui.Show(MinigamePanels.Play, true);
            ui.Show(MinigamePanels.Countdown, false);
            playStarted = true;
            StartPlay();
        }
        else
        {
            StartRoutine(CountdownRoutine(CountdownStep));
        }
    }

    /// <summary>The game's own start of play, after the play panel is shown and the countdown hidden.</summary>
    protected abstract void StartPlay();

    public void Button_Pause()
    {
        Engine.Time.TimeScale = 0f;
        ui.Show(MinigamePanels.Pause, true);
        ui.Show(MinigamePanels.PauseButton, false);
    }

    public void Button_Continue()
    {
        Engine.Time.TimeScale = ResumeTimeScale;
        ui.Show(MinigamePanels.Pause, false);
        ui.Show(MinigamePanels.PauseButton, true);
    }

    public void Button_Go_Home_Ask() => ui.Show(MinigamePanels.GoHomeConfirm, true);

    public void Button_Go_Home_No() => ui.Show(MinigamePanels.GoHomeConfirm, false);

    public void Button_Go_Home_Yes()
    {
        Leave();
        ui.SetLabel(MinigamePanels.LabelLoading, Engine.Texts().textsB[MinigamePanels.LoadingSlot]);
        loadOperation = sceneLoader?.LoadScene(homeSceneName) ?? Engine.Scenes.LoadAsync(homeSceneName);
    }

    public void Button_Restart()
    {
        Leave();
        loadOperation = sceneLoader?.LoadScene(ownSceneName) ?? Engine.Scenes.LoadAsync(ownSceneName);
    }

    /// <summary>The way home after an interstitial: no reward on this path.</summary>
    public void GoHomeAfterAd()
    {
        ui.SetLabel(MinigamePanels.LabelLoading, Engine.Texts().textsB[MinigamePanels.LoadingSlot]);
        loadOperation = sceneLoader?.LoadScene(homeSceneName) ?? Engine.Scenes.LoadAsync(homeSceneName);
    }

    /// <summary>The same operation under the name the catching, obstacle and steering scenes are called by.</summary>
    public void ExitToHomeAfterAd() => GoHomeAfterAd();

    private void Leave()
    {
        Engine.Time.TimeScale = 1f;
        if (!gameOver)
        {
            // leaving ends the game: a game over during the load must not pay or show the result again
            gameOver = true;
            EarlyReward();
        }
        for (int panel = 0; panel <= MinigamePanels.GoHomeConfirm; panel++)
            ui.Show(panel, false);
        ui.Show(MinigamePanels.Loading, true);
    }

    /// <summary>What restart and go home pay when the game has not ended.</summary>
    protected abstract void EarlyReward();

    /// <summary>Marks the game over; false when it already was, so the caller stops.</summary>
    protected bool BeginGameOver()
    {
        if (gameOver)
            return false;
        gameOver = true;
        return true;
    }

    /// <summary>Shows the result score on the result panel in place of the play panel.</summary>
    protected void ShowResult(string result)
    {
        ui.SetLabel(MinigamePanels.LabelResult, result);
        ui.Show(MinigamePanels.Play, false);
        ui.Show(MinigamePanels.Result, true);
    }

    /// <summary>Pays the coins and, unless <paramref name="newTotal"/> is null, the running total and the experience, in one save.</summary>
    protected void PayReward(int coins, Func<int, int>? newTotal, float experience)
    {
        if (rewardPaid)
            return;
        rewardPaid = true;
        if (gameData is null)
            return;
        if (newTotal is not null)
        {
            var key = MinigameTotals.Key(TotalKind);
            Engine.Store.Set(key, newTotal(Engine.Store.Get(key)));
            gameData.WriteExperience(experience);
        }
        gameData.Earn(coins);
    }

    /// <summary>The reward of the games that pay only for a positive score: coins, total and experience all equal to it.</summary>
    protected void PayScore(int score)
    {
        if (score >= 1)
            PayReward(score, old => old + score, score);
    }

    protected static string Number(float value) => ((int)MathF.Floor(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
