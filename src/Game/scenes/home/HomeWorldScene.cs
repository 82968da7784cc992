using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>
/// Build index 2: the home world, a green valley with an avenue and three streets, the places along them and
/// an east area reached by teleport. Built in small steps (look, cameras, ground, scenery, places, spots,
/// edges, screen, shop screens, life), each of which can run as its own loading step. The still scenery is vertex-coloured
/// meshes with one material, cut into cells so only the cells in view are drawn, so the software renderer keeps up.
/// </summary>
internal sealed partial class HomeWorldScene
{
    /// <summary>The scenery's random placement is the same on every visit.</summary>
    public const int ScenerySeed = 2026;

    private readonly SceneContext context;
    private readonly Engine engine;
    private readonly Random random = new(ScenerySeed);
    private readonly List<(int Sign, WorldText Text)> signs = new();
    private readonly List<WorldZone> zones = new();
    private Manager_World_UI? ui;
    private Manager_World_Buttons? buttons;

    private HomeWorldScene(SceneContext context)
    {
        this.context = context;
        engine = context.Engine;
    }

    /// <summary>The steps in their order; the scene's screen comes last so it can hand out the signs and zones.</summary>
    public static IReadOnlyList<Action<HomeWorldScene>> Steps { get; } =
    [
        s => s.BuildLook(), s => s.BuildCameras(), s => s.BuildGround(), s => s.BuildScenery(),
        s => s.BuildPlaces(), s => s.BuildSpots(), s => s.BuildEdges(), s => s.BuildScreen(),
        s => s.BuildShopScreens(), s => s.BuildLife(),
    ];

    public static void Build(SceneContext context)
    {
        var scene = new HomeWorldScene(context);
        foreach (var step in Steps)
            step(scene);
    }

    /// <summary>The same build one step a frame, each step reporting the share of the building done.</summary>
    public static IEnumerable<float> BuildInSteps(SceneContext context)
    {
        var scene = new HomeWorldScene(context);
        for (int i = 0; i < Steps.Count; i++)
        {
            Steps[i](scene);
            yield return (i + 1f) / Steps.Count;
        }
    }

    private void BuildLook()
    {
        var look = context.Scene.Look;
        look.SkyTop = Rgba.Hex("#7cc6f2");
        look.SkyHorizon = Rgba.Hex("#fff3dc");
        look.Ambient = new Rgba(0.55f, 0.57f, 0.66f);
        look.FogColor = Rgba.Hex("#f4f0e4");
        // fog is complete before the cameras' far plane, so what the plane cuts is never seen
        look.FogRange = new Vector2(22f, 75f);
        // the sun and moon come with the day-night sky (BuildLife)
    }

    private void BuildCameras()
    {
        var spawn = WorldPetSpawner.SpawnPoint;
        var follow = context.Create("FollowCamera");
        follow.Tag = GameTags.FirstCamera;
        follow.AddComponent(new Camera { FieldOfView = 52f, Far = 90f });
        follow.Transform.Position = spawn + PetCameraFollow.OffsetOf(0);
        follow.Transform.LookAt(spawn);
        follow.AddComponent<PetCameraFollow>();

        var chase = context.Create("ChaseCamera");
        chase.Tag = GameTags.SecondCamera;
        chase.AddComponent(new Camera { FieldOfView = 60f, Far = 90f, Enabled = false });
        chase.Transform.Position = spawn + new Vector3(0, 2.6f, -4.2f);
        chase.AddComponent<PetChaseCamera>();
    }

    private void BuildGround()
    {
        Slab("ValleyGround", HomeLayout.Valley);
        Slab("EastGround", HomeLayout.EastArea);
    }

    /// <summary>
    /// The darker rim around a path, as four strips: a rim as one slab under the whole path would be filled
    /// again by the path above it, pixel by pixel, which a software renderer pays for.
    /// </summary>
    private static void PathEdges(SceneryBatch batch, Vector2 mid, Vector2 extent)
    {
        const float rim = 0.25f;
        var half = extent / 2f + new Vector2(rim / 2f);
        foreach (float side in (float[])[-1f, 1f])
        {
            batch.Block(new Vector3(mid.X + side * half.X, 0f, mid.Y), new Vector3(rim, 0.02f, extent.Y + 2f * rim), SceneryModels.PathEdge);
            batch.Block(new Vector3(mid.X, 0f, mid.Y + side * half.Y), new Vector3(extent.X, 0.02f, rim), SceneryModels.PathEdge);
        }
    }

    private void Slab(string name, (Vector2 Min, Vector2 Max) area)
    {
        var size = area.Max - area.Min;
        var center = (area.Min + area.Max) / 2f;
        var batch = new SceneryBatch();
        foreach (var (min, max) in HomeLayout.Paths)
        {
            var lo = Vector2.Max(min, area.Min);
            var hi = Vector2.Min(max, area.Max);
            if (lo.X >= hi.X || lo.Y >= hi.Y)
                continue;
            var mid = (lo + hi) / 2f;
            var extent = hi - lo;
            PathEdges(batch, mid, extent);
            batch.Block(new Vector3(mid.X, 0f, mid.Y), new Vector3(extent.X, 0.035f, extent.Y), SceneryModels.Path);
        }
        // the grass goes in after the paths that lie on it, so their pixels hide its own and are shaded once
        batch.Block(new Vector3(center.X, -0.4f, center.Y), new Vector3(size.X, 0.4f, size.Y), SceneryModels.Grass);
        // darker patches so the lawn is never one flat colour, in cells that are skipped out of view
        var lawn = new SceneryGrid(SceneryCell);
        int patches = (int)(size.X * size.Y / 70f);
        for (int i = 0; i < patches; i++)
        {
            var point = area.Min + new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
            if (HomeLayout.IsKeptClear(point))
                continue;
            float radius = 1.2f + (float)random.NextDouble() * 2.2f;
            var tint = random.NextDouble() < 0.5 ? SceneryModels.GrassDark : SceneryModels.GrassLight;
            lawn.At(new Vector3(point.X, 0f, point.Y)).Add(SceneryShapes.Patch, new Vector3(point.X, 0f, point.Y), new Vector3(radius, 0.012f, radius * 0.8f), tint,
                (float)random.NextDouble() * 180f);
        }
        var ground = batch.Build(engine, name)!;
        lawn.Build(engine, name + "Patches");
        var floor = ground.AddComponent(new BoxCollider { Size = new Vector3(size.X, 1f, size.Y) });
        floor.Center = new Vector3(center.X, -0.5f, center.Y);
    }
}
