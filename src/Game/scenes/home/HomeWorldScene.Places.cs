/*
 * Puts up the home world's houses, special spots and crate yard, with their signs and trigger
 * zones. BuildPlaces and BuildSpots each walk a table in HomeLayout, gather still geometry into
 * scenery batches, and create separate objects for colliders and other live parts. Both use Sign
 * and Zone, which record what they make in the shared signs and zones lists. BuildScreen later
 * passes the signs to the HUD and gives the zones their handlers, so both steps must run before
 * it.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

internal sealed partial class HomeWorldScene
{
    private static readonly Vector3 ZoneSize = new(3.2f, 2.4f, 2.6f);

    private void BuildPlaces()
    {
        var grid = new SceneryGrid(SceneryCell);
        foreach (var place in HomeLayout.Places)
        {
            SceneryModels.House(grid.At(place.At), place.At, place.Yaw, place.Size, place.Wall, place.Roof);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, place.Yaw * MathF.PI / 180f);
            // A house faces -Z at yaw 0, and the yaw is in degrees: 90 turns the front to -X. The
            // sign and the zone are both measured out along this direction.
            var front = Vector3.Transform(-Vector3.UnitZ, turn);
            var obj = context.Create(place.Name);
            obj.Transform.Position = place.At;
            obj.Transform.Rotation = turn;
            obj.AddComponent(new BoxCollider { Size = place.Size, Center = new Vector3(0, place.Size.Y / 2f, 0) });
            // The roof's box goes on an object of its own so that the cameras-only setting covers
            // it and not the walls.
            var roof = context.Create("Roof", obj);
            GameLayers.ForCamerasOnly(engine, roof);
            var (roofCenter, roofSize) = SceneryModels.Roof(place.Size);
            roof.AddComponent(new BoxCollider { Size = roofSize, Center = roofCenter });
            // low over the door, where the follow camera sees it from the street
            Sign(place.Sign, place.At + front * (place.Size.Z / 2f + 0.4f) + new Vector3(0, 2.57f, 0), "");
            // With a house 6 deep the zone's centre lies 4.6 from the middle and its 2.6 depth
            // spans 3.3 to 5.9, starting 0.3 outside the front wall. Places marked None are
            // skipped, as Zone would throw for that kind.
            if (place.Zone != HomeZoneKind.None)
                Zone(place.Zone, place.At + front * (place.Size.Z / 2f + 1.6f), turn);
        }
        grid.Build(engine, "Buildings");
    }

    private void BuildSpots()
    {
        var batch = new SceneryBatch();
        var b = engine.Texts().textsB;
        foreach (var (name, at, zone, sign) in HomeLayout.Spots)
        {
            switch (zone)
            {
                case HomeZoneKind.FoodBowl:
                    batch.Add(SceneryShapes.Disc, at, new Vector3(1.1f, 0.3f, 1.1f), Rgba.Hex("#ff8fb1"));
                    batch.Add(SceneryShapes.Disc, at + new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.02f, 0.9f), Rgba.Hex("#b97a4f"));
                    for (int i = 0; i < 6; i++)
                        batch.Add(SceneryShapes.Bead, at + new Vector3(MathF.Cos(i) * 0.25f, 0.32f, MathF.Sin(i) * 0.25f), new Vector3(0.14f), Rgba.Hex("#a0643e"));
                    var food = context.Create("Food");
                    food.Layer = GameLayers.Food;
                    food.Transform.Position = at;
                    food.AddComponent(new SphereCollider { Radius = 0.6f, IsTrigger = true, Center = new Vector3(0, 0.3f, 0) });
                    break;
                case HomeZoneKind.PetAction:
                    batch.Add(SceneryShapes.Disc, at, new Vector3(2.2f, 0.18f, 1.7f), Rgba.Hex("#a98ee0"));
                    batch.Add(SceneryShapes.Ball, at + new Vector3(0, 0.16f, 0), new Vector3(1.8f, 0.3f, 1.3f), Rgba.Hex("#d9ccff"));
                    break;
                case HomeZoneKind.PetAction2:
                    batch.Block(at, new Vector3(2.2f, 0.25f, 2.2f), Rgba.Hex("#c9a27a"));
                    batch.Block(at, new Vector3(1.9f, 0.27f, 1.9f), Rgba.Hex("#f2dca8"));
                    SceneryModels.Bush(batch, at + new Vector3(1.8f, 0, 1.2f), 0.9f, 3);
                    break;
                case HomeZoneKind.TeleportA:
                case HomeZoneKind.TeleportB:
                    // Each narrower disc is 0.02 taller than the one around it, so its top shows
                    // instead of lying in the same plane.
                    batch.Add(SceneryShapes.Disc, at, new Vector3(2.6f, 0.12f, 2.6f), Rgba.Hex("#c58af9"));
                    batch.Add(SceneryShapes.Disc, at, new Vector3(2f, 0.14f, 2f), Rgba.Hex("#f3e8ff"));
                    batch.Add(SceneryShapes.Disc, at, new Vector3(1.2f, 0.16f, 1.2f), Rgba.Hex("#e0c8ff"));
                    break;
                case HomeZoneKind.TownPortal:
                    batch.Block(at + new Vector3(-1.8f, 0, 0), new Vector3(0.6f, 2.8f, 0.6f), Rgba.Hex("#a98ee0"));
                    batch.Block(at + new Vector3(1.8f, 0, 0), new Vector3(0.6f, 2.8f, 0.6f), Rgba.Hex("#a98ee0"));
                    batch.Block(at + new Vector3(0, 2.7f, 0), new Vector3(4.4f, 0.5f, 0.7f), Rgba.Hex("#c58af9"));
                    batch.Block(at + new Vector3(0, 0.05f, 0), new Vector3(3f, 2.65f, 0.1f), Rgba.Hex("#bfe7ff"));
                    var arch = context.Create("PortalArch");
                    arch.Transform.Position = at;
                    // One solid box covers the posts and the opening alike, so the portal cannot
                    // be walked through.
                    arch.AddComponent(new BoxCollider { Size = new Vector3(4.4f, 3.2f, 0.8f), Center = new Vector3(0, 1.6f, 0) });
                    break;
            }
            float signHeight = zone == HomeZoneKind.TownPortal ? 3.5f : 2.2f;
            string text = zone == HomeZoneKind.TeleportB ? b[83] + Manager_World_UI.SignJoiner + b[60] : "";
            // A sign needs either an index for the HUD or a text of its own; a spot with neither
            // gets none.
            if (sign != HomeSigns.None || text.Length > 0)
                Sign(sign, at + new Vector3(0, signHeight, 0), text);
            // The arch is solid, so its trigger is moved in front: it covers z -3.5 to -0.9 from
            // the spot, while the arch's box ends at -0.4. Each spot needs a kind other than None,
            // or Zone throws.
            var zoneAt = zone == HomeZoneKind.TownPortal ? at + new Vector3(0, 0, -2.2f) : at;
            Zone(zone, zoneAt, Quaternion.Identity);
        }

        // the quest giver's spot: a little stand under its sign, where the giver will wait
        var quest = HomeLayout.QuestGiverSpot;
        batch.Add(SceneryShapes.Disc, quest, new Vector3(2.4f, 0.2f, 2.4f), Rgba.Hex("#ffd25e"));
        Sign(HomeSigns.Quest, quest + new Vector3(0, 2.6f, 0), b[7]);

        // The yard's fences go into the same batch, so this has to come before Build.
        BuildCrates(batch);
        batch.Build(engine, "Spots");
    }

    private void BuildCrates(SceneryBatch yard)
    {
        var at = HomeLayout.CrateYard;
        SceneryModels.Fence(yard, at + new Vector3(-5f, 0, -4f), at + new Vector3(5f, 0, -4f));
        SceneryModels.Fence(yard, at + new Vector3(-5f, 0, 1f), at + new Vector3(-5f, 0, -4f));
        SceneryModels.Fence(yard, at + new Vector3(5f, 0, 1f), at + new Vector3(5f, 0, -4f));
        var crateMesh = new SceneryBatch();
        crateMesh.Add(SceneryShapes.Box, Vector3.Zero, new Vector3(0.9f), Rgba.Hex("#d9a877"));
        crateMesh.Add(SceneryShapes.Box, Vector3.Zero, new Vector3(0.95f, 0.2f, 0.95f), Rgba.Hex("#b98455"));
        crateMesh.Add(SceneryShapes.Box, Vector3.Zero, new Vector3(0.2f, 0.95f, 0.95f), Rgba.Hex("#b98455"));
        // The template is built only to get one merged mesh. The object goes at once, but the
        // crates all share the mesh, so it must outlive the object.
        var template = crateMesh.Build(engine, "CrateTemplate")!;
        var mesh = template.GetComponent<MeshRenderer>()!.Mesh!;
        engine.DestroyImmediate(template);
        // The last crate starts one level up, over the corners of the first two: its underside is
        // at 1.025 and their tops are at 0.975.
        Vector3[] crates = [new(-2.5f, 0.5f, -1.5f), new(-1.2f, 0.5f, -2.4f), new(0.6f, 0.5f, -1.2f), new(2.2f, 0.5f, -2.6f), new(-1.8f, 1.5f, -2f)];
        for (int i = 0; i < crates.Length; i++)
        {
            var crate = context.Create("Crate" + i);
            crate.Transform.Position = at + crates[i];
            crate.AddComponent(new MeshRenderer { CastsShadow = true }).Set(mesh, SceneryBatch.Material);
            crate.AddComponent(new BoxCollider { Size = new Vector3(0.95f) });
            crate.AddComponent(new Rigidbody { Mass = 2f, Friction = 0.8f });
        }
    }

    /// <summary>
    /// Only a label with an index is recorded for BuildScreen, which stores it in the HUD's
    /// textMeshes under that index; a later sign with the same index replaces an earlier one.
    /// </summary>
    private void Sign(int index, Vector3 at, string text)
    {
        var obj = context.Create(index != HomeSigns.None ? "Sign" + index : "Sign");
        obj.Transform.Position = at;
        var sign = obj.AddComponent(new WorldText { Text = text, Size = 0.46f, Color = Rgba.Hex("#4a3b73"), OutlineColor = new Rgba(1, 1, 1, 0.95f) });
        if (index != HomeSigns.None)
            signs.Add((index, sign));
    }

    /// <summary>
    /// The zone component is chosen first, so a kind without one throws before any object is
    /// created.
    /// </summary>
    private void Zone(HomeZoneKind kind, Vector3 at, Quaternion turn)
    {
        WorldZone zone = kind switch
        {
            HomeZoneKind.Barber => new Feature_Entrance_Zone(),
            HomeZoneKind.ExperienceStore => new Exp_Store_Zone(),
            HomeZoneKind.Minigames => new Minigames_Zone(),
            HomeZoneKind.FashionShop => new Fashion_Shop_Zone(),
            HomeZoneKind.VipStore => new VIP_Store_Zone(),
            HomeZoneKind.TownPortal => new Online_Town_Portal_Zone(),
            HomeZoneKind.FoodBowl => new Food_Bowl_Zone(),
            HomeZoneKind.PetAction => new Pet_Action_Zone(),
            HomeZoneKind.PetAction2 => new Pet_Action_Zone_2(),
            HomeZoneKind.TeleportA => new Town_Teleport_A(),
            HomeZoneKind.TeleportB => new Town_Teleport_B(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a zone."),
        };
        var obj = context.Create(kind + "Zone");
        obj.Transform.Position = at;
        obj.Transform.Rotation = turn;
        bool pad = kind is HomeZoneKind.TeleportA or HomeZoneKind.TeleportB;
        // The pad box's corners lie about 1.27 from the centre, within the 2.6 wide disc, so the
        // trigger does not reach past the pad.
        var size = pad ? new Vector3(1.8f, 1.2f, 1.8f) : ZoneSize;
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = size, Center = new Vector3(0, size.Y / 2f, 0) });
        zones.Add(obj.AddComponent(zone));
    }
}
