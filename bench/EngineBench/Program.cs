/*
 * Runs the whole set of engine and game measurements in turn, or just one group when an argument
 * names it. Each measurement here makes its own headless host, brings it to a steady or starting
 * state, and then times frames on it, so no scene carries over to the next. Steady scenes go
 * through FrameSample, while loads and start-up use their own loops, because those watch for an
 * end condition and stop at a frame limit.
 */
using System.Diagnostics;
using System.Numerics;
using Pawland.Game;
using Pawland.Game.Core;
using Pawland.Game.Scenes;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Scenes;

namespace Pawland.EngineBench;

/// <summary>
/// Prints the engine's own cost per frame (no drawing) for scenes of many objects with one component each,
/// and how long the game takes headless from start to its title scene, less the splash wait.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Gives each object a small piece of work per frame: it writes a new local position on a unit
    /// circle, so the transform really changes.
    /// </summary>
    private sealed class Spinner : Component
    {
        private float angle;

        protected override void Update()
        {
            // The angle is in radians, as Sin and Cos take it: a frame of 1/60 s adds 0.5.
            angle += Engine.Time.DeltaTime * 30f;
            Transform.LocalPosition = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
        }
    }

    /// <summary>
    /// The arguments are matched exactly, case included, and tested in this order, so with both
    /// "navigation" and "home" only the navigation figures run. Without a known word the full set
    /// runs.
    /// </summary>
    private static void Main(string[] args)
    {
        // "navigation" runs only the navigation and sky figures
        if (args.Contains("navigation"))
        {
            NavigationBench.Run();
            return;
        }
        // "home" runs only the home world figures
        if (args.Contains("home"))
        {
            HomeWorldBench.Measure();
            return;
        }
        // "town" runs only the town's place figures
        if (args.Contains("town"))
        {
            TownPlaceBench.Measure();
            return;
        }
        Console.WriteLine("objects  frames  mean us/frame  p99 us/frame  alloc bytes/frame");
        foreach (int count in new[] { 500, 2000, 8000 })
            MeasureObjects(count);
        MeasureStartUp();
        MeasurePlayToHome();
        Console.WriteLine();
        Console.WriteLine("scene      frames  mean us/frame  p50 us  p99 us  alloc bytes/frame");
        MeasureTitle();
        MeasureCrowd(200);
        Console.WriteLine();
        MeasureLoads();
        Console.WriteLine();
        NavigationBench.Run();
        Console.WriteLine();
        HomeWorldBench.Measure();
        Console.WriteLine();
        TownPlaceBench.Measure();
    }

    /// <summary>The title scene in steady state: the game started headless and left on its title for two seconds.</summary>
    private static void MeasureTitle()
    {
        using var host = new HeadlessHost();
        PawlandGame.Install(host.Engine);
        PawlandGame.Start(host.Engine);
        host.RunUntil(() => host.Engine.Scenes.Active.Name == SceneNames.Title, 400);
        // The frames after the title's arrival are left untimed, so what the scene does on
        // entering stays out of the sample.
        host.RunFrames(120);
        MeasureFrames(host, "title");
    }

    private static void MeasureCrowd(int pets)
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register(new SceneDefinition(PetCrowd.SceneName, 50, context =>
        {
            PetCrowd.Build(context, pets);
        }));
        host.Engine.Scenes.LoadNow(PetCrowd.SceneName);
        host.RunFrames(120);
        MeasureFrames(host, $"{pets} pets");
    }

    /// <summary>
    /// Prints one row of the scene table from 1200 timed frames. The column widths must match the
    /// heading that Main prints, and the bytes keep one decimal, so less than one byte per frame
    /// still shows.
    /// </summary>
    private static void MeasureFrames(HeadlessHost host, string label)
    {
        var sample = FrameSample.Run(host, 1200);
        Console.WriteLine($"{label,-9}  {sample.Count,6}  {sample.Mean,13:F1}  {sample.P50,6:F1}  {sample.P99,6:F1}  {sample.AllocatedPerFrame,17:F1}");
    }

    /// <summary>The longest frame while a scene loads, from the request to the new scene being in.</summary>
    private static void MeasureLoads()
    {
        // Pairs the same amount of work done in one step and split into several, so that the
        // longest frame shows what splitting gains.
        Console.WriteLine("load                              frames  longest frame ms");
        MeasureLoad("200 pets, one step", new SceneDefinition("CrowdOne", 51, context =>
        {
            PetCrowd.Build(context, 200);
        }));
        MeasureLoad("200 pets, 20 steps", new SceneDefinition("CrowdSteps", 52, CrowdInSteps));
        MeasureLoad("300 ms builder, one step", new SceneDefinition("SlowOne", 53, _ => Spin(300)));
        MeasureLoad("300 ms builder, 10 steps", new SceneDefinition("SlowSteps", 54, SlowInSteps));
    }

    /// <summary>
    /// Hands back the progress after each batch, which gives the loader a place to pause. The stage
    /// is set before the first yield, so it belongs to the first step together with the first ten
    /// pets.
    /// </summary>
    private static IEnumerable<float> CrowdInSteps(SceneContext context)
    {
        PetCrowd.Stage(context, 200);
        for (int step = 0; step < 20; step++)
        {
            // The ranges join without a gap: step 0 covers 0 to 10, step 19 covers 190 to 200, and
            // the progress then reaches 20 / 20 = 1.
            PetCrowd.Place(context, step * 10, step * 10 + 10, 200);
            yield return (step + 1) / 20f;
        }
    }

    /// <summary>
    /// Ten spins of 30 ms add up to the 300 ms of the single-step builder, so the two rows differ
    /// in the splitting alone.
    /// </summary>
    private static IEnumerable<float> SlowInSteps(SceneContext context)
    {
        for (int step = 0; step < 10; step++)
        {
            Spin(30);
            yield return (step + 1) / 10f;
        }
    }

    /// <summary>
    /// Loads a scene over one that is already running and records the worst frame on the way. The
    /// pet content is registered beforehand, which keeps that work out of the timed load.
    /// </summary>
    private static void MeasureLoad(string label, SceneDefinition definition)
    {
        using var host = new HeadlessHost();
        Pawland.Game.Content.PetContent.Register(host.Engine.Resources);
        host.Engine.Scenes.Register(new SceneDefinition("Warm", 60, context => PetCrowd.Build(context, 20)));
        host.Engine.Scenes.Register(definition);
        host.Engine.Scenes.LoadNow("Warm");
        // The warm scene runs a while first, so that the costs of a host's first frames do not
        // land in the longest frame of the load.
        host.RunFrames(30);
        var operation = host.Engine.Scenes.LoadAsync(definition.Name);
        double longest = 0;
        int frames = 0;
        // A load that does not finish stops at 1000 frames and still prints its row, so a count of
        // 1000 points to that case.
        while (!operation.IsDone && frames < 1000)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            frames++;
        }
        Console.WriteLine($"{label,-32}  {frames,6}  {longest,16:F1}");
    }

    /// <summary>
    /// Keeps the thread busy by the clock instead of sleeping, as a slow builder would. It lasts at
    /// least the time asked for; zero or less returns at once.
    /// </summary>
    private static void Spin(double milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalMilliseconds < milliseconds)
        {
        }
    }

    /// <summary>From the press of play on the title, with a pet in slot 0 and no advert due, to the home world being in.</summary>
    private static void MeasurePlayToHome()
    {
        using var host = new HeadlessHost();
        // The slot is filled before the game starts, so the pet is already stored when the menu
        // comes up.
        host.Store.SetInt(Pawland.Game.Core.StoredKeys.SlotUsed(0), 1);
        host.Store.SetString(Pawland.Game.Core.StoredKeys.Race(0), Pawland.Game.Core.PetRaces.First);
        PawlandGame.Install(host.Engine);
        PawlandGame.Start(host.Engine);
        host.RunUntil(() => host.Engine.Scenes.Active.Name == SceneNames.Title, 400);
        host.RunFrames(5);
        var menu = host.Engine.Objects.FindObjectOfType<Pawland.Game.Core.Manager_Main_Menu>()!;
        // A cooldown of 60 keeps an advert from coming between the press of play and the load.
        host.Engine.Objects.FindObjectOfType<Pawland.Game.Core.Manager_Corvel_Ads>()!.interstitialCooldown = 60f;
        menu.Button_Singleplayer();
        menu.Button_Create_Pet(0);
        // The menu's steps and these frames come before the clock starts, so the figure begins at
        // the press of play itself.
        host.RunFrames(8);
        var clock = Stopwatch.StartNew();
        menu.Button_Pet_List_Play();
        int frames = 0;
        while (host.Engine.Scenes.Active.Name != "HomeWorld" && frames < 100)
        {
            host.RunFrames(1);
            frames++;
        }
        Console.WriteLine($"play offline to the home world (no advert due): {frames} frames, {clock.Elapsed.TotalMilliseconds:F1} ms of work");
    }

    /// <summary>
    /// Fills a scene with objects that carry one Spinner each and samples 2000 frames after 120
    /// untimed ones. The bytes are divided as whole numbers, so a fraction of a byte per frame
    /// prints as 0.
    /// </summary>
    private static void MeasureObjects(int count)
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register(new SceneDefinition("Bench", 2, context =>
        {
            for (int i = 0; i < count; i++)
                context.Create("o" + i).AddComponent<Spinner>();
        }));
        host.Engine.Scenes.LoadNow("Bench");
        host.RunFrames(120);

        var sample = FrameSample.Run(host, 2000);
        Console.WriteLine($"{count,7}  {sample.Count,6}  {sample.Mean,13:F1}  {sample.P99,12:F1}  {sample.Allocated / sample.Count,17}");
    }

    private static void MeasureStartUp()
    {
        // The clock starts before the host is made, so its construction counts towards the first
        // frame's time.
        var clock = Stopwatch.StartNew();
        using var host = new HeadlessHost();
        PawlandGame.Install(host.Engine);
        PawlandGame.Start(host.Engine);
        double firstFrame = 0;
        host.RunFrames(1);
        firstFrame = clock.Elapsed.TotalMilliseconds;
        // The count starts at 1 because the first frame has already run above.
        int frames = 1;
        while (host.Engine.Scenes.Active.Name != "Title" && frames < 1000)
        {
            host.RunFrames(1);
            frames++;
        }
        double work = clock.Elapsed.TotalMilliseconds;
        Console.WriteLine();
        Console.WriteLine($"headless start-up: first frame after {firstFrame:F1} ms; title scene after {frames} frames, {work:F1} ms of work (the 2 s splash is game time, not waited here)");
    }
}
