using System.Numerics;
using Pawland.Game.Content;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

/// <summary>
/// A walkable ground area: a grass slab whose top is y 0 with a collider under it, the paths that cross it
/// (each with a darker rim), and darker and lighter lawn patches in scenery cells, so no lawn is one flat colour.
/// </summary>
internal static class GroundSlab
{
    /// <summary>Builds the area; <paramref name="extra"/> may add more still parts to the slab's own batch.</summary>
    public static GameObject Build(Engine engine, string name, (Vector2 Min, Vector2 Max) area, IReadOnlyList<(Vector2 Min, Vector2 Max)> paths,
        Func<Vector2, bool> keptClear, Random random, float cellSize, Rgba grass, Action<SceneryBatch>? extra = null, (Rgba Dark, Rgba Light)? patchTints = null)
    {
        var size = area.Max - area.Min;
        var center = (area.Min + area.Max) / 2f;
        var batch = new SceneryBatch();
        foreach (var (min, max) in paths)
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
        extra?.Invoke(batch);
        // the grass goes in after what lies on it, so their pixels hide its own and are shaded once
        batch.Block(new Vector3(center.X, -0.4f, center.Y), new Vector3(size.X, 0.4f, size.Y), grass);
        // patches in cells that are skipped out of view
        var (dark, light) = patchTints ?? (SceneryModels.GrassDark, SceneryModels.GrassLight);
        var lawn = new SceneryGrid(cellSize);
        int patches = (int)(size.X * size.Y / 70f);
        for (int i = 0; i < patches; i++)
        {
            var point = area.Min + new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
            if (keptClear(point))
                continue;
            float radius = 1.2f + (float)random.NextDouble() * 2.2f;
            var tint = random.NextDouble() < 0.5 ? dark : light;
            lawn.At(new Vector3(point.X, 0f, point.Y)).Add(SceneryShapes.Patch, new Vector3(point.X, 0f, point.Y), new Vector3(radius, 0.012f, radius * 0.8f), tint,
                (float)random.NextDouble() * 180f);
        }
        var ground = batch.Build(engine, name)!;
        lawn.Build(engine, name + "Patches");
        var floor = ground.AddComponent(new BoxCollider { Size = new Vector3(size.X, 1f, size.Y) });
        floor.Center = new Vector3(center.X, -0.5f, center.Y);
        return ground;
    }

    /// <summary>
    /// The darker rim around a path, as four strips: a rim as one slab under the whole path would be filled
    /// again by the path above it, pixel by pixel, which a software renderer pays for.
    /// </summary>
    public static void PathEdges(SceneryBatch batch, Vector2 mid, Vector2 extent)
    {
        const float rim = 0.25f;
        var half = extent / 2f + new Vector2(rim / 2f);
        foreach (float side in (float[])[-1f, 1f])
        {
            batch.Block(new Vector3(mid.X + side * half.X, 0f, mid.Y), new Vector3(rim, 0.02f, extent.Y + 2f * rim), SceneryModels.PathEdge);
            batch.Block(new Vector3(mid.X, 0f, mid.Y + side * half.Y), new Vector3(extent.X, 0.02f, rim), SceneryModels.PathEdge);
        }
    }
}
