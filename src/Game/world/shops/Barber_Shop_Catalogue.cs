using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>The barber shop's prices and the entry picked in each tab (-1: none yet, on every scene start).</summary>
public sealed class Barber_Shop_Catalogue : Component
{
    public int barberTab;
    public int renamePrice;
    public int[] skinPricesA = [];
    public int[] skinPricesB = [];
    public int[] eyesPricesA = [];
    public int[] eyesPricesB = [];
    public int[] nameColorPrices = [];
    public int[] sizePrices = [];
    public int[] vipPackPrices = [];
    public int[] vipPackPoints = [];
    public int selectedSkin = -1;
    public int selectedEyes = -1;
    public int selectedNameColor = -1;
    public int selectedVipPack = -1;
    public int selectedSize = -1;

    /// <summary>Whether the scene gave this catalogue its prices; otherwise they come from the data file at start.</summary>
    public bool stocked;

    public void Stock(BarberPrices prices)
    {
        // copies: the file is read once for the whole run, and this shop's prices are its own to change
        renamePrice = prices.RenamePrice;
        skinPricesA = [.. prices.SkinPricesA];
        skinPricesB = [.. prices.SkinPricesB];
        eyesPricesA = [.. prices.EyesPricesA];
        eyesPricesB = [.. prices.EyesPricesB];
        nameColorPrices = [.. prices.NameColorPrices];
        sizePrices = [.. prices.SizePrices];
        vipPackPrices = [.. prices.VipPackPrices];
        vipPackPoints = [.. prices.VipPackPoints];
        stocked = true;
    }

    protected override void Start()
    {
        if (!stocked)
            Stock(ShopCatalogueFile.Default(Engine.Services.Log.Warn).Barber);
        selectedSkin = -1;
        selectedEyes = -1;
        selectedNameColor = -1;
        selectedVipPack = -1;
        selectedSize = -1;
    }
}
