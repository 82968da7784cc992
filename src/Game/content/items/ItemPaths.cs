using Pawland.Game.Core;

namespace Pawland.Game.Content;

/// <summary>
/// Resource paths of the worn items: a fixed prefix per category followed by the decimal index, and the
/// names that mark the empty trail, wings and vehicle objects.
/// </summary>
public static class ItemPaths
{
    public const string HatPrefix = "Items/Hats/";
    public const string GlassesPrefix = "Items/Glasses/";
    public const string WingsPrefix = "Items/Wings/";
    public const string TrailPrefix = "Items/Trails/";
    public const string ClothesPrefix = "Items/Clothes/";
    public const string SocksPrefix = "Items/Socks/";
    public const string CollarPrefix = "Items/Collars/";
    public const string VehiclePrefix = "Items/Vehicles/";

    /// <summary>The shop's trail previews: the same trails, emitting from the start.</summary>
    public const string TrailPreviewPrefix = "Items/TrailPreviews/";

    public const string NoTrailName = "NoTrail";
    public const string NoWingsName = "NoWings";
    public const string NoVehicleName = "NoVehicle";

    /// <summary>Vehicles above this index fly.</summary>
    public const int LastGroundVehicle = 3;

    /// <summary>The prefix of an item category; skins and eyes belong to a race (see <see cref="PetPaths"/>).</summary>
    public static string Prefix(ItemCategory category) => category switch
    {
        ItemCategory.Hat => HatPrefix,
        ItemCategory.Glasses => GlassesPrefix,
        ItemCategory.Wings => WingsPrefix,
        ItemCategory.Trail => TrailPrefix,
        ItemCategory.Clothes => ClothesPrefix,
        ItemCategory.Socks => SocksPrefix,
        ItemCategory.Collar => CollarPrefix,
        ItemCategory.Vehicle => VehiclePrefix,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "Skins and eyes are per race."),
    };

    public static string Path(ItemCategory category, int index) => Prefix(category) + PetPaths.Number(index);

    /// <summary>True for a placed trail, wings or vehicle object that stands for "none".</summary>
    public static bool IsEmpty(string name) => name is NoTrailName or NoWingsName or NoVehicleName;
}
