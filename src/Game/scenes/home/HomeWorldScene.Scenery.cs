using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

internal sealed partial class HomeWorldScene
{
    /// <summary>
    /// The side of a scenery cell: the follow camera looks steeply down and sees about one cell around the pet,
    /// so a renderer that skips what is out of view draws a few cells, not the valley.
    /// </summary>
    public const float SceneryCell = 16f;

    private GameObject? crowns;

    /// <summary>A tree's crown as a shape only the cameras meet, so they stop short of it; one object holds them all.</summary>
    private void CameraCrown(Vector3 at, float size, bool pine)
    {
        if (crowns is null)
        {
            crowns = context.Create("TreeCrowns");
            GameLayers.ForCamerasOnly(engine, crowns);
        }
        var (center, radius) = SceneryModels.Crown(at, size, pine);
        crowns.AddComponent(new SphereCollider { Radius = radius, Center = center });
    }

    private void BuildScenery()
    {
        var grid = new SceneryGrid(SceneryCell);
        var trunks = context.Create("TreeTrunks");
        var (min, max) = HomeLayout.Valley;
        // trees thick along the edges, scattered inside; flowers and rocks between them
        for (int i = 0; i < 900; i++)
        {
            var point = new Vector2(Lerp(min.X + 1.5f, max.X - 1.5f), Lerp(min.Y + 1.5f, max.Y - 1.5f));
            if (HomeLayout.IsKeptClear(point))
                continue;
            float edge = MathF.Min(MathF.Min(point.X - min.X, max.X - point.X), MathF.Min(point.Y - min.Y, max.Y - point.Y));
            double chance = edge < 6f ? 0.55 : 0.08;
            var at = new Vector3(point.X, 0f, point.Y);
            double roll = random.NextDouble();
            if (roll < chance)
            {
                float size = 2.4f + (float)random.NextDouble() * 1.4f;
                bool pine = random.NextDouble() < 0.35;
                SceneryModels.Tree(grid.At(at), at, size, pine, random.Next(8));
                CameraCrown(at, size, pine);
                var trunk = engine.CreateObject("Trunk", trunks.Transform);
                trunk.Transform.Position = at;
                trunk.AddComponent(new CapsuleCollider { Radius = size * 0.12f, Height = 2.4f, Center = new Vector3(0, 1.2f, 0) });
            }
            else if (roll < chance + 0.08)
            {
                SceneryModels.Flowers(grid.At(at), at, random.Next(10));
            }
            else if (roll < chance + 0.11)
            {
                SceneryModels.Bush(grid.At(at), at, 0.8f + (float)random.NextDouble() * 0.6f, random.Next(8));
            }
            else if (roll < chance + 0.125)
            {
                SceneryModels.Rock(grid.At(at), at, 0.6f + (float)random.NextDouble() * 0.6f, random.Next(8));
            }
        }

        // lamps along the avenue and benches by the pond
        for (float z = -36f; z <= 120f; z += 16f)
        {
            SceneryModels.Lamp(grid.At(new Vector3(3.6f, 0, z)), new Vector3(3.6f, 0, z));
            SceneryModels.Lamp(grid.At(new Vector3(-3.6f, 0, z + 8f)), new Vector3(-3.6f, 0, z + 8f));
        }
        BuildPond(grid.At(HomeLayout.Pond));
        for (int i = 0; i < HomeLayout.GardenFlowers.Length; i++)
            SceneryModels.Flowers(grid.At(HomeLayout.GardenFlowers[i]), HomeLayout.GardenFlowers[i], i);
        for (int i = 0; i < HomeLayout.GardenBushes.Length; i++)
            SceneryModels.Bush(grid.At(HomeLayout.GardenBushes[i]), HomeLayout.GardenBushes[i], 1.1f, i);

        grid.Build(engine, "Scenery");
    }

    private void BuildPond(SceneryBatch batch)
    {
        var pond = HomeLayout.Pond;
        batch.Add(SceneryShapes.Disc, pond + new Vector3(0, -0.05f, 0), new Vector3(12f, 0.09f, 8f), SceneryModels.Stone);
        batch.Add(SceneryShapes.Disc, pond, new Vector3(11f, 0.06f, 7f), SceneryModels.Water);
        for (int i = 0; i < 14; i++)
        {
            float angle = i * MathF.PI * 2f / 14f;
            var rim = pond + new Vector3(MathF.Cos(angle) * 5.8f, 0, MathF.Sin(angle) * 3.8f);
            SceneryModels.Rock(batch, rim, 0.7f + (i % 3) * 0.2f, i);
        }
        SceneryModels.Bench(batch, pond + new Vector3(-4f, 0, -5.5f), 0f);
        SceneryModels.Bench(batch, pond + new Vector3(4f, 0, -5.5f), 0f);
        SceneryModels.Bush(batch, pond + new Vector3(7.5f, 0, 1f), 1.2f, 2);
        // the water is not for walking: a low rim keeps the pet on the bank
        var water = context.Create("PondEdge");
        water.Transform.Position = pond;
        water.AddComponent(new BoxCollider { Size = new Vector3(9f, 1f, 5.6f), Center = new Vector3(0, 0.5f, 0) });
    }

    private float Lerp(float from, float to) => from + (float)random.NextDouble() * (to - from);
}
