/*
 * Builds a collider scene from a seeded random sequence, walks one character controller through it
 * and times whole frames from outside. The Walker component times its own two moves inside each
 * frame, and Main subtracts them to get the rest of that frame. This works because both lists
 * begin after the warm-up and gain one entry per frame. Single ray and overlap queries are then
 * timed against the same scene, after its crates have had time to fall.
 */
using System.Diagnostics;
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.PhysicsBench;

/// <summary>
/// Prints the headless cost of physics in a scene like the home world: a few hundred static boxes, a terrain
/// mesh, twelve zones, twenty crates and one controller walking a loop with its gravity move each frame
/// (one fixed step per frame at 60 Hz). Then the cost of single queries against that scene.
/// </summary>
internal static class Program
{
    /// <summary>
    /// At 60 frames a second this is 3 seconds of warm-up, and the measured frames after it are 20
    /// seconds.
    /// </summary>
    private const int Warmup = 180;
    private const int Frames = 1200;

    /// <summary>
    /// Drives the controller round a circle and records the time and bytes of its moves. Its object
    /// must also carry a CharacterController.
    /// </summary>
    private sealed class Walker : Component
    {
        /// <summary>
        /// Room for warm-up and measured frames together, so that Add never has to grow the list,
        /// which would count in the byte figures.
        /// </summary>
        public readonly List<double> MoveMicros = new(Frames + Warmup);
        public long MoveBytes;
        private float angle;

        protected override void Update()
        {
            var controller = GetComponent<CharacterController>()!;
            // Turning at 0.4 radians a second while moving at 3.7 m/s asks for a circle of 3.7 /
            // 0.4 = 9.25 m radius, with one round in about 15.7 seconds.
            angle += Engine.Time.DeltaTime * 0.4f;
            var velocity = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 3.7f;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            controller.Move(velocity * Engine.Time.DeltaTime);
            controller.GravityMove(Vector3.Zero);
            MoveMicros.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000);
            MoveBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
    }

    private static void Main()
    {
        Console.WriteLine($"an empty engine frame allocates {EmptyFrameBytes():F1} bytes (the frame loop's own share)");
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var engine = host.Engine;
        // The fixed step equals the frame time, which gives one physics step per frame and makes
        // the frame figures a cost per step.
        engine.Time.FixedDeltaTime = 1f / 60f;
        engine.Scenes.Register(new SceneDefinition("Bench", 2, _ => { }));
        engine.Scenes.LoadNow("Bench");
        // MeasureQueries goes on with this same generator, so a change to the number of draws in
        // Build also moves the query points.
        var random = new Random(11);
        Build(engine, random);
        var walker = engine.CreateObject("pet");
        // Starts well above the terrain, whose height is at most 0.4, and comes down during the
        // warm-up.
        walker.Transform.Position = new Vector3(20, 3, 40);
        var controller = walker.AddComponent<CharacterController>();
        controller.Radius = 0.15f;
        controller.Height = 0.5f;
        var moves = walker.AddComponent<Walker>();

        host.RunFrames(Warmup);
        // Drops the warm-up's entries but keeps the list's capacity. Without this, entry 0 would
        // belong to a warm-up frame and the subtraction below would pair the wrong frames.
        moves.MoveMicros.Clear();
        moves.MoveBytes = 0;
        var frameMicros = new List<double>(Frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            frameMicros.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Pairs by index: a frame of 120 us whose moves took 30 us leaves 90 us. Both lists must
        // still be in frame order here, which is why Print sorts a copy.
        var stepMicros = frameMicros.Zip(moves.MoveMicros, (f, m) => f - m).ToList();

        Console.WriteLine($"scene: {engine.Physics.BodyCount} bodies (300 boxes, terrain of 4608 triangles, 12 zones, 20 crates, 1 controller); {Frames} frames after {Warmup} warm-up, one fixed step each");
        Console.WriteLine("what                         p50 us   p99 us   mean us");
        Print("frame (headless, all)", frameMicros);
        Print("fixed step and the rest", stepMicros);
        Print("controller moves (2/frame)", moves.MoveMicros);
        Console.WriteLine($"allocated: {allocated / (double)Frames:F1} bytes/frame in all, {moves.MoveBytes / (double)Frames:F1} of them in the controller moves");
        MeasureQueries(engine, random);
    }

    /// <summary>
    /// Measures what the frame loop allocates with nothing in the scene, as a base for reading the
    /// figures of the full scene. Dividing by 600.0 keeps the fractions.
    /// </summary>
    private static double EmptyFrameBytes()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        host.Engine.Time.FixedDeltaTime = 1f / 60f;
        host.Engine.Scenes.Register(new SceneDefinition("Empty", 2, _ => { }));
        host.Engine.Scenes.LoadNow("Empty");
        host.RunFrames(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0;
    }

    private static void Build(Engine engine, Random random)
    {
        var terrain = engine.CreateObject("terrain").AddComponent<MeshCollider>();
        // The terrain runs from -45 to 95 in x and from -45 to 135 in z, so it reaches at least 4
        // m beyond the ranges in which boxes, zones and query points are placed. Its 48 x 48
        // squares of two triangles are the 4608 that Main prints as fixed text.
        terrain.Mesh = Grid(48, new Vector2(-45, -45), new Vector2(140, 180));
        for (int i = 0; i < 300; i++)
        {
            var box = engine.CreateObject("scenery").AddComponent<BoxCollider>();
            box.Transform.Position = new Vector3(Lerp(random, -39, 90), Lerp(random, 0, 1.5f), Lerp(random, -41, 130));
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Lerp(random, 0, MathF.PI));
            box.Size = new Vector3(Lerp(random, 0.3f, 4), Lerp(random, 0.5f, 3), Lerp(random, 0.3f, 4));
        }
        for (int i = 0; i < 12; i++)
        {
            var zone = engine.CreateObject("zone").AddComponent<BoxCollider>();
            zone.Transform.Position = new Vector3(Lerp(random, -39, 90), 1, Lerp(random, -41, 130));
            zone.Size = new Vector3(4, 2, 4);
            zone.IsTrigger = true;
        }
        for (int i = 0; i < 20; i++)
        {
            var crate = engine.CreateObject("crate").AddComponent<BoxCollider>();
            crate.Size = new Vector3(0.5f);
            // Both operators work on whole numbers, which gives four layers of five: crate 7 is at
            // x 12, y 3. Centres 1 m apart leave 0.5 m gaps between the crates.
            crate.Transform.Position = new Vector3(10 + i % 5, 2 + i / 5, 30);
            crate.GameObject.AddComponent<Rigidbody>();
        }
    }

    private static void MeasureQueries(Engine engine, Random random)
    {
        const int count = 20000;
        var physics = engine.Physics;
        var results = new List<Collider>();
        // The points are drawn before the clock starts, so the random generator is not part of a
        // query's time; the three passes use the same points.
        var points = Enumerable.Range(0, count).Select(_ => new Vector3(Lerp(random, -39, 90), 1, Lerp(random, -41, 130))).ToArray();
        int hits = 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        foreach (var p in points)
        {
            // The ray starts at height 11 and reaches down to -19, past the lowest terrain at
            // -0.4. It may hit a box or crate first, which counts as a hit too.
            if (physics.Raycast(p + new Vector3(0, 10, 0), -Vector3.UnitY, 30f, out _))
                hits++;
        }
        double ray = clock.Elapsed.TotalMilliseconds * 1000 / count;
        clock.Restart();
        foreach (var p in points)
        {
            if (physics.Raycast(p, new Vector3(1, 0, 0.3f), 20f, out _))
                hits++;
        }
        double sideRay = clock.Elapsed.TotalMilliseconds * 1000 / count;
        clock.Restart();
        int found = 0;
        // One list takes the results of all the calls, so its growth is spread over the whole
        // pass.
        foreach (var p in points)
            found += physics.OverlapSphere(p, 2f, results);
        double overlap = clock.Elapsed.TotalMilliseconds * 1000 / count;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // The bytes cover all three passes, hence the division by 3 * count, and the hits are
        // those of both ray passes together, so they can reach 40000.
        Console.WriteLine($"ray down onto the terrain: {ray:F2} us; ray sideways 20 m: {sideRay:F2} us; overlap sphere r=2: {overlap:F2} us ({found / (double)count:F1} colliders each); {allocated / (3.0 * count):F1} bytes/query ({hits} ray hits)");
    }

    private static Mesh Grid(int cells, Vector2 from, Vector2 size)
    {
        var builder = new MeshBuilder();
        for (int j = 0; j <= cells; j++)
        {
            for (int i = 0; i <= cells; i++)
            {
                // The product is taken before the division and in floats, so the last vertex falls
                // on the far edge: -45 + 140 * 48 / 48 = 95.
                float x = from.X + size.X * i / cells, z = from.Y + size.Y * j / cells;
                builder.AddVertex(new Vector3(x, 0.4f * MathF.Sin(x * 0.2f) * MathF.Cos(z * 0.15f), z), Vector3.UnitY, new Vector2(i, j));
            }
        }
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                // A row has cells + 1 vertices. With 48 cells, the square at i 2, j 1 starts at 49
                // + 2 = 51 and its corners are 51, 52, 101 and 100.
                int a = j * (cells + 1) + i;
                builder.AddQuad(a, a + 1, a + cells + 2, a + cells + 1);
            }
        }
        return builder.Build("terrain");
    }

    /// <summary>
    /// NextSingle is at least 0 and below 1, so the result starts at a and goes up towards b.
    /// </summary>
    private static float Lerp(Random random, float a, float b) => a + (b - a) * random.NextSingle();

    /// <summary>
    /// Sorts a copy and leaves the caller's list in frame order. The list must not be empty, as the
    /// median is read by index.
    /// </summary>
    private static void Print(string what, List<double> micros)
    {
        var sorted = micros.OrderBy(m => m).ToList();
        Console.WriteLine($"{what,-28} {sorted[sorted.Count / 2],7:F1}  {sorted[(int)(sorted.Count * 0.99)],7:F1}  {micros.Average(),8:F1}");
    }
}
