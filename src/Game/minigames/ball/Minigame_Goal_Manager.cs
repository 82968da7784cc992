using System.Collections;
using System.Numerics;
using Pawland.Platform.Routines;

namespace Pawland.Game.Minigames.Ball;

/// <summary>
/// The ball-into-goal game: each goal scores 20 and adds 5 s to a clock that starts at 60 and drains faster
/// after 12 s and every 20 s after that. Goals count only while play runs.
/// </summary>
public sealed class Minigame_Goal_Manager : MinigameManager
{
    public const int PointsPerGoal = 20;
    public const int SecondsPerGoal = 5;
    public const int StartTime = 60;
    public const float TickSeconds = 1f;
    public const float FirstDrainStep = 12f;
    public const float DrainStep = 20f;

    public int score;
    public string ballTemplate = "";
    public string ballEffect = "";
    public Vector3[] ballSpawnPoints = [];
    public int timeLeft = StartTime;
    public int drainRate = 1;
    public RoutineHandle? timerRoutine;
    public RoutineHandle? drainRoutine;

    protected override int TotalKind => MinigameTotals.Ball;

    protected override void OnManagerStart()
    {
        StartRoutine(GoalBallSpawnRoutine());
        drainRate = 1;
    }

    public override void Button_Start_Minigame()
    {
        timeLeft = StartTime;
        ui.SetLabel(MinigamePanels.LabelExtraB, Number(timeLeft));
        base.Button_Start_Minigame();
    }

    protected override void StartPlay()
    {
        timerRoutine = StartRoutine(GoalTimerRoutine(TickSeconds));
        drainRoutine = StartRoutine(GoalDrainIncreaseRoutine(FirstDrainStep));
    }

    private IEnumerator GoalTimerRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        timeLeft -= drainRate;
        ui.SetLabel(MinigamePanels.LabelExtraB, Number(timeLeft));
        if (timeLeft < 0)
            EndGoalGame();
        else
            timerRoutine = StartRoutine(GoalTimerRoutine(TickSeconds));
    }

    private IEnumerator GoalDrainIncreaseRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        drainRate++;
        drainRoutine = StartRoutine(GoalDrainIncreaseRoutine(DrainStep));
    }

    /// <summary>The next ball, one frame from now, at one of the spawn points; the goal starts it on the manager.</summary>
    public IEnumerator SpawnBall() => GoalBallSpawnRoutine();

    private IEnumerator GoalBallSpawnRoutine()
    {
        yield return null;
        if (ballSpawnPoints.Length == 0)
            yield break;
        var point = ballSpawnPoints[Engine.Random.Next(0, 4) % ballSpawnPoints.Length];
        Engine.Instantiate(ballEffect, point, Quaternion.Identity);
        Engine.Instantiate(ballTemplate, point, Transform.Rotation);
    }

    /// <summary>A goal: +20 and +5 s, while play runs; a ball scored before play or after the end counts nothing.</summary>
    public void ScoreGoal()
    {
        if (!playStarted || gameOver)
            return;
        score += PointsPerGoal;
        ui.SetLabel(MinigamePanels.LabelScore, Number(score));
        timeLeft += SecondsPerGoal;
        ui.SetLabel(MinigamePanels.LabelExtraB, Number(timeLeft));
    }

    /// <summary>The game-over step: the clock went below 0. Runs once.</summary>
    public void EndGoalGame()
    {
        if (!BeginGameOver())
            return;
        StopRoutine(drainRoutine);
        StopRoutine(timerRoutine);
        ShowResult(Number(score));
        PayScore(score);
    }

    protected override void EarlyReward() => PayScore(score);
}
