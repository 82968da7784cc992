/*
 * Checks the VIP store, where points are a threshold to reach and are not spent. The tests call
 * the button methods directly in the player's order: choose a category, choose an item, then
 * equip. They read the outcome from the stored worn value and the shop message. Other cases cover
 * the stray as the pet to dress, items the store does not hold, and the way back out.
 */
using Pawland.Game.Core;
using Pawland.Game.World;

namespace Pawland.Game.Tests.Shops;

public sealed class VipStoreTests
{
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void A_vip_hat_is_worn_with_points_equal_to_its_requirement_and_refused_below_it(int points, bool worn)
    {
        // The slot starts with hat 5 on, so a refusal shows as 5 kept and cannot be mistaken for
        // the 0 of an unset value.
        using var bed = new ShopBed(vipPoints: points, slot: s => s.SetInt(StoredKeys.Worn(ItemCategory.Hat, 0), 5));
        // Pins the catalogue value the rows are built on: 10 points are exactly enough and 9 are
        // one short. If this number changes, the rows must change with it.
        Assert.Equal(10, bed.Vip.requiredVipPoints[0][22]);
        bed.Buttons.Button_VIP_Store_Open();
        bed.Buttons.Button_VIP_Store(0);
        bed.Buttons.Button_VIP_Store_Hat(22);
        Assert.Equal(bed.Home.Engine.Texts().textsB[55] + "10", bed.Ui.GetText(HomeLabels.VipRequirement));
        Assert.Equal(worn ? Manager_World_Buttons.Enough : Manager_World_Buttons.TooLow, bed.Ui.texts[HomeLabels.VipStorePoints]!.Color);

        bed.Buttons.Button_VIP_Store_Equip();

        // the VIP hat replaces the fashion hat: both write the one worn value
        Assert.Equal(worn ? 22 : 5, bed.Worn(ItemCategory.Hat));
        Assert.Equal(worn ? "" : bed.Home.Engine.Texts().textsB[57], bed.Message);
        // Holds for both rows: wearing a VIP item takes no points away.
        Assert.Equal(points, bed.Data.vipPoints);
    }

    [Theory]
    [InlineData(4, 9, ItemCategory.Collar)]
    [InlineData(5, 20, ItemCategory.Clothes)]
    public void Vip_category_4_is_the_collar_and_5_the_clothes(int category, int item, ItemCategory stored)
    {
        // With 1000 points neither item is refused, so what is left to go wrong is the category an
        // item is stored under.
        using var bed = new ShopBed(vipPoints: 1000);
        bed.Buttons.Button_VIP_Store(category);
        if (category == 4)
            bed.Buttons.Button_VIP_Store_Collar(item);
        else
            bed.Buttons.Button_VIP_Store_Cloth(item);

        bed.Buttons.Button_VIP_Store_Equip();

        Assert.Equal(item, bed.Worn(stored));
        // Putting an item on leaves its category page open.
        Assert.True(bed.Shown(HomePanels.VipCategories[category]));
    }

    [Fact]
    public void An_item_the_vip_store_does_not_hold_is_never_worn_from_it()
    {
        using var bed = new ShopBed(vipPoints: 100000);
        // The catalogue marks hat 3 with this value where a requirement would stand. The 100000
        // points show that a rich player is refused too, with the same message as one who has too
        // few.
        Assert.Equal(ShopCatalogueFile.NotInVipStore, bed.Vip.requiredVipPoints[0][3]);
        bed.Buttons.Button_VIP_Store(0);
        bed.Buttons.Button_VIP_Store_Hat(3);
        bed.Buttons.Button_VIP_Store_Equip();
        Assert.Equal(0, bed.Worn(ItemCategory.Hat));
        Assert.Equal(bed.Home.Engine.Texts().textsB[57], bed.Message);
    }

    [Fact]
    public void A_vehicle_for_the_tamed_stray_does_nothing_and_says_nothing_and_vehicle_17_shrinks_its_sparkles()
    {
        // Writing the pet's name as the stray's owner is what makes the stray a tamed one that can
        // be chosen below.
        using var bed = new ShopBed(vipPoints: 1000, slot: s => s.SetString(StoredKeys.StrayOwner(0), Home.HomeBed.PetName));
        bed.Buttons.Button_VIP_Store_Open();
        bed.Buttons.Button_VIP_Store_Choose_Pet(Manager_World_Buttons.DressStray);
        bed.Buttons.Button_VIP_Store(ShopCategories.Vehicle);
        bed.Buttons.Button_VIP_Store_Vehicle(17);
        var sparkles = bed.Vip.previewVehicle!.GetComponentInChildren<Platform.Effects.ParticleEmitter>(includeInactive: true);
        // The one-argument Vector3 sets X, Y and Z alike, so the sparkles shrink to 0.3 on all
        // three axes.
        Assert.Equal(new System.Numerics.Vector3(0.3f), sparkles!.Transform.LocalScale);

        bed.Buttons.Button_VIP_Store_Equip();

        // The player's own pet must not get the vehicle that was picked while the stray was being
        // dressed.
        Assert.Equal(0, bed.Worn(ItemCategory.Vehicle));
        Assert.Equal("", bed.Message);
    }

    [Fact]
    public void Back_in_a_vip_category_shows_the_plain_hat_hides_the_preview_and_the_store_items_and_then_leaves_the_store()
    {
        using var bed = new ShopBed(vipPoints: 50);
        bed.Buttons.Button_VIP_Store_Open();
        bed.Buttons.Button_VIP_Store(0);
        bed.Buttons.Button_VIP_Store_Hat(23);
        // The preview is kept in a variable so that the same object can be looked at after Back
        // has hidden it.
        var preview = bed.Vip.Preview!;
        Assert.Equal("Hat 23", preview.hatItem!.Name);

        bed.Buttons.Button_Arrow_Back();

        // Back also undoes the trial: hat 23 was never equipped, so it must not still be on the
        // preview when it is next shown.
        Assert.Equal("Hat 0", preview.hatItem!.Name);
        Assert.False(bed.Vip.previewPet!.ActiveSelf);
        Assert.True(bed.Shown(HomePanels.VipCategoryMenu));
        Assert.False(bed.Shown(HomePanels.VipHats));
        Assert.All(bed.Ui.vipStoreItems, item => Assert.False(item!.ActiveSelf));

        bed.Buttons.Button_Arrow_Back();
        Assert.False(bed.Shown(HomePanels.VipStore));
        Assert.True(bed.Shown(HomePanels.Main));
    }
}
