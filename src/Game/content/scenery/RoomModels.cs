using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// An apartment's room as parts of a scenery batch: a wooden floor, papered walls on three sides and a low
/// south wall (so the camera, which looks north from above, sees in), a door in it, and the furniture.
/// </summary>
public static class RoomModels
{
    public const float WallHeight = 3f;
    public const float LowWallHeight = 0.9f;
    public const float WallThickness = 0.3f;

    /// <summary>The room inside <paramref name="min"/> to <paramref name="max"/> with its floor at <paramref name="floor"/>; the door is in the south wall at <paramref name="doorX"/>.</summary>
    public static void Room(SceneryBatch b, Vector2 min, Vector2 max, float floor, float doorX, Rgba paper, int variant)
    {
        var size = max - min;
        var mid = (min + max) / 2f;
        float t = WallThickness;
        // the plinth a raised room stands on, then the floor boards
        if (floor > 0f)
            b.Block(new Vector3(mid.X, 0, mid.Y), new Vector3(size.X + 2f * t + 0.4f, floor, size.Y + 2f * t + 0.4f), SceneryModels.Stone);
        b.Block(new Vector3(mid.X, floor - 0.05f, mid.Y), new Vector3(size.X, 0.06f, size.Y), Rgba.Hex("#e6b98a"));
        for (float x = min.X + 0.8f; x < max.X; x += 1.6f)
            b.Block(new Vector3(x, floor - 0.045f, mid.Y), new Vector3(0.05f, 0.06f, size.Y), Rgba.Hex("#d4a577"));
        b.Block(new Vector3(mid.X, floor, max.Y + t / 2f), new Vector3(size.X + 2f * t, WallHeight, t), paper);
        b.Block(new Vector3(min.X - t / 2f, floor, mid.Y), new Vector3(t, WallHeight, size.Y + 2f * t), paper * new Rgba(0.92f, 0.92f, 0.95f));
        b.Block(new Vector3(max.X + t / 2f, floor, mid.Y), new Vector3(t, WallHeight, size.Y + 2f * t), paper * new Rgba(0.92f, 0.92f, 0.95f));
        // the low south wall, cut by the door
        float doorHalf = 0.9f;
        float westLength = doorX - doorHalf - (min.X - t);
        float eastLength = max.X + t - (doorX + doorHalf);
        b.Block(new Vector3(min.X - t + westLength / 2f, floor, min.Y - t / 2f), new Vector3(westLength, LowWallHeight, t), paper);
        b.Block(new Vector3(max.X + t - eastLength / 2f, floor, min.Y - t / 2f), new Vector3(eastLength, LowWallHeight, t), paper);
        b.Block(new Vector3(doorX, floor - 0.04f, min.Y + 0.6f), new Vector3(1.6f, 0.06f, 1f), Rgba.Hex("#ff8fb1"));

        // windows and a picture on the back wall
        foreach (float x in (float[])[min.X + 2f, max.X - 2f])
        {
            b.Block(new Vector3(x, floor + 1.1f, max.Y - 0.02f), new Vector3(1.4f, 1.2f, 0.06f), TownModels.Window);
            b.Block(new Vector3(x, floor + 1.05f, max.Y - 0.08f), new Vector3(1.6f, 0.1f, 0.14f), SceneryModels.White);
        }
        b.Block(new Vector3(mid.X, floor + 1.3f, max.Y - 0.04f), new Vector3(1f, 0.8f, 0.06f), RideModels.CandyColour(variant + 3));

        Bed(b, new Vector3(max.X - 1.4f, floor, max.Y - 1.6f), RideModels.CandyColour(variant));
        FloorLamp(b, FloorLampTop(min, max, floor));
        b.Add(SceneryShapes.Disc, new Vector3(mid.X, floor - 0.02f, mid.Y + 0.5f), new Vector3(3.4f, 0.04f, 2.6f), RideModels.CandyColour(variant + 1));
        Table(b, new Vector3(min.X + 1.8f, floor, mid.Y));
        b.Block(new Vector3(min.X + 0.4f, floor, max.Y - 1.2f), new Vector3(0.6f, 1.8f, 1.6f), SceneryModels.Wood);
        for (int shelf = 0; shelf < 3; shelf++)
            b.Block(new Vector3(min.X + 0.72f, floor + 0.4f + shelf * 0.55f, max.Y - 1.2f), new Vector3(0.06f, 0.35f, 1.3f), RideModels.CandyColour(variant + shelf));
        // a plant by the door and the pet's own bowl
        b.Add(SceneryShapes.Post, new Vector3(max.X - 0.6f, floor, min.Y + 0.6f), new Vector3(0.55f, 0.5f, 0.55f), Rgba.Hex("#d98a5c"));
        SceneryModels.Bush(b, new Vector3(max.X - 0.6f, floor + 0.45f, min.Y + 0.6f), 0.7f, variant);
        b.Add(SceneryShapes.Disc, new Vector3(mid.X + 2f, floor, min.Y + 1.6f), new Vector3(0.8f, 0.2f, 0.8f), Rgba.Hex("#7ec8f0"));
    }

    /// <summary>Where a room's floor lamp shines from: beside the bed, a little under the walls' top.</summary>
    public static Vector3 FloorLampTop(Vector2 min, Vector2 max, float floor) => new(max.X - 3.1f, floor + 1.9f, max.Y - 0.6f);

    private static void FloorLamp(SceneryBatch b, Vector3 top)
    {
        var foot = top with { Y = top.Y - 1.9f };
        b.Add(SceneryShapes.Disc, foot, new Vector3(0.5f, 0.06f, 0.5f), TownModels.Metal);
        b.Add(SceneryShapes.Post, foot, new Vector3(0.07f, 1.7f, 0.07f), TownModels.Metal);
        b.Add(SceneryShapes.Spire, top - new Vector3(0, 0.25f, 0), new Vector3(0.7f, 0.5f, 0.7f), Rgba.Hex("#fff0c8"));
    }

    private static void Bed(SceneryBatch b, Vector3 at, Rgba cover)
    {
        b.Block(at, new Vector3(2f, 0.45f, 2.6f), SceneryModels.Wood);
        b.Block(at + new Vector3(0, 0.45f, -0.2f), new Vector3(1.9f, 0.2f, 2.1f), cover);
        b.Add(SceneryShapes.Ball, at + new Vector3(0, 0.7f, 0.95f), new Vector3(1.2f, 0.3f, 0.55f), Rgba.Hex("#fff4ea"));
        b.Block(at + new Vector3(0, 0, 1.3f), new Vector3(2f, 1.1f, 0.15f), SceneryModels.Wood * new Rgba(0.85f, 0.85f, 0.85f));
    }

    private static void Table(SceneryBatch b, Vector3 at)
    {
        b.Add(SceneryShapes.Disc, at + new Vector3(0, 0.7f, 0), new Vector3(1.5f, 0.08f, 1.5f), SceneryModels.Wood);
        b.Add(SceneryShapes.Post, at, new Vector3(0.2f, 0.7f, 0.2f), SceneryModels.Wood * new Rgba(0.8f, 0.8f, 0.8f));
        b.Add(SceneryShapes.Disc, at + new Vector3(0, 0.78f, 0), new Vector3(0.5f, 0.05f, 0.5f), Rgba.Hex("#fff4ea"));
        foreach (float z in (float[])[-1.1f, 1.1f])
        {
            b.Add(SceneryShapes.Post, at + new Vector3(0, 0, z), new Vector3(0.6f, 0.42f, 0.6f), Rgba.Hex("#ffd25e"));
        }
    }
}
