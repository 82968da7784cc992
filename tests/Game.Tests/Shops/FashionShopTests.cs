/*
 * Tests how the fashion shop previews, sells and puts on items. A test picks a category with
 * Button_Fashion_Shop, then an item, then presses Buy or Equip, which act on that choice, so the
 * presses must come in this order. A purchase makes the item owned, and also worn if the pet's
 * level allows it. Ownership is stored once for all slots, while worn items are stored per slot,
 * or under the owner's name for a tamed stray.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Tests.Shops;

public sealed class FashionShopTests
{
    /// <summary>
    /// The number of the hat category, both for its button and as the first index into prices and
    /// owned.
    /// </summary>
    private const int Hats = 0;

    [Fact]
    public void Buying_a_hat_at_the_pets_level_stores_it_owned_and_worn_in_the_same_save_that_spends_the_coins()
    {
        using var bed = new ShopBed(coins: 1000, level: 5);
        bed.Buttons.Button_Fashion_Shop_Open();
        bed.Buttons.Button_Fashion_Shop(Hats);
        bed.Buttons.Button_Fashion_Shop_Hat(2);
        int price = bed.Fashion.prices[Hats][2];
        // Entry 2 is shown while the picked hat is not owned; after the purchase it gives way to
        // entry 3.
        Assert.True(bed.Ui.fashionShopItems[2]!.ActiveSelf);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), bed.Ui.GetText(HomeLabels.FashionPrice));
        // The save still says 0, since picking a hat buys nothing. The braceless using closes this
        // reader before the purchase writes the save again.
        using (var before = bed.Disk())
            Assert.Equal(0, before.GetInt(StoredKeys.Owned(ItemCategory.Hat, 2)));

        bed.Buttons.Button_Fashion_Shop_Buy();

        // what a restart right after the press would find: the coins spent together with the hat, never one alone
        using var disk = bed.Disk();
        Assert.Equal(1000 - price, ShopBed.CoinsOn(disk));
        Assert.Equal(1, disk.GetInt(StoredKeys.Owned(ItemCategory.Hat, 2)));
        Assert.Equal(2, disk.GetInt(StoredKeys.Worn(ItemCategory.Hat, 0)));
        Assert.Equal(1, bed.Fashion.owned[Hats][2]);
        Assert.False(bed.Ui.fashionShopItems[2]!.ActiveSelf);
        Assert.True(bed.Ui.fashionShopItems[3]!.ActiveSelf);
        // The pet in the world takes up the stored hat some frames later, not within the press.
        bed.Frames(20);
        Assert.Equal("Hat 2", bed.Home.Pet.GetComponent<Pawland.Game.Pet.PetAppearance>()!.hatItem!.Name);
    }

    [Fact]
    public void Buying_above_the_pets_level_owns_the_item_but_leaves_the_worn_one_and_wearing_it_is_refused()
    {
        // Hat 1 is worn from the start, so a purchase that put on hat 7 or cleared the hat would
        // both show.
        using var bed = new ShopBed(coins: 1000, level: 3, slot: s => s.SetInt(StoredKeys.Worn(ItemCategory.Hat, 0), 1));
        bed.Buttons.Button_Fashion_Shop(Hats);
        bed.Buttons.Button_Fashion_Shop_Hat(7);
        // The level label changes colour as soon as the hat is picked, before anything is paid.
        Assert.Equal(Manager_World_Buttons.TooLow, bed.Ui.texts[HomeLabels.PetLevel]!.Color);

        bed.Buttons.Button_Fashion_Shop_Buy();

        Assert.Equal(1000 - bed.Fashion.prices[Hats][7], bed.Data.coins);
        Assert.Equal(1, bed.Store.GetInt(StoredKeys.Owned(ItemCategory.Hat, 7)));
        Assert.Equal(1, bed.Worn(ItemCategory.Hat));
        Assert.Equal("", bed.Message);
        Assert.True(bed.Ui.fashionShopItems[3]!.ActiveSelf);

        // Owning is not enough to wear. Equip checks the level by itself and answers with
        // textsB[5], where missing coins would give textsB[4].
        bed.Buttons.Button_Fashion_Shop_Equip();
        Assert.Equal(bed.Home.Engine.Texts().textsB[5], bed.Message);
        Assert.Equal(1, bed.Worn(ItemCategory.Hat));
    }

    [Theory]
    [InlineData(100, 2)]  // too few coins for hat 2
    [InlineData(99999, 0)] // the plain look is never sold
    [InlineData(99999, 22)] // a VIP hat has no coin price
    public void A_purchase_the_coins_do_not_cover_or_of_an_item_without_a_price_is_refused(int coins, int hat)
    {
        using var bed = new ShopBed(coins: coins, level: 30);
        bed.Buttons.Button_Fashion_Shop(Hats);
        bed.Buttons.Button_Fashion_Shop_Hat(hat);

        bed.Buttons.Button_Fashion_Shop_Buy();

        // An item without a price gets the same answer as too few coins, even with 99999 in hand.
        Assert.Equal(bed.Home.Engine.Texts().textsB[4], bed.Message);
        Assert.Equal(coins, bed.Data.coins);
        using var disk = bed.Disk();
        Assert.Equal(coins, ShopBed.CoinsOn(disk));
        // Asks for the key and not its value: a refused purchase must not write even a 0.
        Assert.False(disk.HasKey(StoredKeys.Owned(ItemCategory.Hat, hat)));
    }

    [Fact]
    public void Item_0_reads_as_the_catalogue_says_whatever_is_stored_and_ownership_is_shared_by_the_slots()
    {
        using var bed = new ShopBed(slot: s =>
        {
            // The stored 0 for hat 0 is overruled below, because item 0 counts as owned in each
            // category.
            s.SetInt(StoredKeys.Owned(ItemCategory.Hat, 0), 0);
            // Owned takes a category and an item but no slot, which is what makes ownership common
            // to the slots; Worn takes the slot as well.
            s.SetInt(StoredKeys.Owned(ItemCategory.Glasses, 3), 1);
            s.SetInt(StoredKeys.Owned(ItemCategory.Wings, 0), 1);
        });
        for (int c = 0; c < ShopCategories.Count; c++)
            Assert.Equal(1, bed.Fashion.owned[c][0]);
        Assert.Equal(1, bed.Fashion.owned[1][3]);
        Assert.Equal(0, bed.Fashion.owned[1][2]);
    }

    /// <summary>
    /// The rows test both ends of the leaning range, 9 and 12, and the nearest numbers outside it,
    /// 8 and 13.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(12, true)]
    [InlineData(8, false)]
    [InlineData(13, false)]
    public void Vehicles_show_on_the_stand_at_a_third_of_its_scale_and_9_to_12_lean_forward_keeping_the_stands_yaw(int vehicle, bool tilted)
    {
        using var bed = new ShopBed();
        var point = bed.Fashion.previewPoint!;
        // A turned stand shows whether the vehicle's lean is added to the stand's rotation;
        // setting the lean alone in world space would lose the 40 degrees.
        point.Rotation = Rotation.Euler(0, 40f, 0);
        bed.Buttons.Button_Fashion_Shop(ShopCategories.Vehicle);

        bed.Buttons.Button_Fashion_Shop_Vehicle(vehicle);

        var shown = bed.Fashion.previewVehicle!;
        // The scale is local to the stand, so the size seen is this value times the stand's own
        // scale.
        Assert.Equal(new Vector3(ShopCatalogue.VehiclePreviewScale), shown.Transform.LocalScale);
        Assert.Same(point, shown.Transform.Parent);
        var euler = Rotation.ToEuler(shown.Transform.Rotation);
        // 0.5f is a tolerance in degrees here, as conversion to Euler angles is not exact.
        Assert.Equal(tilted ? 25f : 0f, euler.X, 0.5f);
        Assert.Equal(40f, euler.Y, 0.5f);
        Assert.Equal(vehicle, bed.Fashion.selected[ShopCategories.Vehicle]);
        Assert.False(bed.Fashion.previewPet!.ActiveSelf);
    }

    [Fact]
    public void Wings_bought_for_the_pet_show_the_fly_button_a_second_later()
    {
        using var bed = new ShopBed(coins: 5000, level: 10);
        Assert.False(bed.Shown(HomePanels.Fly));
        bed.Buttons.Button_Fashion_Shop(2);
        bed.Buttons.Button_Fashion_Shop_Wings(1);
        bed.Buttons.Button_Fashion_Shop_Buy();
        bed.Seconds(0.5f);
        Assert.False(bed.Shown(HomePanels.Fly));
        // The checks fall 0.5 and 0.5 + 0.8 = 1.3 seconds after the purchase, on either side of
        // the second the button takes.
        bed.Seconds(0.8f);
        Assert.True(bed.Shown(HomePanels.Fly));
    }

    [Fact]
    public void Dressing_the_tamed_stray_stores_its_items_by_its_owners_name_and_it_rides_no_vehicle()
    {
        using var bed = new ShopBed(level: 40, slot: s =>
        {
            s.SetString(StoredKeys.StrayOwner(0), Home.HomeBed.PetName);
            s.SetInt(StoredKeys.Owned(ItemCategory.Hat, 4), 1);
            s.SetInt(StoredKeys.Owned(ItemCategory.Vehicle, 2), 1);
        });
        // With a tamed stray in the slot, opening the shop first asks which of the two to dress.
        bed.Buttons.Button_Fashion_Shop_Open();
        Assert.True(bed.Shown(HomePanels.FashionPetChoice));
        bed.Buttons.Button_Fashion_Shop_Choose_Pet(Manager_World_Buttons.DressStray);
        Assert.True(bed.Shown(HomePanels.FashionItemView));

        bed.Buttons.Button_Fashion_Shop(Hats);
        bed.Buttons.Button_Fashion_Shop_Hat(4);
        // Equip now writes to the stray's key and leaves the pet's own hat at 0, though both draw
        // on the same owned items.
        bed.Buttons.Button_Fashion_Shop_Equip();
        bed.Buttons.Button_Fashion_Shop(ShopCategories.Vehicle);
        bed.Buttons.Button_Fashion_Shop_Vehicle(2);
        bed.Buttons.Button_Fashion_Shop_Equip();

        Assert.Equal(4, bed.Store.GetInt(StoredKeys.StrayWorn(ItemCategory.Hat, Home.HomeBed.PetName)));
        Assert.Equal(0, bed.Worn(ItemCategory.Hat));
        // The vehicle is owned, yet Equip writes no key for the stray and does not fall back to
        // putting the pet on it either.
        Assert.False(bed.Store.HasKey(StoredKeys.StrayWorn(ItemCategory.Vehicle, Home.HomeBed.PetName)));
        Assert.Equal(0, bed.Worn(ItemCategory.Vehicle));
    }

    [Fact]
    public void Back_in_a_category_shows_the_plain_hat_on_the_preview_hides_it_and_returns_to_the_category_menu()
    {
        using var bed = new ShopBed();
        bed.Buttons.Button_Fashion_Shop_Open();
        bed.Buttons.Button_Fashion_Shop(Hats);
        var preview = bed.Fashion.Preview!;
        Assert.True(bed.Fashion.previewPet!.ActiveSelf);
        // Hat 3 is only tried on: nothing was bought, and the preview wears it all the same.
        bed.Buttons.Button_Fashion_Shop_Hat(3);
        Assert.Equal("Hat 3", preview.hatItem!.Name);

        bed.Buttons.Button_Arrow_Back();

        // Leaving the category takes the tried hat off again, so it does not linger on the
        // preview.
        Assert.Equal("Hat 0", preview.hatItem!.Name);
        Assert.False(bed.Fashion.previewPet!.ActiveSelf);
        Assert.True(bed.Shown(HomePanels.FashionCategoryMenu));
        Assert.False(bed.Shown(HomePanels.FashionHats));
        Assert.False(bed.Ui.fashionShopItems[4]!.ActiveSelf);
    }
}
