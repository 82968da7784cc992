using System.Collections;
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;

namespace Pawland.Game.Minigames.Catching;

/// <summary>
/// The catching game: treats are launched from the far end toward the pet, 40 % of them at its current x;
/// every 3 s they fly faster and come more often. The first miss ends the game.
/// </summary>
public sealed class MinigameA_Manager : MinigameManager
{
    public const float StartSpeed = 6f;
    public const float StartInterval = 1.2f;
    public const float TopSpeed = 20f;
    public const float SpeedStep = 2f;
    public const float ShortestInterval = 0.4f;
    public const float IntervalStep = 0.1f;
    public const float DifficultyStep = 3f;
    public const float FieldHalfWidth = 3.8f;
    /// <summary>Long enough for the slowest treat to cross the field and far beyond.</summary>
    public const float TreatLifetime = 10f;
    public static readonly Vector3 LaunchPoint = new(0f, 0.4f, -11f);

    public Transform? ownTransform;
    public int score;
    public Transform? lineReference;
    public string objectTemplate = "";
    public GameObject? lastLaunched;
    public float objectSpeed = StartSpeed;
    public float launchInterval = StartInterval;
    public RoutineHandle? launchRoutine;

    protected override int TotalKind => MinigameTotals.Catching;

    protected override void OnManagerStart()
    {
        ownTransform = Transform;
        objectSpeed = StartSpeed;
        launchInterval = StartInterval;
    }

    protected override void StartPlay()
    {
        launchRoutine = StartRoutine(LaunchRoutine(launchInterval));
        StartRoutine(DifficultyRoutine(DifficultyStep));
    }

    public void AddScore(int points)
    {
        score += points;
        ui.SetLabel(MinigamePanels.LabelScore, Number(score));
    }

    private IEnumerator LaunchRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        int n = Engine.Random.Next(0, 100);
        float x = n < 40 && petTransform is not null
            ? petTransform.Position.X
            : -FieldHalfWidth + Engine.Random.NextSingle() * 2f * FieldHalfWidth;
        lastLaunched = Engine.Instantiate(objectTemplate, new Vector3(x, LaunchPoint.Y, LaunchPoint.Z), ownTransform?.Rotation ?? Quaternion.Identity);
        if (lastLaunched?.GetComponent<MinigameA_Mover>() is { } mover)
        {
            mover.speed = objectSpeed;
            mover.lineReference = lineReference;
        }
        // past the disabled miss line a treat would fly on for ever
        Engine.Destroy(lastLaunched, TreatLifetime);
        launchRoutine = StartRoutine(LaunchRoutine(launchInterval));
    }

    private IEnumerator DifficultyRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        if (objectSpeed < TopSpeed)
            objectSpeed += SpeedStep;
        if (launchInterval > ShortestInterval)
            launchInterval -= IntervalStep;
        StartRoutine(DifficultyRoutine(DifficultyStep));
    }

    /// <summary>The game-over step: a treat reached the miss line. Runs once.</summary>
    public void EndMinigame()
    {
        if (!BeginGameOver())
            return;
        StopRoutine(launchRoutine);
        ShowResult(Number(score));
        PayScore(score);
    }

    protected override void EarlyReward()
    {
        StopRoutine(launchRoutine);
        PayScore(score);
    }
}
