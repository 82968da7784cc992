using System.Collections;
using Pawland.Platform.Effects;
using Pawland.Platform.Routines;

namespace Pawland.Game.Minigames.Sprint;

/// <summary>A computer rival: draws a new speed every 1.5 s, and keeps drawing after it stopped.</summary>
public sealed class Sprint_Rival_Pet : Sprint_Runner
{
    /// <summary>The rival's trail, shown while it runs.</summary>
    public ParticleEmitter? trail;

    public void StartRunning()
    {
        if (!Begin())
            return;
        StartRoutine(RivalSpeedRoutine(SprintSpeeds.RivalRedraw));
        if (trail is not null)
            trail.Emitting = true;
    }

    public void StopRunning()
    {
        if (!End())
            return;
        if (trail is not null)
            trail.Emitting = false;
    }

    private IEnumerator RivalSpeedRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        speed = SprintSpeeds.Rival(Engine.Random.Next(0, 101));
        StartRoutine(RivalSpeedRoutine(SprintSpeeds.RivalRedraw));
    }
}
