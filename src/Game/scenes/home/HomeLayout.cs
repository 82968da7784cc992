using System.Numerics;
using Pawland.Game.World;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

/// <summary>
/// The home world's map as data: the valley and the east area, the avenue and its three streets, the places
/// along them, the pet's spots on the green and the edges that close it all. Every walker's area and every
/// fixed point of the game lies on walkable ground here.
/// </summary>
internal static class HomeLayout
{
    /// <summary>The valley floor (x, z from and to); its top is y 0.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Valley = (new(-46f, -49f), new(41f, 139f));

    /// <summary>The east area, reached by the teleport pad on the green.</summary>
    public static readonly (Vector2 Min, Vector2 Max) EastArea = (new(75f, 107f), new(105f, 143f));

    /// <summary>The paths: the avenue, the three streets and the green's walks, as rectangles (x, z from and to).</summary>
    public static readonly (Vector2 Min, Vector2 Max)[] Paths =
    [
        (new(-2.5f, -44f), new(2.5f, 126f)),
        (new(-3.5f, 126f), new(-0.5f, 133f)),
        (new(-39f, 76f), new(34f, 80f)),
        (new(-39f, 16f), new(34f, 20f)),
        (new(-2.5f, -21f), new(34f, -17f)),
        (new(-24f, 120f), new(20f, 125f)),
        (new(88f, 112f), new(92f, 127f)),
        (new(80f, 124f), new(100f, 128f)),
    ];

    public static readonly HomePlace[] Places =
    [
        new("HomeCottage", new(-2f, 0, 135.8f), 0f, new(6f, 2.8f, 5f), Rgba.Hex("#ffe7c2"), Rgba.Hex("#ff8f8f"), HomeSigns.HomeCottage, HomeZoneKind.None),
        new("FashionShop", new(-16f, 0, 86f), 0f, new(8f, 3.2f, 7f), Rgba.Hex("#ffd6e7"), Rgba.Hex("#ff7eaa"), HomeSigns.FashionShop, HomeZoneKind.FashionShop),
        new("BarberShop", new(16f, 0, 86f), 0f, new(8f, 3.1f, 7f), Rgba.Hex("#e5f3ff"), Rgba.Hex("#7ec8f0"), HomeSigns.BarberShop, HomeZoneKind.Barber),
        new("MinigameArcade", new(-16f, 0, 26f), 0f, new(10f, 3.4f, 7f), Rgba.Hex("#fff1b8"), Rgba.Hex("#f7a35c"), HomeSigns.Minigames, HomeZoneKind.Minigames),
        new("ExperienceStore", new(16f, 0, 26f), 0f, new(8f, 3.1f, 7f), Rgba.Hex("#e2f7e9"), Rgba.Hex("#2fb38a"), HomeSigns.ExperienceStore, HomeZoneKind.ExperienceStore),
        new("VipStore", new(98f, 0, 132f), 0f, new(8f, 3.3f, 7f), Rgba.Hex("#efe3ff"), Rgba.Hex("#a98ee0"), HomeSigns.VipStore, HomeZoneKind.VipStore),
    ];

    /// <summary>The pet's spots and the pads: small props with a zone on them (and a sign where one belongs).</summary>
    public static readonly (string Name, Vector3 At, HomeZoneKind Zone, int Sign)[] Spots =
    [
        ("FoodBowl", new(3.5f, 0, 130.5f), HomeZoneKind.FoodBowl, HomeSigns.None),
        ("PetBed", new(-8.5f, 0, 131f), HomeZoneKind.PetAction, HomeSigns.None),
        ("PottyCorner", new(-16f, 0, 129f), HomeZoneKind.PetAction2, HomeSigns.None),
        ("TeleportPadA", new(12f, 0, 130f), HomeZoneKind.TeleportA, HomeSigns.Teleport),
        ("TeleportPadB", new(82f, 0, 116f), HomeZoneKind.TeleportB, HomeSigns.None),
        ("TownPortal", new(83f, 0, 137f), HomeZoneKind.TownPortal, HomeSigns.TownPortal),
    ];

    /// <summary>Where the quest giver stands on the green, under its sign.</summary>
    public static readonly Vector3 QuestGiverSpot = new(10f, 0, 122.5f);

    /// <summary>The garden in front of the pet's cottage: flower beds and bushes framing the spawn.</summary>
    public static readonly Vector3[] GardenFlowers =
    [
        new(-6f, 0, 134.5f), new(-5f, 0, 133f), new(2f, 0, 134.5f), new(3f, 0, 133f), new(-7f, 0, 127f), new(6f, 0, 127.5f),
        new(-11f, 0, 134f), new(8f, 0, 134f), new(-4.5f, 0, 124f), new(1.5f, 0, 123.5f), new(-13f, 0, 125f), new(15f, 0, 126f),
    ];

    public static readonly Vector3[] GardenBushes = [new(-6.5f, 0, 136.5f), new(2.5f, 0, 136.5f), new(-12f, 0, 131f), new(7.5f, 0, 132.5f)];

    /// <summary>The yard of loose crates south of the street at z 78, open to the street.</summary>
    public static readonly Vector3 CrateYard = new(-16f, 0, 66f);

    public static readonly Vector3 Pond = new(18f, 0, -7f);

    /// <summary>Where no tree or rock may stand: the paths, the places and spots with their doors, the pond, the spawn.</summary>
    public static bool IsKeptClear(Vector2 point)
    {
        foreach (var (min, max) in Paths)
        {
            if (Inside(point, min - new Vector2(1.5f), max + new Vector2(1.5f)))
                return true;
        }
        foreach (var place in Places)
        {
            var half = new Vector2(MathF.Max(place.Size.X, place.Size.Z) / 2f + 4f);
            var center = new Vector2(place.At.X, place.At.Z);
            if (Inside(point, center - half, center + half))
                return true;
        }
        foreach (var spot in Spots)
        {
            if (Vector2.Distance(point, new Vector2(spot.At.X, spot.At.Z)) < 4f)
                return true;
        }
        return Vector2.Distance(point, new Vector2(QuestGiverSpot.X, QuestGiverSpot.Z)) < 4f
            || Vector2.Distance(point, new Vector2(CrateYard.X, CrateYard.Z)) < 7f
            || Vector2.Distance(point, new Vector2(Pond.X, Pond.Z)) < 10f
            || Vector2.Distance(point, new Vector2(-2f, 130f)) < 4f;
    }

    private static bool Inside(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
}
