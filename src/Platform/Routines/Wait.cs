namespace Pawland.Platform.Routines;

/// <summary>
/// What a routine can yield. Yielding null waits one frame; a nested IEnumerator runs to its end first;
/// a <see cref="Scenes.LoadOperation"/> waits until the load is done.
/// </summary>
public abstract class Wait
{
    /// <summary>Seconds of game time: scaled by the time scale, so frozen while it is 0.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, scaled: false);

    /// <summary>Resumes after the given number of frames (1 is the same as yielding null).</summary>
    public static Wait Frames(int frames) => new WaitFrames(frames);

    /// <summary>Resumes in this frame's end-of-frame phase, after drawing.</summary>
    public static Wait EndOfFrame { get; } = new WaitEndOfFrame();

    /// <summary>Resumes in the first routine phase in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
}

internal sealed class WaitSeconds(float seconds, bool scaled) : Wait
{
    public float Duration { get; } = seconds;

    public bool Scaled { get; } = scaled;
}

internal sealed class WaitFrames(int frames) : Wait
{
    public int Count { get; } = Math.Max(1, frames);
}

internal sealed class WaitEndOfFrame : Wait;

internal sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
