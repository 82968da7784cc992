using System.Diagnostics;
using Pawland.Game;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.Scenes;
using Pawland.Game.World;
using Pawland.Platform.Hosting;
using Pawland.Platform.Navigation;

namespace Pawland.EngineBench;

/// <summary>
/// The same navigation figures on the home world itself: the game started headless into the home world with a
/// pet and its tamed stray; the bake of the scene's walkable grid, the cost of a path query on it, and the
/// engine's cost per frame (no drawing) while the stray, the reward creature and the roaming pets all walk.
/// </summary>
internal static class HomeWorldNavigationBench
{
    public static void Run()
    {
        Console.WriteLine();
        Console.WriteLine("navigation on the home world itself");
        using var host = new HeadlessHost();
        PawlandGame.Install(host.Engine);
        PawlandGame.Start(host.Engine);
        host.RunUntil(() => host.Engine.Scenes.Active.Name == SceneNames.Title, 400);
        host.RunFrames(3);
        var store = host.Store;
        store.SetString(StoredKeys.Race(0), PetRaces.First);
        store.SetString(StoredKeys.Name(0), "Rex");
        store.SetString(StoredKeys.StrayOwner(0), "Rex");
        store.SetString(StoredKeys.StrayName(0), "Biscuit");
        var load = host.Engine.Scenes.LoadAsync(SceneNames.HomeWorld);
        host.RunUntil(() => load.IsDone, 400);
        host.RunFrames(180);

        var bakes = new double[5];
        NavGrid grid = null!;
        for (int i = 0; i < bakes.Length; i++)
        {
            var clock = Stopwatch.StartNew();
            grid = NavigationWorld.Bake(host.Engine, HomeNavigation.Bounds, HomeNavigation.CellSize);
            bakes[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(bakes);
        Console.WriteLine($"bake, cell {HomeNavigation.CellSize} m: {grid.Layout.Width} x {grid.Layout.Depth} cells, {grid.WalkableCount} walkable, {grid.IslandCount} islands; " +
            $"median {bakes[2]:F1} ms, min {bakes[0]:F1}, max {bakes[^1]:F1} (5 runs)");
        NavigationBench.MeasureQueries(grid);

        var walkers = host.Engine.Objects.FindObjectsOfType<NavAgent>();
        int walking = walkers.Count(agent => agent.HasPath);
        var sample = FrameSample.Run(host, 1200);
        var stray = host.Engine.Objects.FindObjectsOfType<Homeless_Pet>().Single(s => s.GameObject.ActiveInHierarchy);
        Console.WriteLine($"home world, {walkers.Count} agents ({walking} walking at the start; the stray {(stray.IsFollowing ? "following" : "resting")}), {sample.Count} frames: " +
            $"mean {sample.Mean:F0} us/frame, p50 {sample.P50:F0}, p99 {sample.P99:F0}; {sample.Allocated / sample.Count} bytes allocated per frame");
    }
}
