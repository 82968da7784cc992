using System.Globalization;

namespace Pawland.Game.Content;

/// <summary>
/// Resource paths of the pets: one model per race, the fur and eye textures of a race by index, and the two
/// body material variants of a race (plain while the clothes index is 0, dressed otherwise).
/// </summary>
public static class PetPaths
{
    public const string ModelPrefix = "Pets/";
    public const string SkinPrefix = "Pets/Skins/";
    public const string EyesPrefix = "Pets/Eyes/";
    public const string MaterialPrefix = "Pets/Materials/";
    public const string Separator = "_";
    public const string PlainSuffix = "/Plain";
    public const string DressedSuffix = "/Dressed";
    public const string PreviewSuffix = "/Preview";

    /// <summary>A dressed pet object is named this followed by the pet's name.</summary>
    public const string NamePrefix = "Pet_";

    public static string Model(string race) => ModelPrefix + race;

    /// <summary>The shops' preview pet of a race: no controller, dressed by <see cref="Pet.ShopPreviewPet"/>.</summary>
    public static string PreviewModel(string race) => ModelPrefix + race + PreviewSuffix;

    public static string Skin(string race, int index) => SkinPrefix + race + Separator + Number(index);

    public static string Eyes(string race, int index) => EyesPrefix + race + Separator + Number(index);

    public static string Material(string race, bool dressed) => MaterialPrefix + race + (dressed ? DressedSuffix : PlainSuffix);

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
