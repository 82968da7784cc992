/*
 * Checks that component sets follow what is active and enabled in the scene. The first test tracks
 * an interface directly; the second looks at the same behaviour through the camera and audio
 * lookups built on live components.
 */
using Pawland.Platform.Audio;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Tests.Core;

public sealed class ComponentSetTests
{
    private interface IProbe;

    private sealed class Probe : Component, IProbe;

    private sealed class Other : Component;

    [Fact]
    public void A_tracked_set_holds_exactly_the_live_components_of_its_kind()
    {
        using var test = new TestEngine();
        // Added before tracking begins, so the set must also pick up components that already
        // exist.
        var early = test.Add<Probe>("early");
        var set = test.Engine.Objects.Track<IProbe>();
        var parent = test.Create("parent");
        var child = test.Engine.CreateObject("child", parent.Transform).AddComponent<Probe>();
        var disabled = test.Create("disabled").AddComponent(new Probe { Enabled = false });
        test.Add<Other>();
        var left = new List<IProbe>();
        set.Removed += left.Add;

        Assert.Equal(new IProbe[] { early, child }, set.Items.ToArray());

        parent.SetActive(false);
        // Enabling puts a component at the end, so it comes after early, while the child left with
        // its inactive parent.
        disabled.Enabled = true;
        Assert.Equal(new IProbe[] { early, disabled }, set.Items.ToArray());

        parent.SetActive(true);
        test.Engine.Destroy(early.GameObject);
        // Destroy takes effect at the end of a frame, so one has to run before early is gone.
        test.Frames(1);
        Assert.Equal(new IProbe[] { disabled, child }, set.Items.ToArray());
        // Removals are reported in the order they happened: the child on deactivation, early on
        // destruction. The child's return doesn't erase its entry.
        Assert.Equal(new IProbe[] { child, early }, left);
    }

    [Fact]
    public void The_subsystems_see_their_components_come_and_go()
    {
        using var test = new TestEngine();
        var low = test.Create("low").AddComponent(new Camera { Depth = 1 });
        var high = test.Create("high").AddComponent(new Camera { Depth = 5 });
        var source = test.Add<AudioSource>();
        // With no tagged camera the greatest depth wins, 5 over 1.
        Assert.Same(high, Camera.Main(test.Engine));

        low.GameObject.Tag = Tags.MainCamera;
        low.Enabled = false;
        // A tagged camera takes precedence over depth, but only while it is enabled.
        Assert.Same(high, Camera.Main(test.Engine));
        low.Enabled = true;
        Assert.Same(low, Camera.Main(test.Engine));

        Assert.True(test.Engine.Audio.Sources.Contains(source));
        source.GameObject.SetActive(false);
        Assert.Equal(0, test.Engine.Audio.Sources.Count);
    }
}
