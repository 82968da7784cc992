using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Online;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

/// <summary>
/// The town's map as data: its grounds (the town, the dead lawn far west, the apartments' gardens far
/// east), the paths, the shop fronts and the apartment block, the slides' chains, the cable line, the rides,
/// the spots and every trigger volume the town's zones attach to. Every fixed point the code moves a pet to
/// lies over a floor here.
/// </summary>
internal static class TownLayout
{
    /// <summary>The town's ground (x, z from and to); its top is y 0.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Town = R(-46f, 62f, 30f, 152f);

    /// <summary>The dead area's lawn, far out of the town's sight.</summary>
    public static readonly (Vector2 Min, Vector2 Max) DeadLawn = R(-212f, 108f, -188f, 132f);

    /// <summary>The gardens around the apartments' insides, by apartment index.</summary>
    public static readonly (Vector2 Min, Vector2 Max)[] Gardens = [R(186f, 80f, 214f, 108f), R(182f, 20f, 210f, 48f), R(185.5f, -52f, 213.5f, -24f)];

    /// <summary>Each apartment's room (inside its walls) and the height of its floor, by apartment index.</summary>
    public static readonly (Vector2 Min, Vector2 Max, float Floor)[] Rooms =
    [
        (new(195f, 89.5f), new(205f, 98.5f), 0f),
        (new(191f, 29.5f), new(201f, 38.5f), 1f),
        (new(194.5f, -42.5f), new(204.5f, -33.5f), 0f),
    ];

    public static readonly (Vector2 Min, Vector2 Max) Plaza = R(-13f, 121f, 9f, 139f);

    /// <summary>The soft ground under the rides.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Playground = R(5f, 79f, 28f, 106f);

    /// <summary>The streets and walks (the plaza is paved apart).</summary>
    public static readonly (Vector2 Min, Vector2 Max)[] Paths =
    [
        R(-5f, 70f, 1f, 121f),      // the avenue
        R(-44f, 108f, 28f, 112f),   // the cross street
        R(-15f, 86f, -5f, 104f),    // the apartments' forecourt
        R(-44f, 72f, 28f, 77f),     // the south street
        R(9f, 129.5f, 12.5f, 132.5f), // to the safe zone
        R(12.5f, 126.5f, 27.5f, 129.5f), // to the cable car
        R(-19.5f, 129.5f, -13f, 132f), // to the food stand
        R(-34f, 112f, -31f, 128f),  // to the tree house
    ];

    public static readonly Vector3 Fountain = new(-2f, 0f, 137.5f);

    /// <summary>The apartment block west of the forecourt, its three doors facing east; a flat roof that the first slide starts on.</summary>
    public static readonly (Vector2 Min, Vector2 Max, float Height) ApartmentBlock = (new(-21f, 88.2f), new(-15.5f, 101.5f), 9.5f);

    /// <summary>The balcony at roof height on the block's south-east corner that the first slide starts from; it reaches just past the slide's top.</summary>
    public static readonly (Vector2 Min, Vector2 Max) SlideLanding = R(-18.6f, 85.8f, -16.5f, 88.4f);

    // the zones table below reads these as it is made: they come first
    public static readonly Vector3 DoorZoneSize = new(1.4f, 2.2f, 2f);
    public static readonly Vector3 ExitMatSize = new(1.8f, 2f, 1.2f);

    public static readonly TownShop[] Shops =
    [
        new(new(-10f, 0f, 146f), 0f, new(7f, 3.4f, 5f), Rgba.Hex("#ffe1c7"), Rgba.Hex("#f08c6c"), ShopSign.Cake),
        new(new(0f, 0f, 146.5f), 0f, new(7f, 3.8f, 5f), Rgba.Hex("#d4f0ff"), Rgba.Hex("#5aa6e0"), ShopSign.Fish),
        new(new(9f, 0f, 146f), 0f, new(6f, 3.2f, 5f), Rgba.Hex("#f3e3ff"), Rgba.Hex("#a98ee0"), ShopSign.Flower),
        new(new(-37f, 0f, 116.5f), 0f, new(7f, 3.3f, 5f), Rgba.Hex("#fff1b8"), Rgba.Hex("#f0a24a"), ShopSign.Ball),
        new(new(-28f, 0f, 116.5f), 0f, new(7f, 3.6f, 5f), Rgba.Hex("#d9f7c8"), Rgba.Hex("#5fbf7a"), ShopSign.Cup),
        new(new(-19f, 0f, 116.5f), 0f, new(7f, 3.2f, 5f), Rgba.Hex("#ffd6e0"), Rgba.Hex("#e86f8a"), ShopSign.Bone),
        new(new(8f, 0f, 116.5f), 0f, new(7f, 3.5f, 5f), Rgba.Hex("#ffd6e0"), Rgba.Hex("#e86f8a"), ShopSign.Cake),
        new(new(17f, 0f, 116.5f), 0f, new(7f, 3.2f, 5f), Rgba.Hex("#e2f7e9"), Rgba.Hex("#2fb38a"), ShopSign.Flower),
        new(new(-29f, 0f, 66.5f), 180f, new(7f, 3.4f, 5f), Rgba.Hex("#e8dcff"), Rgba.Hex("#9a7be0"), ShopSign.Fish),
        new(new(-18.5f, 0f, 66.5f), 180f, new(7f, 3.2f, 5f), Rgba.Hex("#fff1b8"), Rgba.Hex("#f0a24a"), ShopSign.Cup),
        new(new(-8f, 0f, 66.5f), 180f, new(6.5f, 3.6f, 5f), Rgba.Hex("#d4f0ff"), Rgba.Hex("#5aa6e0"), ShopSign.Ball),
        new(new(5f, 0f, 66.5f), 180f, new(6.5f, 3.3f, 5f), Rgba.Hex("#ffe1c7"), Rgba.Hex("#f08c6c"), ShopSign.Bone),
        new(new(14f, 0f, 66.5f), 180f, new(6f, 3.1f, 5f), Rgba.Hex("#d9f7c8"), Rgba.Hex("#5fbf7a"), ShopSign.Cake),
    ];

    /// <summary>
    /// The first slide's chain: its top on the block's roof (where the pet is put), the first target over the
    /// roof's edge, then east and south to its end above the south street, whose last leg runs east.
    /// </summary>
    public static readonly Vector3[] Slide1 =
    [
        TownPoints.Slide1Top, TownPoints.Slide1FirstTarget, new(-13f, 5.7f, 84.5f), new(-12.2f, 3.8f, 80.5f),
        new(-11.5f, 1.6f, 75.5f), new(-7f, 0.75f, 75.5f),
    ];

    /// <summary>The second slide's chain from its tower's top, south along the west edge, east to its end.</summary>
    public static readonly Vector3[] Slide2 =
    [
        TownPoints.Slide2FirstTarget, new(-33.5f, 15.5f, 101.2f), new(-34.5f, 12.2f, 95f), new(-35.5f, 8.5f, 88.5f),
        new(-34.5f, 5f, 82f), new(-31f, 2f, 75.5f), new(-25.5f, 0.75f, 75.5f),
    ];

    /// <summary>The second slide's tower: the middle of its top platform, whose floor is a little below the chain's top.</summary>
    public static readonly Vector3 Slide2Tower = new(-33.5f, 15.45f, 103.5f);

    /// <summary>The foot of the moving staircase up to the second slide's tower, where its prompt is.</summary>
    public static readonly Vector3 Slide2Foot = new(-12.7f, 0f, 103.5f);

    /// <summary>The ladder on the block's south wall, where the first slide's prompt is.</summary>
    public static readonly Vector3 Slide1Foot = new(-18.5f, 0f, 84.6f);

    /// <summary>The cable line: the carrier's rest at the start station, then each point it rides to; the last is the end station.</summary>
    public static readonly Vector3[] CableLine =
    [
        new(26f, 0.05f, 128f), new(26f, 8f, 116f), new(26.5f, 10f, 96f), new(26f, 6f, 80f), new(23f, 0.25f, 68.5f),
    ];

    /// <summary>The cable hangs this far over the carrier's floor.</summary>
    public const float CableHeight = 2.6f;

    public static readonly TownRide[] Rides =
    [
        new("CarouselWest", TownRideKind.Carousel, new(9.5f, 0f, 99f)),
        new("CarouselEast", TownRideKind.Carousel, new(20.5f, 0f, 99f)),
        new("SeesawNorth", TownRideKind.Seesaw, new(15f, 0f, 92f), Mode: 1),
        new("SeesawSouth", TownRideKind.Seesaw, new(15f, 0f, 82f), Mode: 2),
        new("SwingsWest", TownRideKind.SwingsAlongZ, new(9f, 0f, 86f)),
        new("SwingsEast", TownRideKind.SwingsAlongX, new(21f, 0f, 86f)),
    ];

    public static readonly Vector3 Windmill = new(-22f, 0f, 145f);
    public static readonly Vector3 FoodStand = new(-18f, 0f, 133.5f);
    public static readonly Vector3 SafeGarden = new(16f, 0f, 131f);
    public static readonly Vector3 NoticeBoard = new(-8.5f, 0f, 119f);
    public static readonly Vector3 TeleportPortal = new(-40f, 0f, 67.5f);

    /// <summary>
    /// The raised decks the jump pads reach, as (middle of the deck's floor, its size across), with the pad against
    /// each deck's open side: a pet running over the pad is above the floor for the moment it takes to reach it.
    /// </summary>
    public static readonly (Vector3 Deck, float Size, Vector3 Pad)[] Decks =
    [
        (new(20.5f, 2.6f, 146f), 5f, new(17.15f, 0f, 146f)),
        (new(-38f, 2.6f, 128f), 5f, new(-34.65f, 0f, 128f)),
    ];

    /// <summary>Benches (with the way a sitter faces) and planted tubs along the streets, the forecourt and round the rides.</summary>
    public static readonly (Vector3 At, float Yaw)[] Benches =
    [
        (new(-7.6f, 0f, 92.2f), 270f), (new(-7.6f, 0f, 97f), 270f), (new(-24f, 0f, 70.6f), 0f), (new(9f, 0f, 70.6f), 0f),
        (new(6.8f, 0f, 104.6f), 180f), (new(27f, 0f, 92f), 270f), (new(-40f, 0f, 106.5f), 180f), (new(-202.5f, 0f, 126.5f), 180f),
    ];

    public static readonly Vector3[] Planters =
    [
        new(-7f, 0f, 88f), new(-7f, 0f, 101.5f), new(-14.5f, 0f, 105.8f), new(2.3f, 0f, 84f), new(2.3f, 0f, 92f), new(2.3f, 0f, 116f),
        new(-6.3f, 0f, 80f), new(-6.3f, 0f, 116f), new(-13f, 0f, 70.8f), new(18f, 0f, 70.8f), new(-32f, 0f, 70.8f),
        new(28f, 0f, 104.5f), new(5.8f, 0f, 80f),
    ];

    /// <summary>Where the dead lawn's shrine stands: the middle of the dead area.</summary>
    public static readonly Vector3 Shrine = Online_Pet_Spawner.DeadArea with { Y = 0f };

    /// <summary>The trigger volumes that stand still; the slides' and the cable line's come from their chains, the seats with the rides.</summary>
    public static readonly TownZonePlacement[] Zones =
    [
        new("DeathZone", TownZoneKind.Death, Shrine, new(22f, 4f, 22f)),
        new("TeleportZone", TownZoneKind.Teleport, TeleportPortal + new Vector3(0f, 0f, 0.2f), new(1.8f, 2.4f, 0.8f)),
        // under the dead lawn a fall sends a pet back to the dead area, never to the spawn
        new("DeadLawnCatch", TownZoneKind.Teleport, new(-200f, -20f, 120f), new(60f, 12f, 60f)),
        new("TownFallReset", TownZoneKind.FallReset, new(-8f, -20f, 107f), new(200f, 12f, 230f)),
        new("ApartmentsFallReset", TownZoneKind.FallReset, new(200f, -20f, 28f), new(100f, 12f, 220f)),
        new("SafeZone", TownZoneKind.Safe, SafeGarden, new(8f, 3f, 8f)),
        new("FoodStandZone", TownZoneKind.Food, FoodStand + new Vector3(0f, 0f, -2.6f), new(3f, 2f, 2.2f)),
        new("JumpPad0", TownZoneKind.JumpPad, Decks[0].Pad, new(1.6f, 0.8f, 1.6f)),
        new("JumpPad1", TownZoneKind.JumpPad, Decks[1].Pad, new(1.6f, 0.8f, 1.6f)),
        new("SlidePrompt", TownZoneKind.SlidePrompt, Slide1Foot, new(2.4f, 2f, 1.8f)),
        new("Slide2Prompt", TownZoneKind.Slide2Prompt, Slide2Foot, new(2.4f, 2f, 2.4f)),
        new("ApartmentEnter0", TownZoneKind.ApartmentEnter, DoorZone(0), DoorZoneSize, 0),
        new("ApartmentEnter1", TownZoneKind.ApartmentEnter, DoorZone(1), DoorZoneSize, 1),
        new("ApartmentEnter2", TownZoneKind.ApartmentEnter, DoorZone(2), DoorZoneSize, 2),
        new("ApartmentExit0", TownZoneKind.ApartmentExit, ExitMat(0), ExitMatSize, 0),
        new("ApartmentExit1", TownZoneKind.ApartmentExit, ExitMat(1), ExitMatSize, 1),
        new("ApartmentExit2", TownZoneKind.ApartmentExit, ExitMat(2), ExitMatSize, 2),
        new("PromptZone", TownZoneKind.Prompt, NoticeBoard + new Vector3(0f, 0f, -1.6f), new(2.4f, 2f, 1.6f)),
    ];

    /// <summary>Lamp posts a step off the paths; they light at night.</summary>
    public static readonly Vector3[] Lamps =
    [
        new(-13.6f, 0f, 121f), new(9.6f, 0f, 121f), new(-13.6f, 0f, 139f), new(9.6f, 0f, 139f), new(-10.2f, 0f, 131f), new(6.2f, 0f, 131f),
        new(-5.7f, 0f, 112.8f), new(1.7f, 0f, 100f), new(-5.7f, 0f, 86f), new(1.7f, 0f, 78f),
        new(-40f, 0f, 112.7f), new(-24f, 0f, 112.7f), new(-10f, 0f, 107.3f), new(13f, 0f, 112.7f), new(24f, 0f, 107.3f),
        new(-38f, 0f, 77.7f), new(-22f, 0f, 71.3f), new(-2f, 0f, 77.7f), new(10f, 0f, 71.3f), new(26f, 0f, 77.7f),
        new(-14.4f, 0f, 92.3f), new(-14.4f, 0f, 96.8f), new(4.5f, 0f, 92f), new(28f, 0f, 90f), new(15f, 0f, 105.5f),
        new(12.5f, 0f, 126f), new(-18f, 0f, 127.6f), new(-44.5f, 0f, 64f),
        new(-196f, 0f, 124f), new(-204f, 0f, 116f),
        new(201.8f, 0f, 88.3f), new(197.8f, 0f, 28f), new(201.3f, 0f, -43.7f),
    ];

    /// <summary>In front of an apartment's door on the block's east face, short of its exit point so a pet coming out is not asked in again.</summary>
    public static Vector3 DoorZone(int index) => new(ApartmentBlock.Max.X + 0.7f, 0f, TownPoints.ApartmentExits[index].Z);

    /// <summary>The mat inside an apartment's door, in its room's south wall.</summary>
    public static Vector3 ExitMat(int index) => new(TownPoints.ApartmentInsides[index].X, Rooms[index].Floor, Rooms[index].Min.Y + 0.8f);

    /// <summary>Where no tree or flower may stand: the paths, the plaza, the buildings, the rides, the slides and every spot.</summary>
    public static readonly (Vector2 Min, Vector2 Max)[] KeptClear =
    [
        R(-15f, 119f, 11f, 141f), R(-23f, 83f, -5f, 105.5f), R(-38f, 73f, -11f, 107f), R(-17f, 73f, -5f, 89f),
        R(3.5f, 77.5f, 29.5f, 107.5f), R(22f, 65f, 30f, 131f), R(9.5f, 125f, 22.5f, 137f), R(-21f, 126.5f, -12f, 136.5f),
        R(-26f, 141f, -18f, 149f), R(12.5f, 142f, 24f, 150f), R(-42f, 124f, -29.5f, 132f), R(-44f, 62f, -36f, 71.5f),
        R(-11f, 115f, -5f, 120f),
    ];

    public static bool IsKeptClear(Vector2 point)
    {
        foreach (var (min, max) in KeptClear)
        {
            if (Inside(point, min, max))
                return true;
        }
        foreach (var (min, max) in Paths)
        {
            if (Inside(point, min - new Vector2(1.5f), max + new Vector2(1.5f)))
                return true;
        }
        foreach (var shop in Shops)
        {
            var half = new Vector2(shop.Size.X / 2f + 2.5f, shop.Size.Z / 2f + 3.5f);
            var center = new Vector2(shop.At.X, shop.At.Z);
            if (Inside(point, center - half, center + half))
                return true;
        }
        return false;
    }

    private static bool Inside(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    private static (Vector2 Min, Vector2 Max) R(float x0, float z0, float x1, float z1) => (new Vector2(x0, z0), new Vector2(x1, z1));
}
