/*
 * Checks how a frame's time is divided into fixed physics steps, and what happens to the
 * remainder, to long frames and to steps that throw. StepRecorder notes the delta seen in each
 * fixed step and each frame update, so the tests can count the steps and tell the two deltas
 * apart.
 */
using Pawland.Platform.Core;
using Pawland.Platform.Timing;

namespace Pawland.Platform.Tests.Core;

public sealed class FixedStepTests
{
    private sealed class StepRecorder : Component
    {
        public List<float> FixedDeltas { get; } = new();

        public List<float> FrameDeltas { get; } = new();

        /// <summary>
        /// The same property yields the step length here and the frame length in Update, as the
        /// engine swaps it around the steps.
        /// </summary>
        protected internal override void FixedUpdate() => FixedDeltas.Add(Engine.Time.DeltaTime);

        protected internal override void Update() => FrameDeltas.Add(Engine.Time.DeltaTime);
    }

    private sealed class ThrowingStep : IFrameHook
    {
        public int Order => 90;

        public int Steps { get; private set; }

        public void FixedStep(Engine engine, float step)
        {
            // Counted before the throw, so failed steps are included.
            Steps++;
            throw new InvalidOperationException("step broke");
        }
    }

    /// <summary>
    /// With steps of 1/60 s, a frame of 1/40 s holds 1.5 steps: one runs and 0.5 is left as the
    /// interpolation.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1, 0f)]
    [InlineData(1f / 30f, 2, 0f)]
    [InlineData(1f / 40f, 1, 0.5f)]
    // a stall counts as the longest frame, 1/3 s, and physics runs all of it: 20 steps, the last of them
    // left for the next frame by the rounding of 1/3 and 1/60
    [InlineData(2f, 19, 1f)]
    [InlineData(0.2f, 12, 0f)]
    public void A_frame_runs_the_steps_its_time_holds_and_leaves_the_rest_for_drawing(float frame, int steps, float interpolation)
    {
        using var test = new TestEngine();
        var recorder = test.Add<StepRecorder>();

        test.Engine.RunFrame(frame);

        Assert.Equal(steps, recorder.FixedDeltas.Count);
        Assert.All(recorder.FixedDeltas, d => Assert.Equal(GameTime.DefaultFixedStep, d));
        // The frame update gets the capped time, so the 2 s row records 1/3 s.
        Assert.Equal(Math.Min(frame, test.Engine.Time.MaximumDeltaTime), recorder.FrameDeltas.Single(), 5);
        Assert.Equal(interpolation, test.Engine.Time.FixedInterpolation, 3);
        Assert.False(test.Engine.Time.InFixedStep);
    }

    /// <summary>
    /// The 0.5 s frame is first cut to 1/3 s and then scaled: times 3 gives 1 s or 60 steps, times
    /// 10 would give about 200, so there the cap decides.
    /// </summary>
    [Theory]
    [InlineData(3f, 60)]
    [InlineData(10f, Engine.MaxFixedStepsPerFrame)]
    public void A_sped_up_slow_frame_runs_physics_for_its_whole_game_time_up_to_the_cap(float timeScale, int steps)
    {
        using var test = new TestEngine();
        var recorder = test.Add<StepRecorder>();
        test.Engine.Time.TimeScale = timeScale;

        test.Engine.RunFrame(0.5f);

        Assert.Equal(steps, recorder.FixedDeltas.Count);
        // past the cap the backlog is dropped, not carried into the next frame
        Assert.InRange(test.Engine.Time.FixedInterpolation, 0f, 1f);
    }

    [Fact]
    public void A_throwing_fixed_step_hook_is_reported_and_the_frame_goes_on()
    {
        using var test = new TestEngine();
        // With rethrowing off, the exception goes to the engine's error list instead of ending the
        // test.
        test.Engine.RethrowComponentErrors = false;
        var hook = new ThrowingStep();
        test.Engine.AddHook(hook);
        var recorder = test.Add<StepRecorder>();
        int drawn = 0;

        test.Engine.RunFrame(1f / 30f, _ => drawn++);
        test.Engine.RunFrame(1f / 60f, _ => drawn++);

        // The first frame holds two steps and the second one. The hook is called again after each
        // failure, and the components still get all three steps.
        Assert.Equal(3, hook.Steps);
        Assert.Equal(3, recorder.FixedDeltas.Count);
        Assert.Equal(2, recorder.FrameDeltas.Count);
        Assert.Equal(2, drawn);
        Assert.Equal(3, test.Engine.Errors.Count(e => e.Contains("step broke", StringComparison.Ordinal)));
        // the frame's own delta is back after the steps, even when one threw
        Assert.Equal(1f / 60f, test.Engine.Time.DeltaTime, 5);
    }
}
