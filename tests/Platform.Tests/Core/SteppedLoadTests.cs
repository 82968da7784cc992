/*
 * Checks loads whose builder is an iterator, so that a scene is made a step per frame while the
 * old one keeps running. Fixture registers such a scene and records in Built and Log how far the
 * builder and the bakes have come. The tests step frames and look at both scenes before and after
 * the switch, when a later load takes over, and when a step throws. What has been built stays
 * disabled and out of outside lookups until the switch.
 */
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Platform.Tests.Core;

public sealed class SteppedLoadTests
{
    /// <summary>
    /// Counts the callbacks separately, so a test can tell an object that was built and dropped (no
    /// enable, one destroy) from one that went live.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        public int Enables { get; private set; }

        public int Destroys { get; private set; }

        protected internal override void OnEnable() => Enables++;

        protected internal override void Update() => Updates++;

        protected internal override void OnDestroy() => Destroys++;
    }

    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            // Must come first, since the Engine property used on the next line reads Test.
            Test = new TestEngine();
            Engine.Scenes.Register(new SceneDefinition("Stepped", 20, Build));
        }

        public TestEngine Test { get; }

        public Engine Engine => Test.Engine;

        public List<Counter> Built { get; } = new();

        public List<string> Log { get; } = new();

        public void Dispose() => Test.Dispose();

        // three steps of one object each, then a bake step; the second step also keeps an object across loads
        private IEnumerable<float> Build(SceneContext context)
        {
            // Added before any step runs, yet "navigation" is logged last: bakes wait for the
            // builder to end and then follow BakeOrder, with colliders ahead of navigation.
            context.AddBakeStep(_ => Log.Add("navigation"), BakeOrder.Navigation);
            for (int i = 0; i < 3; i++)
            {
                var obj = context.Create("built" + i);
                Built.Add(obj.AddComponent<Counter>());
                // A camera in the half-built scene lets the test check that Camera.Main still
                // gives the old one until the switch.
                if (i == 0)
                    obj.AddComponent<Camera>();
                if (i == 1)
                    context.Engine.KeepAcrossLoads(obj);
                // the builder finds what it made, though it is not live yet, and not what the old scene holds
                Assert.Same(obj, context.Engine.Objects.Find(obj.Name));
                Assert.Null(context.Engine.Objects.Find("old"));
                Log.Add("step" + i);
                // Yields 1/3, 2/3 and 1, the builder's own share done; the load's progress is
                // still below 1 after the last of them, as bakes and the switch follow.
                yield return (i + 1) / 3f;
            }
        }
    }

    [Fact]
    public void A_stepped_load_fills_the_new_scene_over_frames_while_the_old_one_runs_and_draws()
    {
        using var fixture = new Fixture();
        var engine = fixture.Engine;
        engine.Scenes.AddBaker(_ => fixture.Log.Add("colliders"), BakeOrder.Colliders);
        var old = fixture.Test.Add<Counter>("old");
        var oldCamera = old.GameObject.AddComponent<Camera>();
        var kept = fixture.Test.Add<Counter>("kept");
        engine.KeepAcrossLoads(kept.GameObject);

        var operation = engine.Scenes.LoadAsync("Stepped");
        var progress = new List<float>();
        int frames = 0;
        // The count goes up only when another frame is about to run, so inside the loop it equals
        // the frames stepped; the cap of 20 keeps a stuck load from looping forever.
        while (!operation.IsDone && frames++ < 20)
        {
            fixture.Test.Frames(1);
            progress.Add(operation.Progress);
            // The checks below hold only before the switch, so the frame that completes the load
            // must leave the loop here.
            if (operation.IsDone)
                break;
            Assert.Equal("Test", engine.Scenes.Active.Name);
            Assert.Equal(frames, old.Updates);
            Assert.Same(oldCamera, Camera.Main(engine));
            Assert.All(fixture.Built, b => Assert.Equal(0, b.Enables + b.Updates));
            Assert.Null(engine.Objects.Find("built0"));
        }

        // three builder steps and the builder's end, two bakes, then the switch a frame later
        Assert.Equal(new[] { "step0", "step1", "step2", "colliders", "navigation" }, fixture.Log);
        Assert.Equal(7, progress.Count);
        // Equal to its own sorted copy means that progress never falls. The next line asks for
        // strict rises but leaves out the step from the third to the fourth value, where the
        // builder only reaches its end.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.True(progress[0] > 0f && progress[0] < progress[1] && progress[1] < progress[2] && progress[3] < progress[4]);
        // After the last bake the load stands at 0.9; the remaining tenth comes with the switch.
        Assert.Equal(0.9f, progress[^2], 3);
        Assert.Equal(1f, progress[^1]);

        Assert.Equal("Stepped", engine.Scenes.Active.Name);
        Assert.False(old.Exists());
        Assert.True(kept.Exists());
        Assert.All(fixture.Built, b => Assert.Equal(1, b.Enables));
        // Built[1] was marked to outlive loads while still under construction, so the switch puts
        // it in the persistent scene and not in "Stepped".
        Assert.Same(engine.Scenes.Persistent, fixture.Built[1].GameObject.Scene);
        Assert.Same(fixture.Built[0].GetComponent<Camera>(), Camera.Main(engine));

        fixture.Test.Frames(1);
        Assert.All(fixture.Built, b => Assert.Equal(1, b.Updates));
        // The loop ends with frames at 7 and one more frame ran, so the kept object has 8 updates:
        // it missed none, not even in the switching frame. The built objects have 1, so they did
        // not update in that frame.
        Assert.Equal(kept.Updates, frames + 1);
    }

    [Fact]
    public void A_later_load_supersedes_one_half_built_and_drops_what_it_made()
    {
        using var fixture = new Fixture();
        var engine = fixture.Engine;
        var first = engine.Scenes.LoadAsync("Stepped");
        fixture.Test.Frames(2);
        // A copy, because Built would grow if the first builder went on.
        var halfBuilt = fixture.Built.ToList();
        Assert.Equal(2, halfBuilt.Count);

        var second = engine.Scenes.LoadAsync("Other");
        Assert.True(first.IsSuperseded);
        // No frame has run since the second LoadAsync, so the half-built objects are dropped
        // within that call, including the one marked to be kept across loads.
        Assert.All(halfBuilt, b => Assert.False(b.Exists()));
        Assert.All(halfBuilt, b => Assert.Equal((1, 0), (b.Destroys, b.Enables)));

        fixture.Test.Frames(4);
        Assert.True(second.IsDone);
        Assert.False(first.IsDone);
        Assert.Equal("Other", engine.Scenes.Active.Name);
        // Still 2: the superseded builder never reached its third step.
        Assert.Equal(2, fixture.Built.Count);
    }

    [Fact]
    public void A_throwing_builder_step_is_reported_and_the_load_switches_in_what_was_built()
    {
        using var test = new TestEngine();
        test.Engine.RethrowComponentErrors = false;
        test.Engine.Scenes.Register(new SceneDefinition("Broken", 21, Broken));

        var operation = test.Engine.Scenes.LoadAsync("Broken");
        test.Frames(4);

        Assert.True(operation.IsDone);
        // "made" was created before the yield and the exception comes when the builder is resumed,
        // so the object survives a failure in a later step.
        Assert.NotNull(test.Engine.Objects.Find("made"));
        Assert.Contains(test.Engine.Errors, e => e.Contains("builder broke", StringComparison.Ordinal));

        static IEnumerable<float> Broken(SceneContext context)
        {
            context.Create("made");
            yield return 0.5f;
            throw new InvalidOperationException("builder broke");
        }
    }
}
