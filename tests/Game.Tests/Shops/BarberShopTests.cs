/*
 * Drives the barber shop through its buttons and checks the outcome in the running game, on the
 * labels and in the save on disk. A test opens a tab with Button_Barber_Shop (0 rename, 1 skin, 2
 * name colour, 3 VIP pack, 4 size, 5 eyes), makes a choice, and presses Button_Barber_Shop_Buy,
 * which buys for the open tab. The order matters, because the buy press takes no argument and
 * relies on the tab and the choice made before it. Answers about the purchase itself come in
 * BarberResult, the refusal for lack of coins in Message.
 */
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Shops;

public sealed class BarberShopTests
{
    /// <summary>
    /// The name of the pet in slot 0. It also ties a tamed stray to that pet and is part of the
    /// keys under which the stray's worn items are stored, which is why a rename has to move them.
    /// </summary>
    private const string Owner = Home.HomeBed.PetName;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Renaming_with_exactly_its_price_moves_a_tamed_stray_and_its_hat_to_the_new_name_and_leaves_a_wild_one(bool tamed)
    {
        using var bed = new ShopBed(coins: 0, slot: s =>
        {
            // The hat is stored under the owner's name in both rows, so the owner entry alone
            // decides whether the rename takes it along.
            s.SetString(StoredKeys.StrayOwner(0), tamed ? Owner : "");
            s.SetInt(StoredKeys.StrayWorn(ItemCategory.Hat, Owner), 6);
        });
        // The price can be read only after the bed has stocked the shop, so the coins are set here
        // and not in the constructor. Holding exactly the price tests the boundary: the purchase
        // goes through and leaves 0.
        bed.Data.coins = bed.Barber.renamePrice;
        bed.Buttons.Button_Barber_Shop(0);
        Assert.True(bed.Shown(HomePanels.BarberRename));
        Assert.Equal(bed.Barber.renamePrice.ToString(System.Globalization.CultureInfo.InvariantCulture), bed.Ui.GetText(HomeLabels.BarberPrice));
        bed.Ui.petNameInput!.Text = "Biscuit";

        bed.Buttons.Button_Barber_Shop_Buy();

        Assert.Equal(0, bed.Data.coins);
        Assert.Equal(bed.Home.Engine.Texts().textsB[87], bed.BarberResult);
        Assert.Equal("", bed.Ui.petNameInput.Text);
        Assert.Equal("Biscuit", bed.Ui.GetText(HomeLabels.PetName));
        Assert.Equal(bed.Home.Engine.Texts().textsB[106] + Manager_World_UI.NameSeparator + "Biscuit", bed.Ui.GetText(HomeLabels.FashionOwnPet));
        // Opens the save itself, so the checks below cover what was written and not only what the
        // running game holds.
        using var disk = bed.Disk();
        Assert.Equal("Biscuit", disk.GetString(StoredKeys.Name(0)));
        Assert.Equal(0, ShopBed.CoinsOn(disk));
        Assert.Equal(tamed ? "Biscuit" : "", disk.GetString(StoredKeys.StrayOwner(0)));
        // The tamed stray brings hat 6 to the new name; for the wild one nothing is found there
        // and the hat reads 0.
        Assert.Equal(tamed ? 6 : 0, disk.GetInt(StoredKeys.StrayWorn(ItemCategory.Hat, "Biscuit")));
    }

    [Fact]
    public void Renaming_into_the_name_of_another_slots_tamed_stray_keeps_what_that_stray_wears()
    {
        // Worn items of strays are keyed by the owner's name and not by slot, so after this rename
        // two strays share one set of keys. What is already stored under the new name wins and
        // only gaps are filled: the hat stays 3 instead of becoming 6, while the wings, missing
        // there, become 2.
        using var bed = new ShopBed(coins: 0, slot: s =>
        {
            s.SetString(StoredKeys.StrayOwner(0), Owner);
            s.SetInt(StoredKeys.StrayWorn(ItemCategory.Hat, Owner), 6);
            s.SetInt(StoredKeys.StrayWorn(ItemCategory.Wings, Owner), 2);
            // slot 1's pet is Biscuit, whose tamed stray wears hat 3 and no wings yet
            s.SetInt(StoredKeys.SlotUsed(1), 1);
            s.SetString(StoredKeys.Name(1), "Biscuit");
            s.SetString(StoredKeys.StrayOwner(1), "Biscuit");
            s.SetInt(StoredKeys.StrayWorn(ItemCategory.Hat, "Biscuit"), 3);
        });
        bed.Data.coins = bed.Barber.renamePrice;
        bed.Buttons.Button_Barber_Shop(0);
        bed.Ui.petNameInput!.Text = "Biscuit";

        bed.Buttons.Button_Barber_Shop_Buy();

        using var disk = bed.Disk();
        Assert.Equal(("Biscuit", "Biscuit"), (disk.GetString(StoredKeys.StrayOwner(0)), disk.GetString(StoredKeys.StrayOwner(1))));
        Assert.Equal(3, disk.GetInt(StoredKeys.StrayWorn(ItemCategory.Hat, "Biscuit")));
        Assert.Equal(2, disk.GetInt(StoredKeys.StrayWorn(ItemCategory.Wings, "Biscuit")));
    }

    /// <summary>
    /// Table 0 stands for textsA and 1 for textsB, and slot is the entry expected as the answer.
    /// The default pet name is refused with the same text as an empty one.
    /// </summary>
    [Theory]
    [InlineData("shithead", 0, 40)] // the filter speaks first, in textsA
    [InlineData("", 1, 6)]
    [InlineData(PetRaces.DefaultPetName, 1, 6)]
    [InlineData("Rex 🐶", 1, 6)] // a character the fonts cannot draw
    public void A_flagged_empty_or_refused_name_costs_nothing(string name, int table, int slot)
    {
        using var bed = new ShopBed(coins: 5000);
        bed.Buttons.Button_Barber_Shop(0);
        bed.Ui.petNameInput!.Text = name;

        bed.Buttons.Button_Barber_Shop_Buy();

        Assert.Equal((table == 0 ? bed.Home.Engine.Texts().textsA : bed.Home.Engine.Texts().textsB)[slot], bed.BarberResult);
        Assert.Equal(5000, bed.Data.coins);
        Assert.Equal(Owner, bed.Store.GetString(StoredKeys.Name(0)));
    }

    [Fact]
    public void Renaming_with_too_few_coins_is_the_coin_refusal()
    {
        // The name is a valid one, so the coins alone stop the purchase. The refusal goes to
        // Message and leaves BarberResult empty, the reverse of a refused name.
        using var bed = new ShopBed(coins: 10);
        bed.Buttons.Button_Barber_Shop(0);
        bed.Ui.petNameInput!.Text = "Biscuit";
        bed.Buttons.Button_Barber_Shop_Buy();
        Assert.Equal(bed.Home.Engine.Texts().textsB[4], bed.Message);
        Assert.Equal("", bed.BarberResult);
        Assert.Equal(Owner, bed.Store.GetString(StoredKeys.Name(0)));
    }

    /// <summary>
    /// The centre sinks as the size index grows, from 0.45 at size 0 to 0.32 at size 2. The last
    /// value is the index into GrowthTerms, the same as the size in both rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0.45f, 0)]
    [InlineData(2, 0.32f, 2)]
    public void A_size_is_stored_shown_and_sets_the_pets_controller_centre(int size, float centre, int term)
    {
        using var bed = new ShopBed(coins: 5000);
        bed.Buttons.Button_Barber_Shop(4);
        bed.Buttons.Button_Barber_Shop_Change_Pet_Size(size);
        int price = bed.Barber.sizePrices[size];

        bed.Buttons.Button_Barber_Shop_Buy();

        Assert.Equal(5000 - price, bed.Data.coins);
        Assert.Equal(bed.Home.Engine.Texts().textsB[110] + Manager_World_UI.GrowthTerms[term], bed.Ui.GetText(HomeLabels.GrowthStage));
        // The 3 is the number of decimal places compared, not a tolerance.
        Assert.Equal(centre, bed.Home.Pet.GetComponent<CharacterController>()!.Center.Y, 3);
        Assert.Equal(bed.Home.Engine.Texts().textsB[109], bed.BarberResult);
        using var disk = bed.Disk();
        Assert.Equal(size, disk.GetInt(StoredKeys.Size(0)));
        Assert.Equal(5000 - price, ShopBed.CoinsOn(disk));
    }

    [Fact]
    public void A_size_outside_0_to_2_is_not_sold()
    {
        // The stored size 1 is neither the 3 asked for nor 0, so a write as well as a reset would
        // show.
        using var bed = new ShopBed(coins: 5000, slot: s => s.SetInt(StoredKeys.Size(0), 1));
        // A fourth price puts index 3 inside the array, so the purchase has to be stopped by the
        // range of sizes and not by a missing price.
        bed.Barber.sizePrices = [100, 100, 100, 100];
        bed.Buttons.Button_Barber_Shop(4);
        bed.Buttons.Button_Barber_Shop_Change_Pet_Size(3);
        bed.Buttons.Button_Barber_Shop_Buy();
        Assert.Equal(5000, bed.Data.coins);
        Assert.Equal(1, bed.Store.GetInt(StoredKeys.Size(0)));
        Assert.Equal("", bed.BarberResult);
    }

    [Fact]
    public void A_vip_pack_adds_its_points_and_shows_them_at_once()
    {
        // Starting from 5 points shows that a pack adds to the total and does not replace it.
        using var bed = new ShopBed(coins: 5000, vipPoints: 5);
        bed.Buttons.Button_Barber_Shop(3);
        bed.Buttons.Button_Barber_Shop_VIP_Pack(1);

        bed.Buttons.Button_Barber_Shop_Buy();

        int points = 5 + bed.Barber.vipPackPoints[1];
        Assert.Equal(points, bed.Data.vipPoints);
        Assert.Equal(5000 - bed.Barber.vipPackPrices[1], bed.Data.coins);
        // Three labels repeat the total, the last with its prefix from textsA. The purchase must
        // refresh them all, though only the barber shop is open.
        Assert.Equal(bed.Home.Engine.Texts().textsB[56] + points, bed.Ui.GetText(HomeLabels.BarberVipPoints));
        Assert.Equal(bed.Home.Engine.Texts().textsB[56] + points, bed.Ui.GetText(HomeLabels.VipStorePoints));
        Assert.Equal(bed.Home.Engine.Texts().textsA[42] + points, bed.Ui.GetText(HomeLabels.VipPoints));
        Assert.Equal(bed.Home.Engine.Texts().textsB[98], bed.BarberResult);
    }

    [Fact]
    public void The_skin_tab_shows_the_rename_price_until_a_skin_is_picked_and_a_skin_bought_dresses_both_previews()
    {
        using var bed = new ShopBed(coins: 5000);
        // -1 means nothing is picked yet; 0 would not do, since it is a valid size.
        Assert.Equal(-1, bed.Barber.selectedSkin);
        Assert.Equal(-1, bed.Barber.selectedSize);
        bed.Buttons.Button_Barber_Shop(5);
        Assert.True(bed.Shown(HomePanels.BarberEyesFirstRace));
        Assert.False(bed.Ui.barberShopItems[2]!.ActiveSelf);
        // Back goes up one level, from the tab to the barber menu, so the skin tab can be opened
        // without entering the shop again.
        bed.Buttons.Button_Arrow_Back();
        Assert.True(bed.Shown(HomePanels.BarberMenu));

        bed.Buttons.Button_Barber_Shop(1);
        Assert.True(bed.Shown(HomePanels.BarberSkinFirstRace));
        Assert.Equal(bed.Barber.renamePrice.ToString(System.Globalization.CultureInfo.InvariantCulture), bed.Ui.GetText(HomeLabels.BarberPrice));
        Assert.True(bed.Fashion.previewPet!.ActiveSelf);
        bed.Buttons.Button_Barber_Shop_Skin(4);
        Assert.Equal(bed.Barber.skinPricesA[4].ToString(System.Globalization.CultureInfo.InvariantCulture), bed.Ui.GetText(HomeLabels.BarberPrice));
        bed.Buttons.Button_Barber_Shop_Buy();

        Assert.Equal(bed.Home.Engine.Texts().textsB[89], bed.BarberResult);
        // Assert.Same compares references, so this relies on Resources.Texture returning one
        // object for one path.
        var skin = bed.Home.Engine.Resources.Texture(Pawland.Game.Content.PetPaths.Skin(PetRaces.First, 4));
        foreach (var preview in new[] { bed.Fashion.previewPet, bed.Vip.previewPet })
            Assert.Same(skin, Pawland.Game.Pet.PetDressing.BodyOf(preview!)!.Material.GetTexture(Pawland.Game.Content.PetTextureSlots.Skin));
        using var disk = bed.Disk();
        Assert.Equal(4, disk.GetInt(StoredKeys.Fur(0)));
        Assert.Equal(5000 - bed.Barber.skinPricesA[4], ShopBed.CoinsOn(disk));

        // The first press leads from the skin tab to the menu and the second leaves the menu; by
        // then the preview pet must be hidden again.
        bed.Buttons.Button_Arrow_Back();
        bed.Buttons.Button_Arrow_Back();
        Assert.False(bed.Fashion.previewPet!.ActiveSelf);
    }

    [Fact]
    public void A_stocked_shop_owns_its_prices_so_changing_them_leaves_the_catalogue_the_run_read()
    {
        var file = ShopCatalogueFile.Default(_ => { });
        int read = file.Barber.NameColorPrices[2];
        var changed = new Barber_Shop_Catalogue();
        var other = new Barber_Shop_Catalogue();
        // Both shops are stocked from one file object. If Stock kept the file's array instead of
        // copying it, the 0 written below would turn up in the file and in the other shop.
        changed.Stock(file.Barber);
        other.Stock(file.Barber);

        changed.nameColorPrices[2] = 0;

        Assert.Equal(read, file.Barber.NameColorPrices[2]);
        Assert.Equal(read, other.nameColorPrices[2]);
    }

    [Fact]
    public void An_entry_priced_0_is_the_coin_refusal_and_a_race_that_is_neither_buys_no_skin()
    {
        using var bed = new ShopBed(coins: 5000, race: "Dragon");
        // A price of 0 means not for sale rather than free: even with 5000 coins the press gets
        // the coin refusal.
        bed.Barber.nameColorPrices[2] = 0;
        bed.Buttons.Button_Barber_Shop(2);
        bed.Buttons.Button_Barber_Shop_Name_Color(2);
        bed.Buttons.Button_Barber_Shop_Buy();
        Assert.Equal(bed.Home.Engine.Texts().textsB[4], bed.Message);

        // The warning is closed first, so the empty Message at the end shows that the skin press
        // raised none of its own.
        bed.Buttons.Button_Close_Shop_Warning();
        bed.Buttons.Button_Barber_Shop(1);
        Assert.False(bed.Shown(HomePanels.BarberSkinFirstRace));
        Assert.False(bed.Shown(HomePanels.BarberSkinSecondRace));
        // With neither skin panel shown, the pick and the purchase pass without effect: no coins
        // are taken and no message appears.
        bed.Buttons.Button_Barber_Shop_Skin(1);
        bed.Buttons.Button_Barber_Shop_Buy();
        Assert.Equal(5000, bed.Data.coins);
        Assert.Equal("", bed.Message);
        // For such a race the shop has no preview pet at all, so code that uses previewPet must
        // allow for null.
        Assert.Null(bed.Fashion.previewPet);
    }
}
