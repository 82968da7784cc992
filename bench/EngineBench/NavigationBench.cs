/*
 * Builds a synthetic scene of colliders from fixed random seeds, bakes its walkable grid at two
 * cell sizes and times path queries on each grid. The same host then runs a crowd of agents, first
 * switched off and then on, so that their share of a frame can be read from the difference. Sky
 * painting and the home world's own navigation figures follow. Area ties the parts together: it
 * bounds the bake and sizes the ground mesh, and the random positions are chosen to fall inside
 * it. HomeWorldNavigationBench calls back into MeasureQueries with its own grid.
 */
using System.Diagnostics;
using System.Numerics;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Navigation;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.EngineBench;

/// <summary>
/// Navigation and sky figures for an area the size of the home world (x -39 to 90, z -41 to 130): the bake
/// of its walkable grid, the cost of a path query, and the frame cost of agents walking; and the painting of
/// the five skies.
/// </summary>
internal static class NavigationBench
{
    /// <summary>
    /// The random ranges in Build and MeasureAgents are written as plain numbers that fit inside
    /// this box, as is the size in the heading that Run prints; change them together.
    /// </summary>
    private static readonly BoundingBox Area = new(new Vector3(-39f, -1f, -41f), new Vector3(90f, 1.5f, 130f));

    public static void Run()
    {
        Console.WriteLine();
        Console.WriteLine("navigation on a home-world-sized area (129 x 171 m; hilly mesh ground, 80 trees, 12 houses, 40 lamps, 30 rocks)");
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register(new SceneDefinition("NavBench", 2, Build));
        host.Engine.Scenes.LoadNow("NavBench");
        host.RunFrames(2);

        // Halving the cell size gives about four times as many cells over the same area, so the
        // two passes show how the bake and the queries grow with the grid.
        foreach (float cell in new[] { 0.5f, 0.25f })
        {
            var bakes = new double[5];
            NavGrid grid = null!;
            for (int i = 0; i < bakes.Length; i++)
            {
                var clock = Stopwatch.StartNew();
                grid = NavigationWorld.Bake(host.Engine, Area, cell);
                bakes[i] = clock.Elapsed.TotalMilliseconds;
            }
            // Once the five times are sorted, index 2 is the median. The grid of the last bake is
            // the one the queries use.
            Array.Sort(bakes);
            Console.WriteLine($"bake, cell {cell} m: {grid.Layout.Width} x {grid.Layout.Depth} cells, {grid.WalkableCount} walkable, {grid.IslandCount} islands; " +
                $"median {bakes[2]:F1} ms, min {bakes[0]:F1}, max {bakes[^1]:F1} (5 runs)");
            MeasureQueries(grid);
        }

        MeasureAgents(host);
        MeasureSkyPaint();
        HomeWorldNavigationBench.Run();
    }

    /// <summary>
    /// Times path searches between random cells of a single island. The search object and the
    /// corner list are made once and reused, so the bytes reported are those of repeated queries,
    /// not of setting up.
    /// </summary>
    internal static void MeasureQueries(NavGrid grid)
    {
        var finder = new GridPathFinder(grid);
        // The fixed seed gives the same sequence of picks for the same grid, which keeps runs
        // comparable.
        var random = new Random(11);
        // Both ends of a query come from the island that MainCell picks, so no query asks for a
        // route between separate islands. At least one cell must pass the filter, as walkable[0]
        // throws on an empty array.
        var walkable = Enumerable.Range(0, grid.Layout.Count).Where(c => grid.IsWalkable(c) && grid.Island(c) == grid.Island(MainCell(grid))).ToArray();
        var corners = new List<Vector3>(64);
        const int queries = 400;
        var times = new double[queries];
        long expanded = 0;
        // one query first, so that the lists have grown to their working size
        finder.FindPath(walkable[0], walkable[^1], corners);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < queries; i++)
        {
            int a = walkable[random.Next(walkable.Length)], b = walkable[random.Next(walkable.Length)];
            long start = Stopwatch.GetTimestamp();
            finder.FindPath(a, b, corners);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            // LastExpanded belongs to the search just made, so it has to be read before the next
            // FindPath.
            expanded += finder.LastExpanded;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        Console.WriteLine($"  path query between random walkable cells ({queries} queries): mean {times.Average():F0} us, p50 {times[queries / 2]:F0} us, " +
            $"p99 {times[(int)(queries * 0.99)]:F0} us; {expanded / queries} cells expanded on average; {allocated / queries} bytes allocated per query");
    }

    /// <summary>
    /// Chooses the island that stands for the main one: that of the cell found from this point. The
    /// point lies within Area, and the home world's own grid is measured from it as well.
    /// </summary>
    private static int MainCell(NavGrid grid)
    {
        grid.TryNearestWalkable(new Vector3(20f, 0f, 40f), 50f, -1, out int cell);
        return cell;
    }

    /// <summary>
    /// Measures frames with 30 agents that get a new goal whenever they come near the old one. An
    /// untimed lead-in spreads them out, a run with them disabled gives the base cost, and the
    /// timed run comes last.
    /// </summary>
    private static void MeasureAgents(HeadlessHost host)
    {
        var random = new Random(5);
        var navigation = NavigationWorld.For(host.Engine);
        var agents = new List<NavAgent>();
        for (int i = 0; i < 30; i++)
        {
            var obj = host.Engine.CreateObject("Walker" + i);
            obj.Transform.Position = new Vector3(random.Next(-30, 80), 0f, random.Next(-30, 120));
            agents.Add(obj.AddComponent(new NavAgent { Speed = 1.85f }));
        }
        host.RunFrames(2);
        void Wander()
        {
            foreach (var agent in agents)
            {
                if (agent.RemainingDistance < 0.5f)
                    agent.SetDestination(new Vector3(random.Next(-30, 80), 0f, random.Next(-30, 120)));
            }
        }
        // These 300 untimed frames get the agents under way before anything is measured.
        for (int i = 0; i < 300; i++)
        {
            Wander();
            host.RunFrames(1);
        }
        const int frames = 1200;
        // the same frames with the agents switched off: what the engine itself costs and allocates
        foreach (var agent in agents)
            agent.Enabled = false;
        // This variable first holds the counter's starting value and later, after the division,
        // the bytes per frame.
        long baseAllocated = GC.GetAllocatedBytesForCurrentThread();
        long baseStart = Stopwatch.GetTimestamp();
        host.RunFrames(frames);
        double baseMicros = Stopwatch.GetElapsedTime(baseStart).TotalMicroseconds / frames;
        baseAllocated = (GC.GetAllocatedBytesForCurrentThread() - baseAllocated) / frames;
        // The agents must be switched on again here, or the timed loop would measure the base cost
        // a second time.
        foreach (var agent in agents)
            agent.Enabled = true;
        var times = new double[frames];
        int repaths = 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            // The steps of Wander are repeated inside the timed part, so a request for a new path
            // counts towards its frame; here they are also counted in repaths.
            foreach (var agent in agents)
            {
                if (agent.RemainingDistance < 0.5f)
                {
                    agent.SetDestination(new Vector3(random.Next(-30, 80), 0f, random.Next(-30, 120)));
                    repaths++;
                }
            }
            host.RunFrames(1);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        Console.WriteLine($"30 agents wandering, {frames} frames ({repaths} new destinations): mean {times.Average():F0} us/frame, p50 {times[frames / 2]:F0}, " +
            $"p99 {times[(int)(frames * 0.99)]:F0}; {allocated / frames} bytes allocated per frame; {navigation.Agents.Count} agents live " +
            $"(with the agents off: {baseMicros:F0} us/frame, {baseAllocated} bytes per frame)");
    }

    /// <summary>
    /// Paints each preset once and drops the result; one clock covers them all, so the figure is a
    /// total and not a time per sky. The word "five" in the output is fixed text.
    /// </summary>
    private static void MeasureSkyPaint()
    {
        var clock = Stopwatch.StartNew();
        foreach (var paint in SkyPresets.Paints)
            SkyFacePainter.Paint("bench", paint);
        Console.WriteLine($"painting the five skies (6 faces of {SkyFacePainter.FaceSize} px each): {clock.Elapsed.TotalMilliseconds:F0} ms");
    }

    /// <summary>
    /// Places colliders without renderers. All positions come from one seeded sequence, so an
    /// object added in the middle shifts those drawn after it. The counts are repeated in the
    /// heading that Run prints.
    /// </summary>
    private static void Build(SceneContext context)
    {
        var random = new Random(3);
        var ground = context.Create("Ground");
        ground.AddComponent(new MeshCollider { Mesh = Hills() });
        for (int i = 0; i < 80; i++)
        {
            var tree = context.Create("Tree");
            // Next leaves out its upper bound, so x runs from -36 to 86 and z from -38 to 126,
            // which keeps the trunks at least 3 m inside Area.
            tree.Transform.Position = new Vector3(random.Next(-36, 87), 0f, random.Next(-38, 127));
            tree.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 3f, Center = new Vector3(0f, 1.5f, 0f) });
        }
        for (int i = 0; i < 12; i++)
        {
            var house = context.Create("House");
            house.Transform.Position = new Vector3(random.Next(-30, 80), 0f, random.Next(-30, 120));
            house.Transform.Rotation = Pawland.Platform.Mathematics.Rotation.Euler(0f, random.Next(0, 90), 0f);
            // The collider's centre is raised by half its height, so its base rests at the
            // object's own height; the trees and lamps do the same.
            house.AddComponent(new BoxCollider { Size = new Vector3(6f, 4f, 5f), Center = new Vector3(0f, 2f, 0f) });
        }
        for (int i = 0; i < 40; i++)
        {
            var lamp = context.Create("Lamp");
            lamp.Transform.Position = new Vector3(random.Next(-36, 87), 0f, random.Next(-38, 127));
            lamp.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 2.4f, 0.3f), Center = new Vector3(0f, 1.2f, 0f) });
        }
        for (int i = 0; i < 30; i++)
        {
            var rock = context.Create("Rock");
            rock.Transform.Position = new Vector3(random.Next(-36, 87), 0.2f, random.Next(-38, 127));
            // The radius lies between 0.4 and 1.4 around a centre at 0.2, so the lower part of a
            // rock reaches below height 0.
            rock.AddComponent(new SphereCollider { Radius = 0.4f + (float)random.NextDouble() });
        }
    }

    // gentle hills in 2 m squares, low enough everywhere to walk on
    private static Mesh Hills()
    {
        var builder = new MeshBuilder();
        const float step = 2f;
        // The added square covers the remainder that the cast cuts off: 129 / 2 gives 64 + 1 = 65
        // squares and 171 / 2 gives 85 + 1 = 86, so the mesh ends 1 m beyond Area on both axes.
        int nx = (int)((Area.Max.X - Area.Min.X) / step) + 1, nz = (int)((Area.Max.Z - Area.Min.Z) / step) + 1;
        for (int z = 0; z <= nz; z++)
        {
            for (int x = 0; x <= nx; x++)
            {
                float wx = Area.Min.X + x * step, wz = Area.Min.Z + z * step;
                // Heights stay within 0.4 of zero, and the slope along x is at most 0.4 * 0.11 =
                // 0.044.
                float y = 0.4f * MathF.Sin(wx * 0.11f) * MathF.Cos(wz * 0.07f);
                builder.AddVertex(new Vector3(wx, y, wz), Vector3.UnitY, Vector2.Zero);
            }
        }
        for (int z = 0; z < nz; z++)
        {
            for (int x = 0; x < nx; x++)
            {
                // A row holds nx + 1 vertices, one more than its squares. With nx 65, the square
                // at x 1, z 1 starts at vertex 67 and uses 67, 133, 134 and 68.
                int a = z * (nx + 1) + x;
                builder.AddQuad(a, a + nx + 1, a + nx + 2, a + 1);
            }
        }
        return builder.Build("hills");
    }
}
