using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.World;

namespace Pawland.Game.Tests.Shops;

/// <summary>Whole roads through the shop windows by their on-screen controls, as a player clicks them.</summary>
public sealed class ShopRoadTests
{
    [Fact]
    public void Buying_a_hat_by_the_windows_controls_dresses_the_pet_and_back_walks_out_to_the_main_hud()
    {
        using var bed = new ShopBed(coins: 500, level: 5);
        int paid = 0;
        bed.Buttons.Purchased += price => paid += price;
        var host = bed.Home.Host;

        host.Press("Menu");
        host.Press("FashionShop");
        Assert.True(bed.Shown(HomePanels.FashionShop) && bed.Shown(HomePanels.FashionItemView));
        host.Press("Category0");
        Assert.True(bed.Shown(HomePanels.FashionHats));
        host.Press("Item1");
        Assert.Equal("Hat 1", bed.Fashion.Preview!.hatItem!.Name);
        // the preview on its stand takes the world pet's place on the screen
        Assert.All(bed.Home.Pet.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(), r => Assert.False(r.Enabled));
        host.Press("BuyButton");
        bed.Frames(20);

        int price = bed.Fashion.prices[0][1];
        Assert.Equal(price, paid);
        Assert.Equal(500 - price, bed.Data.coins);
        Assert.Equal(1, bed.Worn(ItemCategory.Hat));
        Assert.Equal("Hat 1", bed.Home.Pet.GetComponent<PetAppearance>()!.hatItem!.Name);
        Assert.True(bed.Ui.fashionShopItems[3]!.ActiveSelf);

        host.Input.Tap(Platform.Input.Key.Escape);
        bed.Frames(2);
        Assert.False(bed.Shown(HomePanels.FashionHats));
        Assert.True(bed.Shown(HomePanels.FashionCategoryMenu));
        Assert.All(bed.Home.Pet.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(), r => Assert.True(r.Enabled));
        host.Input.Tap(Platform.Input.Key.Escape);
        bed.Frames(2);
        Assert.False(bed.Shown(HomePanels.FashionShop));
        Assert.True(bed.Shown(HomePanels.Main));
    }

    [Fact]
    public void A_refused_purchase_shows_the_shop_message_in_the_players_language()
    {
        using var bed = new ShopBed(coins: 10);
        var host = bed.Home.Host;
        host.Press("Menu");
        host.Press("ExpStore");
        Assert.False(bed.Shown(HomePanels.Places));
        host.Press("Pack0");
        Assert.Equal(bed.Home.Engine.Texts().textsB[4], bed.Message);
        Assert.Equal(10, bed.Data.coins);
    }
}
