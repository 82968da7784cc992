using System.Collections;
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Platform.Routines;

namespace Pawland.Game.Minigames.Steering;

/// <summary>
/// The steering game: 27 random segments of 13 kinds; the score is z × 2; every 10 s of game time the game
/// runs 0.5 faster. Touching an obstacle, or reaching the end of the track, ends it.
/// </summary>
public sealed class MinigameC_Manager : MinigameManager
{
    public const int SegmentCount = 27;
    public const float SegmentLength = 4f;
    public const float ScoreFactor = 2f;
    public const float SpeedUpStep = 0.5f;
    public const float SpeedUpEvery = 10f;

    /// <summary>Past the last segment's far edge the run ends as if the pet hit something.</summary>
    public const float TrackEnd = SegmentCount * SegmentLength + SegmentLength / 2f;

    public float score;
    public string[] trackSegments = [];
    public float currentTimeScale = 1f;
    public RoutineHandle? speedUpRoutine;

    protected override int TotalKind => MinigameTotals.Steering;

    protected override float ResumeTimeScale => currentTimeScale;

    private MinigameC_PetSteering? Steering => petTransform?.GameObject.GetComponent<MinigameC_PetSteering>();

    protected override void OnManagerStart()
    {
        currentTimeScale = 1f;
        StartRoutine(TrackBuildRoutine());
    }

    private IEnumerator TrackBuildRoutine()
    {
        yield return null;
        if (trackSegments.Length == 0)
            yield break;
        for (int k = 1; k <= SegmentCount; k++)
        {
            int i = Engine.Random.Next(0, 13) % trackSegments.Length;
            Engine.Instantiate(trackSegments[i], new Vector3(0f, 0f, SegmentLength * k), Quaternion.Identity);
        }
    }

    protected override void StartPlay()
    {
        Steering?.StartRunAnimation();
        speedUpRoutine = StartRoutine(SpeedUpRoutine(SpeedUpEvery));
    }

    private IEnumerator SpeedUpRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        // the game's own running scale, so a pause in the same frame neither lowers it nor is undone by it
        currentTimeScale += SpeedUpStep;
        if (Engine.Time.TimeScale > 0f)
            Engine.Time.TimeScale = currentTimeScale;
        speedUpRoutine = StartRoutine(SpeedUpRoutine(SpeedUpEvery));
    }

    protected override void GameUpdate()
    {
        if (petTransform is null)
            return;
        if (!gameOver)
        {
            score = petTransform.Position.Z * ScoreFactor;
            ui.SetLabel(MinigamePanels.LabelScore, Number(score));
        }
        if (playStarted && !gameOver && petTransform.Position.Z >= TrackEnd)
            EndMinigame();
    }

    /// <summary>The game-over step: the sensor touched an obstacle, or the track ran out. Runs once.</summary>
    public void EndMinigame()
    {
        if (!BeginGameOver())
            return;
        StopRoutine(speedUpRoutine);
        ShowResult(Number(score));
        Steering?.StopRunAnimation();
        Pay();
    }

    private void Pay()
    {
        if (score <= 0f)
            return;
        float final = score;
        PayReward((int)MathHelper.RoundToDecimals(final, 0), old => (int)MathF.Floor(final + old), MathF.Floor(final));
    }

    protected override void EarlyReward() => Pay();
}
