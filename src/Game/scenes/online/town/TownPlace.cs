using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>
/// The online town as a place, from <see cref="TownLayout"/>: its grounds and edges, the buildings, spots,
/// slides, rides and cable car, the apartments' insides and the dead lawn, every trigger volume (only the
/// fall reset acts here), the world labels and the day-night sky with its lamps. Still scenery is
/// vertex-coloured meshes with one material in 16-unit ground cells, so the renderer draws only the cells in
/// view; each moving part of a ride is a mesh of its own on the object that moves.
/// </summary>
internal sealed partial class TownPlace
{
    /// <summary>The scenery's random placement is the same on every visit, on every player's screen.</summary>
    public const int ScenerySeed = 2119;

    private readonly SceneContext context;
    private readonly Engine engine;
    private readonly Random random = new(ScenerySeed);
    private readonly SceneryGrid grid = new(HomeWorldScene.SceneryCell);
    private readonly TownPlaceParts parts = new();
    private readonly GameObject solids;
    private readonly GameObject zoneRoot;

    private TownPlace(SceneContext context)
    {
        this.context = context;
        engine = context.Engine;
        solids = context.Create("TownSolids");
        zoneRoot = context.Create("TownZones");
    }

    /// <summary>The place in one go.</summary>
    public static TownPlaceParts Build(SceneContext context)
    {
        TownPlaceParts? built = null;
        foreach (float _ in BuildInSteps(context, parts => built = parts))
        {
        }
        return built!;
    }

    /// <summary>The same build one part a frame, each step reporting the share done; <paramref name="built"/> gets the parts at the end.</summary>
    public static IEnumerable<float> BuildInSteps(SceneContext context, Action<TownPlaceParts>? built = null)
    {
        var place = new TownPlace(context);
        Action[] steps =
        [
            place.BuildLook, place.BuildGround, place.BuildEdges, place.BuildBuildings, place.BuildSpots, place.BuildSlides,
            place.BuildRides, place.BuildCableCar, place.BuildApartments, place.BuildDeadLawn, place.BuildZones, place.BuildTrees,
            place.Finish,
        ];
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i]();
            yield return (i + 1f) / steps.Length;
        }
        built?.Invoke(place.parts);
    }

    /// <summary>The still scenery's cells go in once everything has added to them; then the sky and its lights.</summary>
    private void Finish()
    {
        grid.Build(engine, "TownScenery");
        parts.Sky = HomeSky.Install(context, TownLayout.Lamps);
        RoomLights(parts.Sky.NightLights);
    }

    private void BuildLook() => OutdoorLook.Apply(context.Scene.Look, Rgba.Hex("#8fb8f2"));

    /// <summary>A still collider standing on <paramref name="baseCenter"/>.</summary>
    private void Solid(Vector3 baseCenter, Vector3 size, float yaw = 0f)
    {
        var solid = engine.CreateObject("Solid", solids.Transform);
        solid.Transform.Position = baseCenter;
        solid.Transform.Rotation = Platform.Mathematics.Rotation.Euler(0f, yaw, 0f);
        solid.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2f, 0) });
    }

    /// <summary>A world label, outlined so it reads on any background.</summary>
    private WorldText Label(string name, Vector3 at, string text, float size = 0.46f)
    {
        var obj = context.Create(name);
        obj.Transform.Position = at;
        return obj.AddComponent(new WorldText { Text = text, Size = size, Color = Rgba.Hex("#4a3b73"), OutlineColor = new Rgba(1, 1, 1, 0.95f) });
    }

    private float Range(float from, float to) => from + (float)random.NextDouble() * (to - from);
}
