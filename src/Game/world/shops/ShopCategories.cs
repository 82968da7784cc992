using Pawland.Game.Core;

namespace Pawland.Game.World;

/// <summary>
/// The eight categories of the fashion shop and the VIP store by their category number, with the HUD panel
/// of each. The two shops order collar and clothes the other way round.
/// </summary>
public static class ShopCategories
{
    public const int Count = 8;
    public const int Vehicle = 7;

    public static readonly ItemCategory[] Fashion =
        [ItemCategory.Hat, ItemCategory.Glasses, ItemCategory.Wings, ItemCategory.Trail, ItemCategory.Clothes, ItemCategory.Collar, ItemCategory.Socks, ItemCategory.Vehicle];

    public static readonly ItemCategory[] Vip =
        [ItemCategory.Hat, ItemCategory.Glasses, ItemCategory.Wings, ItemCategory.Trail, ItemCategory.Collar, ItemCategory.Clothes, ItemCategory.Socks, ItemCategory.Vehicle];

    public static readonly int[] FashionPanels = [7, 8, 9, 10, 27, 29, 31, 42];

    public static readonly int[] VipPanels = [20, 21, 22, 23, 32, 33, 34, 45];

    public static bool IsCategory(int c) => (uint)c < Count;
}
