/*
 * Loads the sky preview scene in a headless engine whose clock starts at 22:30, runs three
 * seconds, and checks the sky type, the night lamps, the navigation grid and how far each walker
 * has moved.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Hosting;
using Pawland.Platform.Navigation;

namespace Pawland.Game.Tests.Scenes;

public class SkyPreviewTests
{
    /// <summary>The preview shows the clock's sky at once, lamps lit at night, and its walkers find their way on the baked grid.</summary>
    [Fact]
    public void The_preview_follows_the_clock_and_its_walkers_walk()
    {
        using var host = new HeadlessHost(now: new DateTime(2026, 6, 15, 22, 30, 0));
        PawlandGame.Install(host.Engine);
        host.Engine.Scenes.LoadNow(SceneNames.SkyPreview);
        var walkers = host.Engine.Objects.FindObjectsOfType<NavAgent>();
        // ToArray copies the positions now; a lazy query would read them after the run, and each
        // distance would come out as 0.
        var start = walkers.Select(w => w.Transform.Position).ToArray();
        host.RunSeconds(3f);

        var manager = DayNightManager.GetInstance(host.Engine)!;
        Assert.Equal(SkyType.Night, manager.CurrentSkyType);
        Assert.True(host.Engine.Objects.Find("NightLights") is { ActiveSelf: true });
        Assert.NotNull(NavigationWorld.For(host.Engine).Grid);
        // Without this count the Assert.All below would also pass on an empty list.
        Assert.Equal(4, walkers.Count);
        Assert.All(walkers.Zip(start), pair => Assert.True(Vector3.Distance(pair.First.Transform.Position, pair.Second) > 1f));
        Assert.Empty(host.Engine.Errors);
    }
}
