using Pawland.Game.Core;

namespace Pawland.Game.Minigames.Runner;

/// <summary>The runner: the score is the distance run, z × 1.1; the first obstacle ends the run.</summary>
public sealed class Minigame_Runner_Manager : MinigameManager
{
    public const float ScoreFactor = 1.1f;

    public float score;
    public bool runStarted;
    public float resumeTimeScale = 1f;

    protected override int TotalKind => MinigameTotals.Runner;

    protected override float ResumeTimeScale => resumeTimeScale;

    private Runner_Pet? Pet => petTransform?.GameObject.GetComponent<Runner_Pet>();

    protected override void StartPlay()
    {
        runStarted = true;
        Pet?.StartRunnerPet();
    }

    protected override void GameUpdate()
    {
        if (gameOver || !runStarted || petTransform is null)
            return;
        score = petTransform.Position.Z * ScoreFactor;
        ui.SetLabel(MinigamePanels.LabelScore, Number(score));
    }

    /// <summary>The game-over step, from an obstacle or the hit sensor. Runs once.</summary>
    public void EndRun()
    {
        if (!BeginGameOver())
            return;
        Settle();
    }

    // the end of the run: coins always (0 too, still saved), total and experience only for a whole coin
    private void Settle()
    {
        int rounded = (int)MathHelper.RoundToDecimals(score, 0);
        PayReward(rounded, rounded >= 1 ? old => old + rounded : null, MathF.Floor(score));
        ShowResult(Number(rounded));
        Pet?.StopRunnerPet();
    }

    protected override void EarlyReward() => Settle();
}
