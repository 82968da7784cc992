/*
 * Holds the item counts as constants, and Of picks one by category. ItemContent loops up to them,
 * so raising one sends a new highest index to that category's builder.
 */
using Pawland.Game.Core;

namespace Pawland.Game.Content;

/// <summary>How many items of each category exist (indices 0 to count - 1).</summary>
public static class ItemCounts
{
    public const int Hats = 27;
    public const int Glasses = 7;
    public const int Wings = 11;
    public const int Trails = 13;
    public const int Clothes = 24;
    /// <summary>
    /// Index 8 gets its pattern from the default arm in SocksTextures, as a tenth pair would.
    /// </summary>
    public const int Socks = 9;
    public const int Collars = 10;
    public const int Vehicles = 18;

    public static int Of(ItemCategory category) => category switch
    {
        ItemCategory.Hat => Hats,
        ItemCategory.Glasses => Glasses,
        ItemCategory.Wings => Wings,
        ItemCategory.Trail => Trails,
        ItemCategory.Clothes => Clothes,
        ItemCategory.Socks => Socks,
        ItemCategory.Collar => Collars,
        ItemCategory.Vehicle => Vehicles,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "Skins and eyes are counted per race."),
    };
}
