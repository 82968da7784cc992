using Pawland.Game.Core;

namespace Pawland.Game.World;

/// <summary>
/// The fashion shop's goods: coin prices and required levels per category and item (from the catalogue data
/// file unless the scene set them), and which items the account owns, loaded from the stored flags at start.
/// The ownership of item 0 is never read back: it stays what the catalogue says.
/// </summary>
public sealed class Fashion_Shop_Catalogue : ShopCatalogue
{
    public int[][] owned = new int[ShopCategories.Count][];
    public int[][] prices = new int[ShopCategories.Count][];
    public int[][] requiredLevels = new int[ShopCategories.Count][];

    /// <summary>Fills the prices and levels from a catalogue file; item 0 is owned when the file says the plain look is.</summary>
    public void Stock(ShopCatalogueFile file)
    {
        for (int c = 0; c < ShopCategories.Count; c++)
        {
            var category = ShopCategories.Fashion[c];
            prices[c] = file.FashionPrices(category);
            requiredLevels[c] = file.FashionLevels(category);
            owned[c] = new int[prices[c].Length];
            owned[c][0] = file.PlainOwned ? 1 : 0;
        }
    }

    protected override void Start()
    {
        if (prices[0] is null)
            Stock(ShopCatalogueFile.Default(Engine.Services.Log.Warn));
        var store = Engine.Store;
        for (int c = 0; c < ShopCategories.Count; c++)
        {
            for (int i = 1; i < prices[c].Length; i++)
                owned[c][i] = store.Get(StoredKeys.Owned(ShopCategories.Fashion[c], i));
        }
        base.Start();
    }
}
