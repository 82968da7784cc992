/*
 * Runs the barber shop in three steps that share state through the Barber catalogue: opening a tab
 * records its number, picking an entry records the selection and shows its price, and buying acts
 * on whatever was recorded last. Each purchase checks the price with Affordable first, then hands
 * its change to Pay as a callback, and afterwards refreshes the coin labels and shows a result.
 * Skin and eyes also depend on the slot's race, which chooses both panel and price list. Picking
 * changes the preview at most; the slot's stored look changes on purchase.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Services.Profanity;

namespace Pawland.Game.World;

/// <summary>
/// The barber shop's six tabs: a new name, a skin, a name colour, a VIP pack, a pet size and eyes, each
/// bought for coins. Results show in the barber result window; too few coins in the shop message.
/// </summary>
public sealed partial class Manager_World_Buttons
{

    /// <summary>Names the barber refuses besides the empty one: the slot label's separator and the stand-in for "no pet".</summary>
    public static readonly string[] RefusedNames = [SlotLabel.FirstSeparator, PetRaces.DefaultPetName];

    public void Button_Barber_Shop(int barberNum)
    {
        var barber = Barber;
        if (barber is null)
            return;
        // Button_Barber_Shop_Buy switches on this value, so it must be set whichever panel opens.
        barber.barberTab = barberNum;
        switch (barberNum)
        {
            case 0:
                hud?.ShowPanel(HomePanels.BarberMenu, false);
                hud?.ShowPanel(HomePanels.BarberRename, true);
                // A name has no entry to pick, so the price and this element appear at once; in
                // the other tabs the pick handlers show the element.
                ShowElement(hud?.barberShopItems, 2, true);
                hud?.SetText(HomeLabels.BarberPrice, Number(barber.renamePrice));
                break;
            case 1:
                // The first number is the panel for PetRaces.First, the second the one for
                // PetRaces.Second.
                OpenRaceTab(40, 41);
                hud?.SetText(HomeLabels.BarberPrice, Number(barber.renamePrice));
                break;
            case 2:
                hud?.ShowPanel(HomePanels.BarberNameColor, true);
                hud?.ShowPanel(HomePanels.BarberMenu, false);
                break;
            case 3:
                hud?.ShowPanel(HomePanels.BarberMenu, false);
                hud?.ShowPanel(HomePanels.BarberVipPack, true);
                break;
            case 4:
                hud?.ShowPanel(HomePanels.BarberMenu, false);
                hud?.ShowPanel(HomePanels.BarberSize, true);
                break;
            case 5:
                OpenRaceTab(11, 55);
                break;
        }
        hud?.SetText(HomeLabels.BarberCoins, Number(Coins));
        ShowElement(hud?.barberShopItems, 0, true);
        ShowElement(hud?.barberShopItems, 1, true);
    }

    public void Button_Barber_Shop_Skin(int skinNum)
    {
        var barber = Barber;
        if (barber is null)
            return;
        BarberPreview()?.PreviewSkin(skinNum);
        barber.selectedSkin = skinNum;
        // For a race that is neither, there is no price list: the price label keeps its former
        // text, though the selection is still recorded.
        if (ByRace(barber.skinPricesA, barber.skinPricesB) is { } prices)
            hud?.SetText(HomeLabels.BarberPrice, Number(At(prices, skinNum)));
        ShowElement(hud?.barberShopItems, 2, true);
    }

    public void Button_Barber_Shop_Eyes(int eyesNum)
    {
        var barber = Barber;
        if (barber is null)
            return;
        BarberPreview()?.PreviewEyes(eyesNum);
        barber.selectedEyes = eyesNum;
        if (ByRace(barber.eyesPricesA, barber.eyesPricesB) is { } prices)
            hud?.SetText(HomeLabels.BarberPrice, Number(At(prices, eyesNum)));
        ShowElement(hud?.barberShopItems, 2, true);
    }

    /// <summary>
    /// The first lambda records the choice, the second looks up its price; PickBarberEntry runs
    /// them in that order, and runs neither without a catalogue.
    /// </summary>
    public void Button_Barber_Shop_Name_Color(int nameColorNum) =>
        PickBarberEntry(b => b.selectedNameColor = nameColorNum, b => At(b.nameColorPrices, nameColorNum));

    public void Button_Barber_Shop_VIP_Pack(int vipPackNum) =>
        PickBarberEntry(b => b.selectedVipPack = vipPackNum, b => At(b.vipPackPrices, vipPackNum));

    public void Button_Barber_Shop_Change_Pet_Size(int pet_Size) =>
        PickBarberEntry(b => b.selectedSize = pet_Size, b => At(b.sizePrices, pet_Size));

    public void Button_Barber_Shop_Buy()
    {
        var barber = Barber;
        if (barber is null || Data is not { } data)
            return;
        switch (barber.barberTab)
        {
            case 0: BuyName(barber, data); break;
            // BuyLook serves skin and eyes alike: the tab supplies the price list, the selection,
            // the setter that stores it, the preview call and the index of the result text in
            // textsB.
            case 1: BuyLook(barber, ByRace(barber.skinPricesA, barber.skinPricesB), barber.selectedSkin, data.SetFur, (p, i) => p.PreviewSkin(i), 89); break;
            case 2: BuyNameColor(barber, data); break;
            case 3: BuyVipPack(barber, data); break;
            case 4: BuySize(barber); break;
            case 5: BuyLook(barber, ByRace(barber.eyesPricesA, barber.eyesPricesB), barber.selectedEyes, data.SetEyes, (p, i) => p.PreviewEyes(i), 112); break;
        }
    }

    private void BuyName(Barber_Shop_Catalogue barber, Manager_GameData data)
    {
        // Funds are checked before the name, so a player short of coins gets the shop message even
        // for a name that would be refused. Nothing is paid until all the checks have passed.
        if (!Affordable(barber.renamePrice))
        {
            ShowShopMessage(Engine.Texts().textsB[4]);
            return;
        }
        string name = hud?.petNameInput?.Text ?? "";
        if (Engine.Services.Profanity.Contains(name, (ProfanityMask)6, ProfanityOptions.Default))
        {
            ShowBarberResult(Engine.Texts().textsA[40]);
            return;
        }
        // the title's own name test too, so a name the fonts cannot draw is refused here as at creation
        if (name.Length == 0 || Array.IndexOf(RefusedNames, name) >= 0 || Manager_Main_Menu.IsRefusedName(name))
        {
            ShowBarberResult(Engine.Texts().textsB[6]);
            return;
        }
        var store = Engine.Store;
        Pay(barber.renamePrice, () =>
        {
            // only a slot whose stray follows this pet moves the stray to the new name, with what it wears
            string oldName = store.Get(StoredKeys.Name(Slot));
            // The old name is read before SetPetName runs, because the stray's worn items are
            // stored under it and are copied from there below.
            bool tamed = store.Get(StoredKeys.StrayOwner(Slot)) == oldName;
            data.SetPetName(name);
            if (!tamed)
                return;
            // keys of a name are shared by every slot whose pet bears it: what another slot's stray already
            // wears under the new name stays, and only what it lacks comes from the old name
            foreach (var category in StrayCategories)
            {
                // If the old name wears hat 3 and the new name has no hat stored, the new name
                // gets 3; if it already has hat 5, it keeps 5. The old name's entries are left in
                // place, as another slot's pet may bear that name.
                var worn = StoredKeys.StrayWorn(category, name);
                if (!store.HasKey(worn))
                    store.Set(worn, store.Get(StoredKeys.StrayWorn(category, oldName)));
            }
            // Without this the owner would still be the old name, and the next rename would take
            // the stray for untamed and leave its items behind.
            store.Set(StoredKeys.StrayOwner(Slot), name);
        });
        RefreshBarberCoins();
        hud?.SetText(HomeLabels.PetName, name);
        // Emptying the field means that pressing buy again meets an empty name, which is refused,
        // instead of paying twice for the same one.
        if (hud?.petNameInput is { } input)
            input.Text = "";
        ShowBarberResult(Engine.Texts().textsB[87]);
        // Built from the stored name rather than the typed one, so both shop labels show what was
        // saved.
        string shown = Engine.Texts().textsB[106] + Manager_World_UI.NameSeparator + store.Get(StoredKeys.Name(Slot));
        hud?.SetText(HomeLabels.FashionOwnPet, shown);
        hud?.SetText(HomeLabels.VipOwnPet, shown);
    }

    /// <summary>A skin or eyes: stored, then paid; both previews and the world pet show it.</summary>
    private void BuyLook(Barber_Shop_Catalogue barber, int[]? prices, int selection, Action<int> store, Action<ShopPreviewPet, int> preview, int resultText)
    {
        // Null means the slot's race has no price list here, so the purchase ends without a
        // message or payment.
        if (prices is null)
            return;
        int price = At(prices, selection);
        if (!Affordable(price))
        {
            ShowShopMessage(Engine.Texts().textsB[4]);
            return;
        }
        Pay(price, () => store(selection));
        // The fashion and VIP windows each have their own preview pet, and either may be missing;
        // both get the new look so that neither shows the old one.
        foreach (var dresser in new[] { FashionPreview, VipPreview })
        {
            if (dresser is not null)
                preview(dresser, selection);
        }
        if (worldPet.Exists() && worldPet.GetComponent<PetAppearance>() is { } appearance)
        {
            appearance.ApplySkin();
            appearance.ApplyOutfit();
        }
        RefreshBarberCoins();
        ShowBarberResult(Engine.Texts().textsB[resultText]);
    }

    private void BuyNameColor(Barber_Shop_Catalogue barber, Manager_GameData data)
    {
        int price = At(barber.nameColorPrices, barber.selectedNameColor);
        if (!Affordable(price))
        {
            ShowShopMessage(Engine.Texts().textsB[4]);
            return;
        }
        Pay(price, () => data.SetNameColor(barber.selectedNameColor));
        RefreshBarberCoins();
        ShowBarberResult(Engine.Texts().textsB[95]);
    }

    private void BuyVipPack(Barber_Shop_Catalogue barber, Manager_GameData data)
    {
        int price = At(barber.vipPackPrices, barber.selectedVipPack);
        if (!Affordable(price))
        {
            ShowShopMessage(Engine.Texts().textsB[4]);
            return;
        }
        // the points and the coins are one table: one save holds both
        Pay(price, () => data.AddVipPoints(At(barber.vipPackPoints, barber.selectedVipPack)));
        RefreshBarberCoins();
        // Read after Pay, so the three labels below include the points just bought.
        string points = Number(data.vipPoints);
        hud?.SetText(HomeLabels.BarberVipPoints, Engine.Texts().textsB[56] + points);
        hud?.SetText(HomeLabels.VipStorePoints, Engine.Texts().textsB[56] + points);
        hud?.SetText(HomeLabels.VipPoints, Engine.Texts().textsA[42] + points);
        ShowBarberResult(Engine.Texts().textsB[98]);
    }

    /// <summary>A size outside 0-2 is not sold: nothing is spent and nothing changes.</summary>
    private void BuySize(Barber_Shop_Catalogue barber)
    {
        int size = barber.selectedSize;
        int price = At(barber.sizePrices, size);
        if (!Affordable(price))
        {
            ShowShopMessage(Engine.Texts().textsB[4]);
            return;
        }
        // This check must stay before Pay: an unpicked size is -1, has no foot centre, and so
        // costs nothing. It also keeps -1 from being used as an index into GrowthTerms below.
        if (PetSizes.FootCenter(size) is not { } center)
            return;
        Pay(price, () => Engine.Store.Set(StoredKeys.Size(Slot), size));
        hud?.SetText(HomeLabels.GrowthStage, Engine.Texts().textsB[110] + Manager_World_UI.GrowthTerms[size]);
        if (worldPet.Exists())
        {
            // The controller's centre height depends on the size, so the pet already in the world
            // gets the new value at once.
            if (worldPet.GetComponent<CharacterController>() is { } controller)
                controller.Center = new Vector3(0, center, 0);
            worldPet.GetComponent<PetAppearance>()?.ApplyOutfit();
        }
        RefreshBarberCoins();
        ShowBarberResult(Engine.Texts().textsB[109]);
    }

    /// <summary>
    /// The categories whose worn item moves to the new name in BuyName; one missing from this list
    /// would stay behind under the old name.
    /// </summary>
    private static readonly ItemCategory[] StrayCategories =
        [ItemCategory.Hat, ItemCategory.Glasses, ItemCategory.Wings, ItemCategory.Trail, ItemCategory.Clothes, ItemCategory.Collar, ItemCategory.Socks];

    /// <summary>
    /// The remembered preview is used while it exists; otherwise the catalogue's current one, which
    /// may be null.
    /// </summary>
    private ShopPreviewPet? FashionPreview => fashionPreview.Exists() ? fashionPreview : Fashion?.Preview;

    private ShopPreviewPet? VipPreview => vipPreview.Exists() ? vipPreview : Vip?.Preview;

    /// <summary>
    /// The barber has no preview pet of its own: skins and eyes are tried on the fashion shop's.
    /// </summary>
    private ShopPreviewPet? BarberPreview() => FashionPreview;

    private void PickBarberEntry(Action<Barber_Shop_Catalogue> select, Func<Barber_Shop_Catalogue, int> price)
    {
        var barber = Barber;
        if (barber is null)
            return;
        select(barber);
        hud?.SetText(HomeLabels.BarberPrice, Number(price(barber)));
        ShowElement(hud?.barberShopItems, 2, true);
    }

    /// <summary>A tab that depends on the race: the race's panel, and the fashion preview pet in the slot's fur and eyes.</summary>
    private void OpenRaceTab(int first, int second)
    {
        // With any other race the menu stays open and no panel appears, but the preview pet below
        // is still prepared.
        string race = SlotRace;
        if (race == PetRaces.First || race == PetRaces.Second)
        {
            hud?.ShowPanel(HomePanels.BarberMenu, false);
            hud?.ShowPanel(race == PetRaces.First ? first : second, true);
        }
        var fashion = Fashion;
        // Takes the catalogues' current previews and keeps the remembered ones where a catalogue
        // or its preview is missing.
        fashionPreview = fashion?.Preview ?? fashionPreview;
        vipPreview = Vip?.Preview ?? vipPreview;
        if (fashion?.ShowPreviewPet() is { } preview)
        {
            fashionPreview = preview;
            // Resets the preview to the stored fur and eyes, so a look tried earlier but not
            // bought does not linger.
            preview.PreviewSkin(Engine.Store.Get(StoredKeys.Fur(Slot)));
            preview.PreviewEyes(Engine.Store.Get(StoredKeys.Eyes(Slot)));
        }
    }

    /// <summary>
    /// Callers treat null as "nothing priced for this race": the pick handlers skip the price label
    /// and BuyLook stops.
    /// </summary>
    private int[]? ByRace(int[] first, int[] second) => SlotRace switch
    {
        PetRaces.First => first,
        PetRaces.Second => second,
        _ => null,
    };

    /// <summary>
    /// The HUD and the barber window show the same coins in separate labels, so both are set
    /// together after a purchase.
    /// </summary>
    private void RefreshBarberCoins()
    {
        hud?.SetText(HomeLabels.Coins, Number(Coins));
        hud?.SetText(HomeLabels.BarberCoins, Number(Coins));
    }

    private void ShowBarberResult(string text)
    {
        hud?.ShowPanel(HomePanels.BarberResult, true);
        hud?.SetText(HomeLabels.BarberResult, text);
    }
}
