using System.Collections;
using Pawland.Game.Pet;
using Pawland.Platform.Routines;

namespace Pawland.Game.Minigames.Sprint;

/// <summary>A computer rival: draws a new speed every 1.5 s, and keeps drawing after it stopped.</summary>
public sealed class Sprint_Rival_Pet : Sprint_Runner
{
    /// <summary>The rival's random look, whose trail shows while it runs.</summary>
    public RandomPetAppearance? randomLook;

    protected override void Awake()
    {
        base.Awake();
        randomLook = GetComponent<RandomPetAppearance>();
    }

    public void StartRunning()
    {
        if (!Begin())
            return;
        StartRoutine(RivalSpeedRoutine(SprintSpeeds.RivalRedraw));
        randomLook?.SetTrailOn();
    }

    public void StopRunning()
    {
        if (!End())
            return;
        randomLook?.SetTrailOff();
    }

    private IEnumerator RivalSpeedRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        speed = SprintSpeeds.Rival(Engine.Random.Next(0, 101));
        StartRoutine(RivalSpeedRoutine(SprintSpeeds.RivalRedraw));
    }
}
