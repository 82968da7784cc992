namespace Pawland.Platform.Timing;

/// <summary>
/// The engine's clock. The host hands each frame its real duration; game time is that scaled by
/// <see cref="TimeScale"/>. All values are in seconds.
/// </summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    internal GameTime(IDeviceClock clock)
    {
        Clock = clock;
    }

    /// <summary>
    /// The physics step: 1/60 s of game time. The physics library asks for a step that stays fixed and is at
    /// most 1/60 s; 1/60 is the longest such step, so at the game's 60 frames per second it costs one step a
    /// frame, and frames and steps line up (drawing needs little interpolation). A shorter step would guard
    /// fast small bodies better against passing through thin walls, at several steps a frame.
    /// </summary>
    public const float DefaultFixedStep = 1f / 60f;

    private float frameDelta;

    /// <summary>Scaled duration of the current frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real duration of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game-time step of the physics and FixedUpdate (<see cref="DefaultFixedStep"/> unless set).</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedStep;

    /// <summary>True while the fixed steps run (physics, FixedUpdate, triggers).</summary>
    public bool InFixedStep { get; private set; }

    /// <summary>
    /// How far drawing is between the last fixed step and the next, 0-1: the game time left over after this
    /// frame's steps, in steps. Drawing blends a body's previous and current pose by it so motion stays smooth
    /// when frames and steps do not line up.
    /// </summary>
    public float FixedInterpolation { get; internal set; }

    /// <summary>The longest a single frame may count as, so a stall does not become a huge step.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scales game time: 0 freezes waits in game seconds, physics and scaled motion.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Game time since the engine started.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Real time since the engine started.</summary>
    public double RealTimeSinceStart { get; private set; }

    /// <summary>Game time since the current scene was loaded.</summary>
    public double TimeSinceSceneLoad { get; private set; }

    /// <summary>Number of the current frame, counting from 1 for the first frame run.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The device's wall clock, for the day-night sky and the calendar day.</summary>
    public IDeviceClock Clock { get; set; }

    /// <summary>Target frames per second the host tries to keep; 0 or less means unlimited.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal float FixedAccumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
            realDelta = 0f;
        UnscaledDeltaTime = Math.Min(realDelta, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        FrameCount++;
        TimeSinceStart += DeltaTime;
        TimeSinceSceneLoad += DeltaTime;
        RealTimeSinceStart += UnscaledDeltaTime;
    }

    internal void OnSceneLoaded() => TimeSinceSceneLoad = 0;

    internal void BeginFixedStep(float step)
    {
        frameDelta = DeltaTime;
        DeltaTime = step;
        InFixedStep = true;
    }

    internal void EndFixedStep()
    {
        DeltaTime = frameDelta;
        InFixedStep = false;
    }
}
