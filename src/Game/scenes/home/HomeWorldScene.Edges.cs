/*
 * Closes off the valley and the east area with scenery and walls, and lays the trigger that
 * catches a fall. BuildEdges puts hills, fences and trees into one local SceneryGrid and builds it
 * once they are all in, then adds the walls and the trigger as separate parts of the scene. The
 * rectangles come from HomeLayout as Vector2 pairs whose Y is the world's z.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.World;
using Pawland.Platform.Physics;

namespace Pawland.Game.Scenes;

internal sealed partial class HomeWorldScene
{
    private const float WallHeight = 6f;

    /// <summary>Hills and fences close both areas, unseen walls keep the pet in, and a wide trigger under everything catches a fall.</summary>
    private void BuildEdges()
    {
        // Pieces are only collected here until grid.Build, so new scenery must be added before
        // that call.
        var grid = new SceneryGrid(SceneryCell);
        var (min, max) = HomeLayout.Valley;
        // Runs from -52 to 46 in steps of 14, eight hills a side. Each is 26 wide, so neighbours
        // overlap by 12 and leave no gap; the far row is shifted by 7 so the two sides do not
        // mirror each other.
        for (float x = min.X - 6f; x <= max.X + 6f; x += 14f)
        {
            Hill(grid, new Vector3(x, -2f, max.Y + 9f), new Vector3(26f, 16f, 20f), (int)x);
            Hill(grid, new Vector3(x + 7f, -2f, min.Y - 9f), new Vector3(26f, 14f, 20f), (int)x + 1);
        }
        for (float z = min.Y; z <= max.Y; z += 14f)
        {
            Hill(grid, new Vector3(min.X - 9f, -2f, z), new Vector3(20f, 15f, 26f), (int)z);
            Hill(grid, new Vector3(max.X + 9f, -2f, z + 7f), new Vector3(20f, 13f, 26f), (int)z + 1);
        }
        // Fences and unseen walls use the same inset, so the pet stops where the fence stands:
        // from (-45, -48) to (40, 138) in the valley.
        float inset = 1f;
        grid.Fence(new Vector3(min.X + inset, 0, min.Y + inset), new Vector3(max.X - inset, 0, min.Y + inset));
        grid.Fence(new Vector3(min.X + inset, 0, max.Y - inset), new Vector3(max.X - inset, 0, max.Y - inset));
        grid.Fence(new Vector3(min.X + inset, 0, min.Y + inset), new Vector3(min.X + inset, 0, max.Y - inset));
        grid.Fence(new Vector3(max.X - inset, 0, min.Y + inset), new Vector3(max.X - inset, 0, max.Y - inset));
        var (eastMin, eastMax) = HomeLayout.EastArea;
        grid.Fence(new Vector3(eastMin.X + inset, 0, eastMin.Y + inset), new Vector3(eastMax.X - inset, 0, eastMin.Y + inset));
        grid.Fence(new Vector3(eastMin.X + inset, 0, eastMax.Y - inset), new Vector3(eastMax.X - inset, 0, eastMax.Y - inset));
        grid.Fence(new Vector3(eastMin.X + inset, 0, eastMin.Y + inset), new Vector3(eastMin.X + inset, 0, eastMax.Y - inset));
        grid.Fence(new Vector3(eastMax.X - inset, 0, eastMin.Y + inset), new Vector3(eastMax.X - inset, 0, eastMax.Y - inset));
        // Five pairs, at z 110 to 138. The left tree stands 3 further on, so its last one is at
        // 141, still inside the fence at 142.
        for (float z = eastMin.Y + 3f; z < eastMax.Y; z += 7f)
        {
            var right = new Vector3(eastMax.X - 3f, 0, z);
            var left = new Vector3(eastMin.X + 3f, 0, z + 3f);
            SceneryModels.Tree(grid.At(right), right, 3f, pine: true, (int)z);
            SceneryModels.Tree(grid.At(left), left, 2.6f, pine: false, (int)z);
            // Position, size and kind repeat those of the tree above and must change together with
            // them.
            CameraCrown(right, 3f, pine: true);
            CameraCrown(left, 2.6f, pine: false);
        }
        grid.Build(engine, "Edges");

        AreaWalls.Build(context, "ValleyWalls", min + new Vector2(inset), max - new Vector2(inset), WallHeight);
        AreaWalls.Build(context, "EastWalls", eastMin + new Vector2(inset), eastMax - new Vector2(inset), WallHeight);

        var fall = context.Create("FallReset");
        // The box is 20 high around y -30, so its top at -20 lies well below the ground at 0. It
        // spans x -130 to 190 and z -163 to 257, beyond both areas on all sides.
        fall.Transform.Position = new Vector3(30f, -30f, 47f);
        fall.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(320f, 20f, 420f) });
        zones.Add(fall.AddComponent<Fall_Reset_Zone>());
    }

    private static void Hill(SceneryGrid grid, Vector3 at, Vector3 size, int variant) =>
        SceneryModels.Hill(grid.At(at), at, size, variant);
}
