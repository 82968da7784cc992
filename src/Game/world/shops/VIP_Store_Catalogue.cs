namespace Pawland.Game.World;

/// <summary>
/// The VIP store's goods: the VIP points each item asks for (nothing is sold or owned here). An item whose
/// requirement is below 0 is not in the store.
/// </summary>
public sealed class VIP_Store_Catalogue : ShopCatalogue
{
    public int[][] requiredVipPoints = new int[ShopCategories.Count][];

    public void Stock(ShopCatalogueFile file)
    {
        for (int c = 0; c < ShopCategories.Count; c++)
            requiredVipPoints[c] = file.VipRequirements(ShopCategories.Vip[c]);
    }

    protected override void Start()
    {
        if (requiredVipPoints[0] is null)
            Stock(ShopCatalogueFile.Default(Engine.Services.Log.Warn));
        base.Start();
    }
}
