/*
 * Starts the game headless, waits for its title scene, stores a pet in slot 0 and loads the home
 * world frame by frame, noting the longest frame. It then counts the meshes of the settled scene
 * and holds one movement key after another while it times frames and sums what the camera sees.
 * InView does that last count from the main camera alone and keeps no state, so TownPlaceBench
 * calls it too.
 */
using System.Diagnostics;
using System.Numerics;
using Pawland.Game;
using Pawland.Game.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Input;

namespace Pawland.EngineBench;

/// <summary>The home world's update cost per frame, headless (no drawing), while the pet runs and turns through the valley.</summary>
internal static class HomeWorldBench
{
    public static void Measure()
    {
        using var host = new HeadlessHost();
        PawlandGame.Install(host.Engine);
        PawlandGame.Start(host.Engine);
        host.RunUntil(() => host.Engine.Scenes.Active.Name == "Title", 400);
        // The pet goes into slot 0 before the load is requested, so that the home world is built
        // with a pet in the store.
        host.Store.SetString(StoredKeys.Race(0), PetRaces.First);
        host.Store.SetString(StoredKeys.Name(0), "Bench");
        var build = Stopwatch.StartNew();
        var load = host.Engine.Scenes.LoadAsync("HomeWorld");
        // the longest frame of the load is the freeze a player sees; the bar rises between frames
        double longest = 0;
        int loadFrames = 0;
        var rises = new List<float>();
        // The cap of 100 frames ends the loop even if the load never reports that it is done; the
        // figures printed are then those of the unfinished load.
        while (!load.IsDone && loadFrames < 100)
        {
            long frame = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
            loadFrames++;
            // Progress is kept only when it differs from the last value kept, so frames that did
            // not move the bar add nothing to the printed list.
            if (rises.Count == 0 || rises[^1] != load.Progress)
                rises.Add(load.Progress);
        }
        double buildMs = build.Elapsed.TotalMilliseconds;
        Console.WriteLine($"home world load: {loadFrames} frames, longest frame {longest:F1} ms, progress {string.Join(" ", rises.Select(p => p.ToString("F2")))}");
        host.RunFrames(120);
        int renderers = 0;
        long triangles = 0;
        foreach (var renderer in host.Engine.Objects.FindObjectsOfType<Pawland.Platform.Rendering.MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || !renderer.Visible || renderer.Mesh is null)
                continue;
            renderers++;
            long own = 0;
            // Three indices make one triangle, so a submesh of 36 indices adds 12. A mesh shared
            // by two renderers counts twice, as the loop goes by renderer.
            foreach (var indices in renderer.Mesh.SubMeshes)
                own += indices.Length / 3;
            triangles += own;
            // Setting this environment variable to any value adds a line per counted renderer,
            // which shows where the triangles are.
            if (Environment.GetEnvironmentVariable("HOME_BENCH_DETAIL") is not null)
                Console.WriteLine($"  {renderer.GameObject.Name}: {own}");
        }
        Console.WriteLine($"home world: {renderers} mesh renderers, {triangles} triangles in the scene");

        Key[] legs = [Key.S, Key.A, Key.S, Key.D, Key.W];
        var times = new List<double>();
        long seenRenderers = 0, seenTriangles = 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        foreach (var key in legs)
        {
            host.Input.Hold(key);
            for (int i = 0; i < 240; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.RunFrames(1);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0);
                long counting = GC.GetAllocatedBytesForCurrentThread();
                var (r, t) = InView(host);
                // What InView allocates is added to the starting mark, which takes it out of the
                // final difference. With a mark of 1000, 200 bytes from InView and an end reading
                // of 1500, the frames are charged 1500 - 1200 = 300.
                allocated += GC.GetAllocatedBytesForCurrentThread() - counting;
                seenRenderers += r;
                seenTriangles += t;
            }
            host.Input.Release(key);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        times.Sort();
        Console.WriteLine($"home world, follow camera while walking: {seenRenderers / times.Count} mesh renderers and {seenTriangles / times.Count} triangles in view a frame (16:9)");
        Console.WriteLine($"home world: built in {buildMs:F0} ms; walking {times.Count} frames: mean {times.Average():F0} us/frame, p50 {times[times.Count / 2]:F0}, p99 {times[(int)(times.Count * 0.99)]:F0}; {allocated / times.Count} alloc bytes/frame");
    }

    /// <summary>The mesh renderers and triangles the main camera's view holds, by the bounding-sphere test the window's renderer culls with.</summary>
    internal static (int Renderers, long Triangles) InView(HeadlessHost host)
    {
        var camera = Pawland.Platform.Rendering.Camera.Main(host.Engine);
        if (camera is null)
            return (0, 0);
        // The view matrix is the inverse of the camera's rotation and translation, with its scale
        // left out. In this space the camera looks along positive Z, which the tests below rely
        // on.
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation) * Matrix4x4.CreateTranslation(camera.Transform.Position), out var view);
        // The field of view is a full vertical angle in degrees, so PI / 360 gives half of it in
        // radians: 60 degrees gives tan 30 = 0.577, and tanX is then 1.026.
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float tanX = tanY * 16f / 9f;
        float sideX = MathF.Sqrt(1f + tanX * tanX), sideY = MathF.Sqrt(1f + tanY * tanY);
        int renderers = 0;
        long triangles = 0;
        foreach (var renderer in host.Engine.Objects.FindObjectsOfType<Pawland.Platform.Rendering.MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || !renderer.Visible || renderer.Mesh is not { } mesh)
                continue;
            var bounds = mesh.Bounds.Transformed(renderer.Transform.WorldMatrix);
            // Half the diagonal of the transformed box encloses the whole box: a size of 2 x 2 x 1
            // has a diagonal of 3 and a radius of 1.5.
            float radius = bounds.Size.Length() * 0.5f;
            var p = Vector3.Transform(bounds.Center, view);
            if (p.Z + radius < camera.Near || p.Z - radius > camera.Far)
                continue;
            // Each quotient is the centre's distance outside a slanted side plane, negative when
            // inside; Abs lets one test serve both opposite sides. With tanX 1, X 12 and Z 10 it
            // is 2 / 1.414 = 1.41, so a radius of 1 is skipped and a radius of 2 goes on to the
            // count.
            if ((MathF.Abs(p.X) - p.Z * tanX) / sideX > radius || (MathF.Abs(p.Y) - p.Z * tanY) / sideY > radius)
                continue;
            renderers++;
            foreach (var indices in mesh.SubMeshes)
                triangles += indices.Length / 3;
        }
        return (renderers, triangles);
    }
}
