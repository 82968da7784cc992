/*
 * Places the town's shops, apartment block, slide balcony and single landmarks, from the fountain
 * to the portal. BuildBuildings handles the shops and the block, and BuildSpots the rest. Both
 * draw still things into the batch grid.At gives for a position and add Solid boxes beside them,
 * while the windmill's sails get an object of their own because they turn. Labels and the sails'
 * spinner are stored in parts. The triggers that make pads, portal and stand work are listed in
 * TownLayout.Zones, so positions here have to agree with that table.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

internal sealed partial class TownPlace
{
    private void BuildBuildings()
    {
        foreach (var shop in TownLayout.Shops)
        {
            SceneryModels.House(grid.At(shop.At), shop.At, shop.Yaw, shop.Size, shop.Wall, shop.Roof);
            // Turns the sign's small offset with the house: at yaw 0 it is 0.3 towards -z, at yaw
            // 180 0.3 towards +z.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, shop.Yaw * MathF.PI / 180f);
            // the sign stands on the roof's ridge, seen from either side
            TownModels.RoofSign(grid.At(shop.At), shop.At + new Vector3(0, shop.Size.Y * 1.5f, 0) + Vector3.Transform(new Vector3(0, 0, -0.3f), turn), shop.Sign);
            // The box takes the same yaw as the house but only the height Size.Y, while the sign
            // stands at 1.5 times that.
            Solid(shop.At, shop.Size, shop.Yaw);
        }

        var (min, max, height) = TownLayout.ApartmentBlock;
        // Only the z of each exit matters, because the doors all lie in the block's east face.
        var doors = TownPoints.ApartmentExits.Select(p => p.Z).ToArray();
        var blockAt = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
        TownModels.ApartmentBlock(grid.At(blockAt), min, max, height, doors);
        Solid(blockAt, new Vector3(max.X - min.X, height, max.Y - min.Y));

        // the slide's balcony: a platform at the roof's height on two legs, a ladder up to it
        var (landMin, landMax) = TownLayout.SlideLanding;
        // The balcony's box reaches z 88.4 and the block starts at 88.2, so they overlap by 0.2
        // and leave no gap to fall through.
        var landMid = (landMin + landMax) / 2f;
        var landSize = landMax - landMin;
        var landing = grid.At(new Vector3(landMid.X, 0, landMid.Y));
        // Starting 0.3 below the roof and 0.3 thick, the platform has its top level with the roof
        // at 9.5, so a pet can cross without a step.
        landing.Block(new Vector3(landMid.X, height - 0.3f, landMid.Y), new Vector3(landSize.X, 0.3f, landSize.Y), Rgba.Hex("#f3c99a"));
        landing.Block(new Vector3(landMid.X, height, landMin.Y + 0.05f), new Vector3(landSize.X, 0.6f, 0.1f), SceneryModels.White);
        foreach (float x in (float[])[landMin.X + 0.2f, landMax.X - 0.2f])
            landing.Block(new Vector3(x, 0f, landMin.Y + 0.2f), new Vector3(0.3f, height - 0.3f, 0.3f), TownModels.Metal);
        TownModels.Ladder(landing, new Vector3(TownLayout.Slide1Foot.X, 0f, landMin.Y - 0.1f), height);
        Solid(new Vector3(landMid.X, height - 0.3f, landMid.Y), new Vector3(landSize.X, 0.3f, landSize.Y));
        // One box covers both legs and the space between them, up to the underside of the
        // platform.
        Solid(new Vector3(landMid.X, 0f, landMin.Y + 0.2f), new Vector3(landSize.X, height - 0.3f, 0.3f));
    }

    private void BuildSpots()
    {
        var fountain = TownLayout.Fountain;
        var fountainBatch = grid.At(fountain);
        fountainBatch.Add(SceneryShapes.Disc, fountain, new Vector3(5f, 0.55f, 5f), SceneryModels.Stone);
        // The water is set slightly higher than the stone disc, otherwise the stone would hide it
        // or flicker through it.
        fountainBatch.Add(SceneryShapes.Disc, fountain + new Vector3(0, 0.02f, 0), new Vector3(4.3f, 0.56f, 4.3f), SceneryModels.Water);
        fountainBatch.Add(SceneryShapes.Post, fountain, new Vector3(0.4f, 1.5f, 0.4f), SceneryModels.Stone);
        fountainBatch.Add(SceneryShapes.Disc, fountain + new Vector3(0, 1.3f, 0), new Vector3(1.6f, 0.2f, 1.6f), SceneryModels.Stone);
        fountainBatch.Add(SceneryShapes.Ball, fountain + new Vector3(0, 1.6f, 0), new Vector3(0.8f, 0.45f, 0.8f), SceneryModels.Water);
        Solid(fountain, new Vector3(4.6f, 0.8f, 4.6f));
        foreach (var (at, yaw) in new[] { (new Vector3(-9f, 0, 128f), 90f), (new Vector3(5f, 0, 128f), 270f), (new Vector3(-9f, 0, 134f), 90f), (new Vector3(5f, 0, 134f), 270f) })
        {
            SceneryModels.Bench(grid.At(at), at, yaw);
            // These benches are all at 90 or 270 degrees, so their long side lies along z.
            Solid(at, new Vector3(0.6f, 0.9f, 1.6f));
        }
        Vector3[] beds = [new(-11.5f, 0, 123f), new(7.5f, 0, 123f), new(-11.5f, 0, 137.5f), new(7.5f, 0, 137.5f)];
        for (int i = 0; i < beds.Length; i++)
        {
            grid.At(beds[i]).Add(SceneryShapes.Disc, beds[i], new Vector3(2.2f, 0.25f, 2.2f), SceneryModels.Stone);
            // Steps of 2.1 radians, about 120 degrees, set three clumps evenly round each bed, and
            // i * 3 + k gives each clump a different variant.
            for (int k = 0; k < 3; k++)
                SceneryModels.Flowers(grid.At(beds[i]), beds[i] + new Vector3(MathF.Cos(k * 2.1f) * 0.5f, 0.25f, MathF.Sin(k * 2.1f) * 0.5f), i * 3 + k);
        }

        foreach (var (at, yaw) in TownLayout.Benches)
        {
            SceneryModels.Bench(grid.At(at), at, yaw);
            // The box is not rotated but has its sides swapped: yaw 180 gives 1.6 along x, yaw 270
            // leaves a remainder of 90 and gives 1.6 along z. This fits quarter turns only, so
            // keep Benches to those.
            Solid(at, yaw % 180f == 0f ? new Vector3(1.6f, 0.9f, 0.6f) : new Vector3(0.6f, 0.9f, 1.6f));
        }
        for (int i = 0; i < TownLayout.Planters.Length; i++)
        {
            TownModels.Planter(grid.At(TownLayout.Planters[i]), TownLayout.Planters[i], i);
            Solid(TownLayout.Planters[i], new Vector3(1.2f, 0.6f, 1.2f));
        }

        TownModels.FoodStand(grid.At(TownLayout.FoodStand), TownLayout.FoodStand);
        // The box ends 1.2 in front of the stand's centre and the food zone begins at 1.5, so a
        // pet can stand in the zone without being blocked.
        Solid(TownLayout.FoodStand + new Vector3(0, 0, -0.1f), new Vector3(3.6f, 2.2f, 2.2f));
        TownModels.NoticeBoard(grid.At(TownLayout.NoticeBoard), TownLayout.NoticeBoard);
        Solid(TownLayout.NoticeBoard, new Vector3(2.4f, 2.2f, 0.3f));
        TownModels.SafeGarden(grid.At(TownLayout.SafeGarden), TownLayout.SafeGarden, 4f);
        for (int i = 0; i < 8; i++)
        {
            // The half step puts posts at 22.5, 67.5 degrees and so on, leaving openings about 3
            // wide centred on the four axis directions; the path from the plaza comes in through
            // the west one.
            float angle = (i + 0.5f) * MathF.PI / 4f;
            Solid(TownLayout.SafeGarden + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 4f, new Vector3(0.3f, 2.4f, 0.3f));
        }
        parts.SafeZoneLabel = Label("SafeZoneLabel", TownLayout.SafeGarden + new Vector3(0, 3.2f, 0), engine.Texts().textsC[17]);

        for (int i = 0; i < TownLayout.Decks.Length; i++)
        {
            var (deck, size, pad) = TownLayout.Decks[i];
            // The sign tells which x side is open: -1 for the first deck, whose pad is at 17.15
            // against 20.5, and +1 for the second. A pad must therefore differ from its deck in x.
            float open = MathF.Sign(pad.X - deck.X);
            TownModels.Deck(grid.At(deck), deck, size, open);
            // The box fills everything from the ground to the deck's floor, so a pet can stand on
            // top but not go beneath.
            Solid(deck with { Y = 0f }, new Vector3(size, deck.Y, size));
            // Only the pad's look is made here. Its trigger is a separate JumpPad entry in
            // TownLayout.Zones, which a new deck would need too.
            TownModels.JumpPad(grid.At(pad), pad);
            parts.JumpPadLabels.Add(Label("JumpPadLabel" + i, pad + new Vector3(0, 2.2f, 0), engine.Texts().textsC[15]));
        }
        // the tree house's tree grows through its deck
        var treeHouse = TownLayout.Decks[1].Deck with { Y = 0f };
        // Calls the model directly with a fixed variant, so unlike Tree it takes nothing from
        // random.
        SceneryModels.Tree(grid.At(treeHouse), treeHouse + new Vector3(-1f, 0, 1f), 7f, pine: false, 1);

        var mill = TownLayout.Windmill;
        TownModels.WindmillTower(grid.At(mill), mill);
        Solid(mill, new Vector3(3f, 6f, 3f));
        var sails = context.Create("WindmillSails");
        sails.Transform.Position = mill + TownModels.WindmillHub;
        sails.Transform.Rotation = Rotation.Euler(0f, 180f, 0f);
        // The sails' mesh is built around the hub as its origin and attached to the sails'
        // transform, so it turns about the hub.
        var sailMesh = new SceneryBatch();
        TownModels.WindmillSails(sailMesh);
        sailMesh.Build(engine, "Sails", sails.Transform);
        parts.Propeller = sails.AddComponent<PropellerSpin>();

        var portal = TownLayout.TeleportPortal;
        TownModels.Portal(grid.At(portal), portal);
        // The posts' inner faces are 1.9 apart, just enough for the teleport zone's width of 1.8.
        Solid(portal + new Vector3(-1.2f, 0, 0), new Vector3(0.5f, 2.6f, 0.6f));
        Solid(portal + new Vector3(1.2f, 0, 0), new Vector3(0.5f, 2.6f, 0.6f));
        // Fences close the +z side and both x sides; the portal is reached from -z.
        grid.Fence(portal + new Vector3(-3.5f, 0, 2.5f), portal + new Vector3(3.5f, 0, 2.5f));
        grid.Fence(portal + new Vector3(-3.5f, 0, 2.5f), portal + new Vector3(-3.5f, 0, -1.5f));
        grid.Fence(portal + new Vector3(3.5f, 0, 2.5f), portal + new Vector3(3.5f, 0, -1.5f));
    }
}
