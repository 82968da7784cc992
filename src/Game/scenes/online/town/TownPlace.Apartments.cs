/*
 * Builds the labels over the apartment doors, the rooms behind them, the rooms' night lights and
 * the dead lawn's props, taking positions from TownLayout and TownPoints. BuildApartments calls
 * Room once for each entry in Rooms, while RoomLights and BuildDeadLawn are steps of their own.
 * Drawing goes into the batch that grid.At gives for a position and collision into separate Solid
 * boxes, so moving something solid means changing both. ApartmentExits, ApartmentInsides and Rooms
 * share one apartment index, and labels join parts in that order.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

internal sealed partial class TownPlace
{
    private static readonly Rgba[] Papers = [Rgba.Hex("#ffe7f0"), Rgba.Hex("#e5f3ff"), Rgba.Hex("#f0ffe5")];

    /// <summary>The labels over the block's doors, and the three rooms far east, each in its garden, with its walls and furniture solid.</summary>
    private void BuildApartments()
    {
        for (int i = 0; i < TownPoints.ApartmentExits.Length; i++)
        {
            var door = new Vector3(TownLayout.ApartmentBlock.Max.X + 0.9f, 3.1f, TownPoints.ApartmentExits[i].Z);
            parts.ApartmentLabels.Add(Label("ApartmentLabel" + i, door, engine.Texts().textsB[90], 0.4f));
        }
        for (int i = 0; i < TownLayout.Rooms.Length; i++)
            Room(i);
    }

    private void Room(int index)
    {
        var (min, max, floor) = TownLayout.Rooms[index];
        float doorX = TownPoints.ApartmentInsides[index].X;
        var mid = (min + max) / 2f;
        var size = max - min;
        var batch = grid.At(new Vector3(mid.X, 0, mid.Y));
        RoomModels.Room(batch, min, max, floor, doorX, Papers[index % Papers.Length], index);
        const float t = RoomModels.WallThickness;
        // A raised room needs a solid base and steps, or the pet could not walk up to its door;
        // with floor 0 both are skipped.
        if (floor > 0f)
        {
            // The outer face of the base below, which reaches 0.2 past the walls on each side; the
            // first step touches it.
            float south = min.Y - t - 0.2f;
            Solid(new Vector3(mid.X, 0, mid.Y), new Vector3(size.X + 2f * t + 0.4f, floor, size.Y + 2f * t + 0.4f));
            // steps down from the door, each low enough to walk
            for (float top = floor - 0.2f, z = south - 0.25f; top > 0.05f; top -= 0.2f, z -= 0.5f)
            {
                // Floor 1 gives four steps with tops at 0.8, 0.6, 0.4 and 0.2, each 0.5 further
                // out; the 0.05 limit stops a sliver of a step left by float rounding.
                batch.Block(new Vector3(doorX, 0, z), new Vector3(2f, top, 0.5f), SceneryModels.Stone * new Rgba(1.05f, 1.05f, 1.05f));
                Solid(new Vector3(doorX, 0, z), new Vector3(2f, top, 0.5f));
            }
        }
        Solid(new Vector3(mid.X, floor, max.Y + t / 2f), new Vector3(size.X + 2f * t, RoomModels.WallHeight, t));
        Solid(new Vector3(min.X - t / 2f, floor, mid.Y), new Vector3(t, RoomModels.WallHeight, size.Y + 2f * t));
        Solid(new Vector3(max.X + t / 2f, floor, mid.Y), new Vector3(t, RoomModels.WallHeight, size.Y + 2f * t));
        // The door wall is two low pieces that leave a gap 1.8 wide around doorX, as wide as the
        // exit mat. Each length runs from the outer corner to the gap, and each centre is half
        // that length in from the corner.
        float west = doorX - 0.9f - (min.X - t);
        float east = max.X + t - (doorX + 0.9f);
        Solid(new Vector3(min.X - t + west / 2f, floor, min.Y - t / 2f), new Vector3(west, RoomModels.LowWallHeight, t));
        Solid(new Vector3(max.X + t - east / 2f, floor, min.Y - t / 2f), new Vector3(east, RoomModels.LowWallHeight, t));
        // Boxes for the furniture, measured from the room's corners and middle so they move with
        // the room; the drawing in RoomModels.Room does not read them.
        Solid(new Vector3(max.X - 1.4f, floor, max.Y - 1.6f), new Vector3(2f, 0.65f, 2.6f));
        Solid(new Vector3(min.X + 1.8f, floor, mid.Y), new Vector3(1.4f, 0.8f, 1.4f));
        Solid(new Vector3(min.X + 0.4f, floor, max.Y - 1.2f), new Vector3(0.6f, 1.8f, 1.6f));
        parts.HomeLabels.Add(Label("HomeLabel" + index, new Vector3(mid.X, floor + RoomModels.WallHeight + 0.5f, max.Y), engine.Texts().textsB[60]));
    }

    /// <summary>A warm light over each room's floor lamp, among the lights that come on at night.</summary>
    private void RoomLights(GameObject nightLights)
    {
        for (int i = 0; i < TownLayout.Rooms.Length; i++)
        {
            var light = context.Create("RoomLight" + i, nightLights);
            light.Transform.Position = RoomModels.FloorLampTop(TownLayout.Rooms[i].Min, TownLayout.Rooms[i].Max, TownLayout.Rooms[i].Floor);
            light.AddComponent(new Light { Kind = LightKind.Point, Color = NightLamps.LightColor, Intensity = 1.5f, Range = 9f });
        }
    }

    /// <summary>The dead area's lawn: a shrine in the middle where pets wait, stone lanterns round it and a bench.</summary>
    private void BuildDeadLawn()
    {
        var shrine = TownLayout.Shrine;
        TownModels.Shrine(grid.At(shrine), shrine);
        Solid(shrine + new Vector3(0, 0, 4.5f), new Vector3(0.9f, 2.2f, 0.9f));
        for (int i = 0; i < 6; i++)
        {
            // The half step puts the lanterns at 30, 90, 150 degrees and so on, which keeps the z
            // axis free for the solid at +4.5 and the bench at -6.5.
            float angle = (i + 0.5f) * MathF.PI / 3f;
            var at = shrine + new Vector3(MathF.Sin(angle) * 7.5f, 0, MathF.Cos(angle) * 7.5f);
            TownModels.Lantern(grid.At(at), at);
            Solid(at, new Vector3(0.6f, 1.5f, 0.6f));
        }
        // pale flowers scattered round the shrine, between the lanterns
        for (int i = 0; i < 14; i++)
        {
            float angle = i * 2.4f;
            // Turning 2.4 radians (about 137 degrees) a time spreads neighbours apart, and the
            // radius cycles through 5.2, 6.6 and 8.
            var at = shrine + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * (5.2f + (i % 3) * 1.4f);
            SceneryModels.Flowers(grid.At(at), at, 3 + (i % 2) * 5);
        }
        var bench = shrine + new Vector3(0, 0, -6.5f);
        SceneryModels.Bench(grid.At(bench), bench, 180f);
        Solid(bench, new Vector3(1.6f, 0.9f, 0.6f));
    }
}
