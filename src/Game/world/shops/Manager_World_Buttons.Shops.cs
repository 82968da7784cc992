using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>What the three shops' handlers share: their catalogues, the cached preview dressers and the messages.</summary>
public sealed partial class Manager_World_Buttons
{
    // the level and points lines' red and green, in shades that read on the shops' pale cards
    public static readonly Rgba TooLow = Ui.UiPalette.Home.Locked;
    public static readonly Rgba Enough = Ui.UiPalette.Home.Reached;

    public ShopPreviewPet? fashionPreview;
    public ShopPreviewPet? vipPreview;
    public Fashion_Shop_Catalogue? fashionCatalogue;
    public VIP_Store_Catalogue? vipCatalogue;
    public Barber_Shop_Catalogue? barberCatalogue;

    /// <summary>Told after every purchase, with the coins spent: the shop window plays its coin effect.</summary>
    public event Action<int>? Purchased;

    /// <summary>Told after the pet or the stray puts on an item, so the shop's grid can mark what is worn.</summary>
    public event Action? Dressed;

    private Fashion_Shop_Catalogue? Fashion => fashionCatalogue ??= GetComponent<Fashion_Shop_Catalogue>();

    private VIP_Store_Catalogue? Vip => vipCatalogue ??= GetComponent<VIP_Store_Catalogue>();

    private Barber_Shop_Catalogue? Barber => barberCatalogue ??= GetComponent<Barber_Shop_Catalogue>();

    private Manager_GameData? Data => hud?.gameData;

    private int Slot => Data?.currentSlot ?? 0;

    private string SlotRace => Engine.Store.Get(StoredKeys.Race(Slot));

    private int Coins => Data?.coins ?? 0;

    /// <summary>Coins cover a price only when the price is above 0 (0 or less is not for sale).</summary>
    private bool Affordable(int price) => Data?.CanPay(price) ?? false;

    /// <summary>The shop message window with one of the shop texts.</summary>
    private void ShowShopMessage(string text)
    {
        hud?.SetText(HomeLabels.ShopMessage, text);
        hud?.ShowPanel(HomePanels.ShopMessage, true);
    }

    /// <summary>Pays through the wallet: what the coins buy is written by <paramref name="grant"/> inside the wallet's one save.</summary>
    private void Pay(int price, Action grant)
    {
        if (Data is { } data && data.TryPay(price, grant))
            Purchased?.Invoke(price);
    }

    private void AnnounceDressed() => Dressed?.Invoke();

    private static void ShowElement(GameObject?[]? items, int index, bool shown)
    {
        if (items is not null && (uint)index < (uint)items.Length)
            items[index]?.SetActive(shown);
    }

    private static int At(int[]? values, int index) => values is not null && (uint)index < (uint)values.Length ? values[index] : 0;
}
