/*
 * Loads the town tour scene directly, without going through the game's start and title, and counts
 * its meshes. It then steps the camera round the tour, recording at each stop what
 * HomeWorldBench.InView reports. The frame times come last, taken with the camera back at the
 * first stop if the tour closed its round.
 */
using System.Diagnostics;
using Pawland.Game;
using Pawland.Game.Core;
using Pawland.Game.Scenes;
using Pawland.Platform.Hosting;
using Pawland.Platform.Input;

namespace Pawland.EngineBench;

/// <summary>
/// The online town's place headless (no drawing), with its rides turning: how long it takes to build, what it
/// holds, what the camera's view holds at each of the tour's places, and the update cost per frame.
/// </summary>
internal static class TownPlaceBench
{
    public static void Measure()
    {
        using var host = new HeadlessHost();
        PawlandGame.Install(host.Engine);
        var build = Stopwatch.StartNew();
        host.Engine.Scenes.LoadNow(SceneNames.TownTour);
        // Read straight after LoadNow, so the frames that follow do not count as building.
        double buildMs = build.Elapsed.TotalMilliseconds;
        host.RunFrames(2);
        int renderers = 0;
        long triangles = 0;
        foreach (var renderer in host.Engine.Objects.FindObjectsOfType<Pawland.Platform.Rendering.MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is null)
                continue;
            renderers++;
            foreach (var indices in renderer.Mesh.SubMeshes)
                triangles += indices.Length / 3;
        }
        Console.WriteLine($"town place: built in {buildMs:F0} ms; {renderers} mesh renderers, {triangles} triangles in the scene");

        // the tour steps round its places and comes back to the first
        var camera = Pawland.Platform.Rendering.Camera.Main(host.Engine)!.Transform;
        var first = camera.Position;
        var seen = new List<(int Renderers, long Triangles)>();
        // The view is recorded before the step, so the first place is included and the list is
        // never empty for Min and Average. With places A, B and C it records three views, and the
        // third tap brings back A and ends the loop.
        do
        {
            seen.Add(HomeWorldBench.InView(host));
            host.Input.Tap(Key.Space);
            // The tap needs a frame to take effect; the camera's position is compared only after
            // it.
            host.RunFrames(1);
        }
        while (camera.Position != first && seen.Count < 100);
        // The end test needs the very same position as at the start. If it never comes back, the
        // loop stops at 100 entries, so a printed count of 100 may mean an unclosed round.
        Console.WriteLine($"town place, at the tour's {seen.Count} places (16:9): mesh renderers in view min {seen.Min(s => s.Renderers)} / mean {seen.Average(s => s.Renderers):F0} / max {seen.Max(s => s.Renderers)}; "
            + $"triangles min {seen.Min(s => s.Triangles)} / mean {seen.Average(s => s.Triangles):F0} / max {seen.Max(s => s.Triangles)}");

        var times = new List<double>();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1200; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        times.Sort();
        // In 1200 sorted times the median is at index 600 and p99 at index 1188, which leaves 11
        // slower frames above it.
        Console.WriteLine($"town place, rides turning: {times.Count} frames: mean {times.Average():F0} us/frame, p50 {times[times.Count / 2]:F0}, p99 {times[(int)(times.Count * 0.99)]:F0}; {allocated / times.Count} alloc bytes/frame");
    }
}
