using Pawland.Game.Core;

namespace Pawland.Game.World;

/// <summary>
/// The eight categories of the fashion shop and the VIP store by their category number (their windows are
/// <see cref="HomePanels.FashionCategories"/> and <see cref="HomePanels.VipCategories"/>). The two shops order
/// collar and clothes the other way round.
/// </summary>
public static class ShopCategories
{
    public const int Count = 8;
    public const int Vehicle = 7;

    public static readonly ItemCategory[] Fashion =
        [ItemCategory.Hat, ItemCategory.Glasses, ItemCategory.Wings, ItemCategory.Trail, ItemCategory.Clothes, ItemCategory.Collar, ItemCategory.Socks, ItemCategory.Vehicle];

    public static readonly ItemCategory[] Vip =
        [ItemCategory.Hat, ItemCategory.Glasses, ItemCategory.Wings, ItemCategory.Trail, ItemCategory.Collar, ItemCategory.Clothes, ItemCategory.Socks, ItemCategory.Vehicle];

    public static bool IsCategory(int c) => (uint)c < Count;
}
