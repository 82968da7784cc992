using System.Globalization;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Ui;

namespace Pawland.Game.World;

/// <summary>
/// The fashion shop: eight categories of items bought with coins, owned by the whole account, worn per slot
/// once the pet's level reaches the item's; the tamed stray can be dressed too.
/// </summary>
public sealed partial class Manager_World_Buttons
{
    public const int DressOwnPet = 0;
    public const int DressStray = 1;

    /// <summary>Vehicles in this range show on the stand tilted forward by <see cref="VehicleTilt"/> degrees.</summary>
    public const int FirstTiltedVehicle = 9;
    public const int LastTiltedVehicle = 12;
    public const float VehicleTilt = 25f;

    public void Button_Fashion_Shop_Choose_Pet(int pet_Num) => ChoosePet(pet_Num, 50, 51, Fashion);

    public void Button_Fashion_Shop(int shopNum)
    {
        if (Fashion is not { } catalogue)
            return;
        fashionPreview = OpenCategory(catalogue, shopNum, HomePanels.FashionCategories, 6) ?? fashionPreview;
        hud?.SetText(HomeLabels.PlacesCoins, Number(Coins));
        ShowElement(hud?.fashionShopItems, 0, true);
        ShowElement(hud?.fashionShopItems, 1, true);
    }

    public void Button_Fashion_Shop_Hat(int hatNum) => PickFashionItem(0, hatNum);

    public void Button_Fashion_Shop_Glasses(int glassesNum) => PickFashionItem(1, glassesNum);

    public void Button_Fashion_Shop_Wings(int wingsNum) => PickFashionItem(2, wingsNum);

    public void Button_Fashion_Shop_Trails(int trailNum) => PickFashionItem(3, trailNum);

    public void Button_Fashion_Shop_Clothes(int clothNum) => PickFashionItem(4, clothNum);

    public void Button_Fashion_Shop_Collar(int collarNum) => PickFashionItem(5, collarNum);

    public void Button_Fashion_Shop_Socks(int socksNum) => PickFashionItem(6, socksNum);

    public void Button_Fashion_Shop_Vehicle(int vehicleNum)
    {
        var catalogue = Fashion;
        if (catalogue is null)
            return;
        bool tilted = vehicleNum is >= FirstTiltedVehicle and <= LastTiltedVehicle;
        catalogue.ShowVehicle(vehicleNum, tilted ? VehicleTilt : 0f);
        catalogue.selected[ShopCategories.Vehicle] = vehicleNum;
        ShowFashionDetails(ShopCategories.Vehicle, vehicleNum);
    }

    public void Button_Fashion_Shop_Buy()
    {
        var catalogue = Fashion;
        if (catalogue is null || !ShopCategories.IsCategory(catalogue.openCategory))
            return;
        int c = catalogue.openCategory;
        int i = catalogue.selected[c];
        int price = At(catalogue.prices[c], i);
        if (!Affordable(price))
        {
            ShowShopMessage(Engine.Texts().textsB[4]);
            return;
        }
        ShowElement(hud?.fashionShopItems, 2, false);
        ShowElement(hud?.fashionShopItems, 3, true);
        Pay(price, () =>
        {
            catalogue.owned[c][i] = 1;
            Engine.Store.Set(StoredKeys.Owned(ShopCategories.Fashion[c], i), 1);
            // the worn index is written with the ownership, in the one save that also spends the coins
            if (MayWearFashion(catalogue, c, i))
                Wear(ShopCategories.Fashion[c], i, catalogue.worldPet);
        });
        hud?.SetText(HomeLabels.Coins, Number(Coins));
        hud?.SetText(HomeLabels.PlacesCoins, Number(Coins));
    }

    public void Button_Fashion_Shop_Equip()
    {
        var catalogue = Fashion;
        if (catalogue is null || !ShopCategories.IsCategory(catalogue.openCategory))
            return;
        int c = catalogue.openCategory;
        int i = catalogue.selected[c];
        if (MayWearFashion(catalogue, c, i))
            Wear(ShopCategories.Fashion[c], i, catalogue.worldPet);
        else
            ShowShopMessage(Engine.Texts().textsB[5]);
    }

    /// <summary>Back out of a category or a barber tab: the preview pet shows item 0 where another was picked, then hides.</summary>
    public void RestoreFashionPreview() => RestorePreview(Fashion, fashionPreview, ShopCategories.Fashion);

    public void RestoreVipPreview() => RestorePreview(Vip, vipPreview, ShopCategories.Vip);

    private int StoredLevel => Engine.Store.Get(StoredKeys.Level(Slot));

    private bool MayWearFashion(Fashion_Shop_Catalogue catalogue, int c, int i) => StoredLevel >= At(catalogue.requiredLevels[c], i);

    private void PickFashionItem(int c, int i)
    {
        var catalogue = Fashion;
        if (catalogue is null)
            return;
        var preview = fashionPreview.Exists() ? fashionPreview : catalogue.Preview;
        if (preview is not null)
            Preview(preview, ShopCategories.Fashion[c], i);
        catalogue.selected[c] = i;
        ShowFashionDetails(c, i);
    }

    /// <summary>The picked item's details: its level, the pet's level coloured against it, and buy or equip by ownership.</summary>
    private void ShowFashionDetails(int c, int i)
    {
        var catalogue = Fashion!;
        var items = hud?.fashionShopItems;
        int required = At(catalogue.requiredLevels[c], i);
        ShowElement(items, 4, true);
        hud?.SetText(HomeLabels.FashionRequiredLevel, Engine.Texts().textsB[1] + Number(required));
        if (hud?.texts[HomeLabels.PetLevel] is { } levelLabel)
            levelLabel.Color = StoredLevel < required ? TooLow : Enough;
        if (At(catalogue.owned[c], i) != 0)
        {
            ShowElement(items, 2, false);
            ShowElement(items, 3, true);
        }
        else
        {
            hud?.SetText(HomeLabels.FashionPrice, Number(At(catalogue.prices[c], i)));
            ShowElement(items, 2, true);
            ShowElement(items, 3, false);
        }
    }

    /// <summary>
    /// Puts an item on the dress target: the pet (stored per slot, re-dressed, the fly or drive button
    /// checked a second later) or the tamed stray (stored by its owner's name; it rides no vehicle).
    /// </summary>
    private void Wear(ItemCategory category, int index, GameObject? catalogueWorldPet)
    {
        var store = Engine.Store;
        if (dressTarget == DressOwnPet)
        {
            store.Set(StoredKeys.Worn(category, Slot), index);
            if (catalogueWorldPet.Exists() && catalogueWorldPet.GetComponent<PetAppearance>() is { } appearance)
                appearance.ApplyOutfit();
            if (category == ItemCategory.Wings)
                RefreshFlyButton();
            else if (category == ItemCategory.Vehicle)
                RefreshDriveButton();
        }
        else if (dressTarget == DressStray && category != ItemCategory.Vehicle)
        {
            store.Set(StoredKeys.StrayWorn(category, store.Get(StoredKeys.StrayOwner(Slot))), index);
            foreach (var stray in strayPets)
            {
                if (stray.Exists())
                    stray.GetComponent<IStrayLook>()?.ReloadHomelessPetLook();
            }
        }
        else
        {
            return;
        }
        AnnounceDressed();
    }

    private static void Preview(ShopPreviewPet preview, ItemCategory category, int index)
    {
        switch (category)
        {
            case ItemCategory.Hat: preview.PreviewHat(index); break;
            case ItemCategory.Glasses: preview.PreviewGlasses(index); break;
            case ItemCategory.Wings: preview.PreviewWings(index); break;
            case ItemCategory.Trail: preview.PreviewTrail(index); break;
            case ItemCategory.Clothes: preview.PreviewClothes(index); break;
            case ItemCategory.Collar: preview.PreviewCollar(index); break;
            case ItemCategory.Socks: preview.PreviewSocks(index); break;
        }
    }

    private void RestorePreview(ShopCatalogue? catalogue, ShopPreviewPet? cached, ItemCategory[] categories)
    {
        if (catalogue is null)
            return;
        var preview = cached.Exists() ? cached : catalogue.Preview;
        if (preview is not null)
        {
            for (int c = 0; c < ShopCategories.Vehicle; c++)
            {
                if (catalogue.selected[c] != 0)
                    Preview(preview, categories[c], 0);
            }
        }
        catalogue.HidePreview();
    }

    /// <summary>The pet choice of a shop: the dress target, the item view, and the preview in the chosen pet's fur.</summary>
    private void ChoosePet(int pet, int itemView, int petChoice, ShopCatalogue? catalogue)
    {
        dressTarget = pet;
        hud?.ShowPanel(HomePanels.Places, false);
        hud?.ShowPanel(itemView, true);
        hud?.ShowPanel(petChoice, false);
        var store = Engine.Store;
        string race = SlotRace;
        int skin;
        if (pet == DressStray)
            skin = race switch { PetRaces.First => store.Get(StoredKeys.StraySkin(Slot, 0)), PetRaces.Second => store.Get(StoredKeys.StraySkin(Slot, 1)), _ => 0 };
        else if (pet == DressOwnPet)
            skin = store.Get(StoredKeys.Fur(Slot));
        else
            return;
        if (catalogue?.previewPet is { } previewPet && previewPet.Exists())
            PetDressing.SetTexture(Engine, PetDressing.BodyOf(previewPet), PetTextureSlots.Skin, PetPaths.Skin(race, skin));
    }

    /// <summary>
    /// Opens a category of the fashion shop or the VIP store: its panel instead of the category menu, and the
    /// preview pet, except for vehicles, which show on their own. Returns the preview dresser, if one shows.
    /// </summary>
    private static ShopPreviewPet? OpenCategory(ShopCatalogue catalogue, int number, int[] panels, int menu, Manager_World_UI? hud)
    {
        catalogue.openCategory = number;
        if (ShopCategories.IsCategory(number))
        {
            hud?.ShowPanel(panels[number], true);
            hud?.ShowPanel(menu, false);
        }
        return number == ShopCategories.Vehicle ? null : catalogue.ShowPreviewPet();
    }

    private ShopPreviewPet? OpenCategory(ShopCatalogue catalogue, int number, int[] panels, int menu) => OpenCategory(catalogue, number, panels, menu, hud);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
