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
    private ShopsBuilder? shops;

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
        .. Enumerable.Range(0, ShopsBuilder.Parts).Select(part => (Action<HomeWorldScene>)(s => s.BuildShopScreens(part))),
        s => s.BuildLife(),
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

    // the sun and moon come with the day-night sky (BuildLife); the shops' catalogue is read meanwhile
    private void BuildLook()
    {
        ShopCatalogueFile.ReadAhead();
        OutdoorLook.Apply(context.Scene.Look, Rgba.Hex("#7cc6f2"));
    }

    private void BuildCameras()
    {
        var spawn = WorldPetSpawner.SpawnPoint;
        var follow = context.Create("FollowCamera");
        follow.Tag = GameTags.FirstCamera;
        // narrow enough that the pet, at the usual zoom, stands a tenth of the window high
        follow.AddComponent(new Camera { FieldOfView = PetCameraFollow.FieldOfView, Far = 90f });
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

    private void Slab(string name, (Vector2 Min, Vector2 Max) area) =>
        GroundSlab.Build(engine, name, area, HomeLayout.Paths, HomeLayout.IsKeptClear, random, SceneryCell, SceneryModels.Grass);
}
