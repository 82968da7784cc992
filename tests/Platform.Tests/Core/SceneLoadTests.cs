/*
 * Checks how a scene load moves from request to switch, which names are refused, and how listeners
 * are told. LoadAsync returns an operation at once and the stepped frames carry it forward; the
 * old scene stays active until the operation is done. The tests read the operation, the active
 * scene and the SceneLoaded event to see on which side of the switch they are.
 */
using Pawland.Platform.Core;
using Pawland.Platform.Scenes;

namespace Pawland.Platform.Tests.Core;

public sealed class SceneLoadTests
{
    private sealed class Marker : Component
    {
        public int Destroyed { get; private set; }

        protected internal override void OnDestroy() => Destroyed++;
    }

    [Fact]
    public void A_load_reports_progress_then_replaces_the_scene_but_keeps_persistent_objects()
    {
        using var test = new TestEngine();
        var kept = test.Add<Marker>("kept");
        test.Engine.KeepAcrossLoads(kept.GameObject);
        var dropped = test.Add<Marker>("dropped");
        var loaded = new List<string>();
        // Name and build index go into one string, so the later comparison also shows that the
        // event came exactly once.
        test.Engine.Scenes.SceneLoaded += s => loaded.Add($"{s.Name}#{s.BuildIndex}");

        var operation = test.Engine.Scenes.LoadAsync("Other");
        Assert.Equal(0f, operation.Progress);
        test.Frames(1);
        Assert.InRange(operation.Progress, 0.5f, 0.99f);
        Assert.False(operation.IsDone);
        Assert.Equal("Test", test.Engine.Scenes.Active.Name);

        test.Frames(1);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(new[] { "Other#6" }, loaded);
        Assert.True(kept.Exists());
        Assert.False(dropped.Exists());
        Assert.Equal(1, dropped.Destroyed);
        // Both markers have the same type, so finding the kept one also shows that the dropped one
        // has left the object lookup.
        Assert.Same(kept, test.Engine.Objects.FindObjectOfType<Marker>());
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_their_name()
    {
        using var test = new TestEngine();
        var error = Assert.Throws<ArgumentException>(() => test.Engine.Scenes.LoadAsync("Nowhere"));
        Assert.Contains("Nowhere", error.Message, StringComparison.Ordinal);
        // The name "Test" already belongs to the scene that is active in a new TestEngine, and a
        // second definition under it is refused.
        Assert.Throws<ArgumentException>(() => test.Engine.Scenes.Register(new SceneDefinition("Test", 9, _ => { })));
    }

    [Fact]
    public void A_throwing_scene_listener_is_reported_and_the_others_still_hear_of_the_load()
    {
        using var test = new TestEngine();
        // With rethrowing off, the listener's exception ends up in Engine.Errors instead of
        // leaving the stepped frame and ending the test.
        test.Engine.RethrowComponentErrors = false;
        var heard = new List<string>();
        // The throwing listener is subscribed first, so the second one hears of the load only if
        // the calls go on after the exception.
        test.Engine.Scenes.SceneLoaded += _ => throw new InvalidOperationException("listener broke");
        test.Engine.Scenes.SceneLoaded += s => heard.Add(s.Name);

        var operation = test.Engine.Scenes.LoadAsync("Other");
        test.Frames(3);

        Assert.True(operation.IsDone);
        Assert.Equal(new[] { "Other" }, heard);
        Assert.Contains(test.Engine.Errors, e => e.Contains("listener broke", StringComparison.Ordinal));
    }
}
