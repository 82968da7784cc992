/*
 * Pins down the order in which a frame calls components, routines and drawing, and what
 * destroying, deactivating and throwing do to that order. Recorder writes a word to its log in
 * each callback, and its routine, started from Start, adds one for each place where it resumes.
 * The tests run frames, clear the log where earlier entries would disturb, and compare the words.
 */
using System.Collections;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;

namespace Pawland.Platform.Tests.Core;

public sealed class FrameOrderTests
{
    private sealed class Recorder : Component
    {
        public List<string> Log { get; } = new();

        protected internal override void Awake() => Log.Add("awake");

        protected internal override void OnEnable() => Log.Add("enable");

        protected internal override void Start()
        {
            Log.Add("start");
            StartRoutine(EveryPhase());
        }

        protected internal override void FixedUpdate() => Log.Add("fixed");

        protected internal override void Update() => Log.Add("update");

        protected internal override void LateUpdate() => Log.Add("late");

        protected internal override void OnDisable() => Log.Add("disable");

        protected internal override void OnDestroy() => Log.Add("destroy");

        private IEnumerator EveryPhase()
        {
            while (true)
            {
                // Resumes in the next frame, after Update and before LateUpdate, so the frame that
                // runs Start logs no routine entry.
                yield return null;
                Log.Add("routine");
                // Resumes after drawing; the loop then waits for the following frame, which gives
                // one pair of entries per frame.
                yield return Wait.EndOfFrame;
                Log.Add("end-of-frame");
            }
        }
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        using var test = new TestEngine();
        // Makes a step as long as the frame, so each frame logs exactly one fixed entry.
        test.Engine.Time.FixedDeltaTime = 1f / 60f;
        var recorder = test.Add<Recorder>();
        // Both are called while the component is being added; Start waits for the first frame.
        Assert.Equal(new[] { "awake", "enable" }, recorder.Log);

        var drawnAt = new List<int>();
        test.Engine.RunFrame(1f / 60f, _ => drawnAt.Add(recorder.Log.Count));
        Assert.Equal(new[] { "awake", "enable", "start", "fixed", "update", "late" }, recorder.Log);

        recorder.Log.Clear();
        test.Engine.RunFrame(1f / 60f, _ => recorder.Log.Add("draw"));
        Assert.Equal(new[] { "fixed", "update", "routine", "late", "draw", "end-of-frame" }, recorder.Log);
    }

    [Fact]
    public void Destroy_waits_for_the_frame_end_and_then_reads_as_gone()
    {
        using var test = new TestEngine();
        var recorder = test.Add<Recorder>();
        test.Frames(1);
        var obj = recorder.GameObject;
        recorder.Log.Clear();

        test.Engine.Destroy(obj);
        // A destroyed object stops counting as existing at once, while its real removal waits for
        // the frame end, so the two checks differ in between.
        Assert.False(obj.Exists());
        Assert.False(obj.IsDestroyed);

        test.Engine.RunFrame(1f / 60f, _ => recorder.Log.Add("draw"));
        Assert.True(obj.IsDestroyed);
        Assert.False(recorder.Exists());
        // Disable and then destroy are the last entries, after the draw of the same frame.
        Assert.Equal("destroy", recorder.Log[^1]);
        Assert.Equal("disable", recorder.Log[^2]);
        Assert.Null(test.Engine.Objects.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_routines()
    {
        using var test = new TestEngine();
        var parent = test.Create("parent");
        var child = test.Engine.CreateObject("child", parent.Transform).AddComponent<Recorder>();
        // The routine begins in Start, so frames must run before there is one to count.
        test.Frames(2);
        Assert.Equal(1, test.Engine.Routines.Count);

        parent.SetActive(false);
        Assert.False(child.IsActiveAndEnabled);
        Assert.Equal(0, test.Engine.Routines.Count);
        child.Log.Clear();
        test.Frames(2);
        Assert.Empty(child.Log);

        parent.SetActive(true);
        test.Frames(1);
        // Start is not called a second time, and because the routine was started there, it doesn't
        // come back either. Fixed entries are left out, so the result doesn't hang on how many
        // steps the frame held.
        Assert.Equal(new[] { "enable", "update", "late" }, child.Log.Where(l => l != "fixed"));
    }

    private sealed class Thrower : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update()
        {
            // Counted before the throw, so the number shows how often the engine called.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_throwing_component_is_reported_and_disabled_while_the_frame_goes_on()
    {
        using var test = new TestEngine();
        test.Engine.RethrowComponentErrors = false;
        var thrower = test.Add<Thrower>();
        var recorder = test.Add<Recorder>();
        test.Frames(3);
        // Three frames ran but only the first reached this component, since the failure switched
        // it off.
        Assert.Equal(1, thrower.Updates);
        Assert.False(thrower.Enabled);
        Assert.Contains(test.Engine.Errors, e => e.Contains("boom", StringComparison.Ordinal));
        // The recorder was added after the thrower and still got its update in every frame,
        // including the one that failed.
        Assert.Equal(3, recorder.Log.Count(l => l == "update"));
    }
}
