/*
 * Lays the ground slabs and paving, closes every ground in with fences and unseen walls, and
 * plants trees, flowers and hills. BuildGround hands GroundSlab the paths, a test for places to
 * keep clear and, for the town, PavedPlaces as a callback that adds to the slab's batch.
 * BuildEdges and BuildTrees work from the same rectangles in TownLayout, through Fenced and Ring.
 * The slabs and the planting share one random source, so a change in how many numbers one step
 * draws alters what later steps get.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

internal sealed partial class TownPlace
{
    /// <summary>Above the height at which a flying pet is put back at the spawn, so nothing flies out over them.</summary>
    private const float WallHeight = 32f;

    /// <summary>
    /// How far inside a ground's edge its fence and unseen walls stand; the garden walks start at
    /// the same line.
    /// </summary>
    private const float EdgeInset = 1f;

    private static readonly Rgba DeadGrass = Rgba.Hex("#a9c9b6");
    private static readonly (Rgba, Rgba) DeadPatches = (Rgba.Hex("#9dbfae"), Rgba.Hex("#b8d4c4"));

    private void BuildGround()
    {
        GroundSlab.Build(engine, "TownGround", TownLayout.Town, TownLayout.Paths, TownLayout.IsKeptClear, random, HomeWorldScene.SceneryCell,
            SceneryModels.Grass, PavedPlaces);
        var (deadMin, deadMax) = TownLayout.DeadLawn;
        // Two strips 2.4 wide cross at the lawn's middle and run from edge to edge.
        var deadMid = (deadMin + deadMax) / 2f;
        (Vector2, Vector2)[] deadPaths = [(new(deadMid.X - 1.2f, deadMin.Y), new(deadMid.X + 1.2f, deadMax.Y)), (new(deadMin.X, deadMid.Y - 1.2f), new(deadMax.X, deadMid.Y + 1.2f))];
        GroundSlab.Build(engine, "DeadLawn", TownLayout.DeadLawn, deadPaths,
            p => Vector2.Distance(p, new Vector2(TownLayout.Shrine.X, TownLayout.Shrine.Z)) < 5f, random, HomeWorldScene.SceneryCell, DeadGrass, patchTints: DeadPatches);
        for (int i = 0; i < TownLayout.Gardens.Length; i++)
        {
            // Rooms, Gardens and ApartmentInsides are read with the same index, so their entries
            // must stay in the same order.
            var (min, max, _) = TownLayout.Rooms[i];
            var garden = TownLayout.Gardens[i];
            float doorX = Online.TownPoints.ApartmentInsides[i].X;
            (Vector2, Vector2)[] walk = [(new(doorX - 1f, garden.Min.Y + EdgeInset), new(doorX + 1f, min.Y))];
            // The area kept clear is the room grown by 2 on every side: for the first room x 193
            // to 207 and z 87.5 to 100.5.
            GroundSlab.Build(engine, "Garden" + i, garden, walk,
                p => p.X > min.X - 2f && p.X < max.X + 2f && p.Y > min.Y - 2f && p.Y < max.Y + 2f, random, HomeWorldScene.SceneryCell, SceneryModels.Grass);
        }
    }

    /// <summary>The plaza's paving with a ring round the spawn, and the soft ground under the rides.</summary>
    private static void PavedPlaces(SceneryBatch batch)
    {
        var (min, max) = TownLayout.Plaza;
        var mid = (min + max) / 2f;
        var extent = max - min;
        GroundSlab.PathEdges(batch, mid, extent);
        batch.Block(new Vector3(mid.X, 0f, mid.Y), new Vector3(extent.X, 0.035f, extent.Y), TownModels.Pavement);
        // Flat layers here are stacked by thousandths: the paving's top is at 0.035, and the discs
        // start at 0.036. Layers at equal heights would flicker, so keep each above the one it
        // covers.
        var spawn = Online.Online_Pet_Spawner.SpawnPoint with { Y = 0.036f };
        // The darker disc is 0.6 wider than the one laid over it, so only a thin ring of it shows.
        batch.Add(SceneryShapes.Disc, spawn, new Vector3(6.8f, 0.008f, 6.8f), TownModels.Cobble);
        batch.Add(SceneryShapes.Disc, spawn, new Vector3(6.2f, 0.01f, 6.2f), TownModels.Pavement);
        batch.Add(SceneryShapes.Disc, TownLayout.Fountain with { Y = 0.036f }, new Vector3(7f, 0.01f, 7f), SceneryModels.Stone);
        // joints between the paving stones, so the plaza reads as paved even close up
        for (float x = min.X + 1.5f; x < max.X - 0.5f; x += 1.5f)
            batch.Block(new Vector3(x, 0.035f, mid.Y), new Vector3(0.05f, 0.004f, extent.Y), TownModels.Cobble);
        // The joints rise to 0.039 and the discs at the spawn lie higher, so the lines do not cut
        // across the ring or the paw.
        for (float z = min.Y + 1.5f; z < max.Y - 0.5f; z += 1.5f)
            batch.Block(new Vector3(mid.X, 0.035f, z), new Vector3(extent.X, 0.004f, 0.05f), TownModels.Cobble);
        // a paw print laid in the stones where every pet comes in
        var paw = spawn + new Vector3(0f, 0.004f, -0.4f);
        batch.Add(SceneryShapes.Disc, paw, new Vector3(2.3f, 0.01f, 1.9f), TownModels.PawMosaic);
        for (int i = 0; i < 4; i++)
        {
            // The four toes fan out at about -0.93, -0.31, 0.31 and 0.93 radians from +z, which
            // puts them at x of about -1.5, -0.6, 0.6 and 1.5 from the pad, the middle two further
            // forward.
            float angle = (i - 1.5f) * 0.62f;
            batch.Add(SceneryShapes.Disc, paw + new Vector3(MathF.Sin(angle) * 1.85f, 0f, MathF.Cos(angle) * 1.85f + 0.2f), new Vector3(0.85f, 0.01f, 0.95f), TownModels.PawMosaic);
        }

        var (playMin, playMax) = TownLayout.Playground;
        var playMid = (playMin + playMax) / 2f;
        var playSize = playMax - playMin;
        GroundSlab.PathEdges(batch, playMid, playSize);
        batch.Block(new Vector3(playMid.X, 0f, playMid.Y), new Vector3(playSize.X, 0.035f, playSize.Y), TownModels.Rubber);
        // The loops step by 4 and the test below divides by 4, so each step changes a cell's
        // number by one; change them together.
        for (float x = playMin.X + 2f; x < playMax.X - 1f; x += 4f)
        {
            for (float z = playMin.Y + 2f; z < playMax.Y - 1f; z += 4f)
            {
                // Draws every other cell as a checkerboard: x 7, z 81 gives 1 + 20, odd and left
                // out; x 11 gives 2 + 20, even and drawn. The casts cut towards zero, so the
                // pattern relies on positive coordinates.
                if (((int)(x / 4f) + (int)(z / 4f)) % 2 == 0)
                    batch.Block(new Vector3(x, 0.036f, z), new Vector3(2f, 0.006f, 2f), TownModels.RubberDark);
            }
        }
    }

    /// <summary>Fences and unseen walls just inside every ground's edge, hills beyond the town's, trees round the dead lawn and the gardens.</summary>
    private void BuildEdges()
    {
        var (min, max) = TownLayout.Town;
        // Hills 26 wide every 14 overlap into an unbroken ridge, sunk 2 below the ground. Opposite
        // rows are shifted by 7 so they do not mirror each other, and the variant comes from the
        // position, not from random.
        for (float x = min.X - 6f; x <= max.X + 6f; x += 14f)
        {
            Hill(new Vector3(x, -2f, max.Y + 9f), new Vector3(26f, 16f, 20f), (int)x);
            Hill(new Vector3(x + 7f, -2f, min.Y - 9f), new Vector3(26f, 14f, 20f), (int)x + 1);
        }
        for (float z = min.Y; z <= max.Y; z += 14f)
        {
            Hill(new Vector3(min.X - 9f, -2f, z), new Vector3(20f, 15f, 26f), (int)z);
            Hill(new Vector3(max.X + 9f, -2f, z + 7f), new Vector3(20f, 13f, 26f), (int)z + 1);
        }
        Fenced("TownWalls", TownLayout.Town);
        Fenced("DeadLawnWalls", TownLayout.DeadLawn);
        for (int i = 0; i < TownLayout.Gardens.Length; i++)
            Fenced("GardenWalls" + i, TownLayout.Gardens[i]);
    }

    private void Fenced(string name, (Vector2 Min, Vector2 Max) area)
    {
        // The fence and the unseen walls use the same shrunken rectangle, so a pet stops where the
        // fence is seen: for the town x -45 to 29 and z 63 to 151.
        var min = area.Min + new Vector2(EdgeInset);
        var max = area.Max - new Vector2(EdgeInset);
        grid.Fence(new Vector3(min.X, 0, min.Y), new Vector3(max.X, 0, min.Y));
        grid.Fence(new Vector3(min.X, 0, max.Y), new Vector3(max.X, 0, max.Y));
        grid.Fence(new Vector3(min.X, 0, min.Y), new Vector3(min.X, 0, max.Y));
        grid.Fence(new Vector3(max.X, 0, min.Y), new Vector3(max.X, 0, max.Y));
        AreaWalls.Build(context, name, min, max, WallHeight);
    }

    private void Hill(Vector3 at, Vector3 size, int variant) => SceneryModels.Hill(grid.At(at), at, size, variant);

    /// <summary>Trees thick along the town's edges and scattered inside, flowers and bushes between; a ring of trees round the dead lawn and each garden.</summary>
    private void BuildTrees()
    {
        var (min, max) = TownLayout.Town;
        for (int i = 0; i < 700; i++)
        {
            var point = new Vector2(Range(min.X + 2f, max.X - 2f), Range(min.Y + 2f, max.Y - 2f));
            // Rejected points are not tried again, so 700 is the number of attempts, not of
            // plants, and larger clear areas mean fewer plants.
            if (TownLayout.IsKeptClear(point))
                continue;
            // Distance to the nearest side; a point at x -43 is 3 from the west edge and falls in
            // the dense border.
            float edge = MathF.Min(MathF.Min(point.X - min.X, max.X - point.X), MathF.Min(point.Y - min.Y, max.Y - point.Y));
            double chance = edge < 5f ? 0.5 : 0.05;
            var at = new Vector3(point.X, 0f, point.Y);
            // One roll picks one outcome from stacked ranges. Near the edge, below 0.5 is a tree,
            // below 0.6 flowers, below 0.64 a bush; further in the limits are 0.05, 0.15 and 0.19.
            // Anything above stays empty.
            double roll = random.NextDouble();
            if (roll < chance)
                Tree(at, Range(2.4f, 3.6f), random.NextDouble() < 0.3);
            else if (roll < chance + 0.1)
                SceneryModels.Flowers(grid.At(at), at, random.Next(10));
            else if (roll < chance + 0.14)
                SceneryModels.Bush(grid.At(at), at, Range(0.8f, 1.3f), random.Next(8));
        }
        Ring(TownLayout.DeadLawn, pine: true);
        foreach (var garden in TownLayout.Gardens)
            Ring(garden, pine: false);
    }

    private void Ring((Vector2 Min, Vector2 Max) area, bool pine)
    {
        var (min, max) = area;
        // Trees stand 2.5 from the edge, which is 1.5 inside the fence, and the opposite row is
        // shifted by 2.
        for (float x = min.X + 3f; x < max.X - 2f; x += 4.5f)
        {
            Tree(new Vector3(x, 0, max.Y - 2.5f), Range(2.6f, 3.4f), pine);
            Tree(new Vector3(x + 2f, 0, min.Y + 2.5f), Range(2.2f, 2.8f), pine);
        }
        // Starts and ends further from the corners than the rows above, which already fill them.
        for (float z = min.Y + 6f; z < max.Y - 5f; z += 5f)
        {
            Tree(new Vector3(min.X + 2.5f, 0, z), Range(2.4f, 3.2f), pine);
            Tree(new Vector3(max.X - 2.5f, 0, z + 2f), Range(2.4f, 3.2f), pine);
        }
    }

    private void Tree(Vector3 at, float size, bool pine)
    {
        SceneryModels.Tree(grid.At(at), at, size, pine, random.Next(8));
        // Only a trunk is solid: a tree of size 3 gets a box 0.72 wide, and the height stays 2.4
        // for every size.
        Solid(at, new Vector3(size * 0.24f, 2.4f, size * 0.24f));
    }
}
