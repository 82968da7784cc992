using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Platform.Navigation;

/// <summary>
/// An engine's navigation: the walkable grid of the active scene (baked as the scene's last loading step)
/// and the agents that are live now, which walk on it and keep clear of each other. Agents join and leave as
/// they are enabled and disabled, so nothing is searched per frame.
/// </summary>
public sealed class NavigationWorld : IFrameHook
{
    private readonly Engine engine;
    private readonly List<NavAgent> agents = new();
    private NavGrid? grid;
    private GridPathFinder? finder;
    private Scene? gridScene;

    private NavigationWorld(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>The engine's navigation, made on first use.</summary>
    public static NavigationWorld For(Engine engine)
    {
        if (engine.GetHook<NavigationWorld>() is { } existing)
            return existing;
        var world = new NavigationWorld(engine);
        engine.AddHook(world);
        return world;
    }

    /// <summary>
    /// Bakes the active scene's static colliders over <paramref name="bounds"/> into cells of
    /// <paramref name="cellSize"/> metres; the grid serves that scene until another is loaded. Agents already
    /// live are set down on it.
    /// </summary>
    public static NavGrid Bake(Engine engine, BoundingBox bounds, float cellSize) =>
        For(engine).Bake(engine.Scenes.Active, new NavBakeSettings(bounds, cellSize));

    public NavGrid Bake(Scene scene, NavBakeSettings settings)
    {
        var baked = NavGrid.FromSpans(ReadColliders(scene, settings));
        Use(scene, baked);
        return baked;
    }

    /// <summary>
    /// The same bake as a scene's loading steps: this one reads the building scene's colliders, another core
    /// works the grid out meanwhile, and a further bake step puts it in place (waiting for it, if need be),
    /// so that no frame pays for the whole bake.
    /// </summary>
    public static void BakeInSteps(SceneContext context, BoundingBox bounds, float cellSize, int order)
    {
        var world = For(context.Engine);
        var scene = context.Scene;
        var read = world.ReadColliders(scene, new NavBakeSettings(bounds, cellSize));
        var working = Task.Run(() => NavGrid.FromSpans(read));
        context.AddBakeStep(_ => world.Use(scene, working.GetAwaiter().GetResult()), order);
    }

    private BakedSpans ReadColliders(Scene scene, NavBakeSettings settings)
    {
        var colliders = new List<Collider>();
        foreach (var root in scene.RootObjects)
            CollectColliders(root, colliders);
        return NavGrid.ReadColliders(colliders, settings);
    }

    /// <summary>Puts a grid in place for a scene (a grid baked elsewhere, or a test's).</summary>
    public void Use(Scene scene, NavGrid baked)
    {
        grid = baked;
        finder = new GridPathFinder(baked);
        gridScene = scene;
        foreach (var agent in agents)
            agent.SetDown();
    }

    /// <summary>The grid of the active scene, or null when it has none.</summary>
    public NavGrid? Grid => gridScene is not null && gridScene == engine.Scenes.Active && gridScene.IsLoaded ? grid : null;

    internal GridPathFinder? Finder => Grid is null ? null : finder;

    /// <summary>The agents live now, in the order they became live.</summary>
    public IReadOnlyList<NavAgent> Agents => agents;

    /// <summary>Runs after the physics; agents move in their own Update.</summary>
    public int Order => 150;

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 onFloor)
    {
        onFloor = point;
        if (Grid is not { } g || !g.TryNearestWalkable(point, maxDistance, -1, out int cell))
            return false;
        onFloor = Nearest(g, cell, point);
        return true;
    }

    internal void Join(NavAgent agent)
    {
        if (!agents.Contains(agent))
            agents.Add(agent);
    }

    internal void Leave(NavAgent agent) => agents.Remove(agent);

    /// <summary>The point of a cell nearest to <paramref name="point"/>, on its floor.</summary>
    internal static Vector3 Nearest(NavGrid g, int cell, Vector3 point)
    {
        var center = g.Layout.CellCenter(cell);
        // just inside the cell, so the point reads as that cell again
        float half = g.Layout.CellSize * 0.499f;
        float x = Math.Clamp(point.X, center.X - half, center.X + half);
        float z = Math.Clamp(point.Z, center.Y - half, center.Y + half);
        return new Vector3(x, g.FloorHeight(cell), z);
    }

    private static void CollectColliders(GameObject obj, List<Collider> colliders)
    {
        if (!obj.ActiveInHierarchy)
            return;
        foreach (var component in obj.Components)
        {
            if (component is Collider { Enabled: true } collider)
                colliders.Add(collider);
        }
        foreach (var child in obj.Transform.Children)
            CollectColliders(child.GameObject, colliders);
    }
}
