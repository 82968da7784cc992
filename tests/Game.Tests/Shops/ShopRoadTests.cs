/*
 * Plays the home world's shop windows without a screen and checks what the player would see, pay
 * and wear. Most tests press controls by their names through the host, while the level line test
 * calls the button methods with a category and an item index. Prices, required levels and captions
 * are read from the catalogue and the text tables, so the checks follow that data instead of
 * repeating it. Every test makes its own ShopBed, and its coins and level decide whether a
 * purchase can go through.
 */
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
        // The prices are summed, not just noted, so a purchase announced twice would give double
        // the price and fail the check below.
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

        // The first index is the category, 0 for hats, and the second is the item, so this is the
        // price of the hat pressed as Item1. It must stay within the 500 coins given to the bed.
        int price = bed.Fashion.prices[0][1];
        Assert.Equal(price, paid);
        Assert.Equal(500 - price, bed.Data.coins);
        Assert.Equal(1, bed.Worn(ItemCategory.Hat));
        Assert.Equal("Hat 1", bed.Home.Pet.GetComponent<PetAppearance>()!.hatItem!.Name);
        Assert.True(bed.Ui.fashionShopItems[3]!.ActiveSelf);

        // One Escape goes up one step: the first leaves the hats for the category menu and gives
        // the world pet its renderers back, and the second leaves the shop.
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
    public void The_wardrobe_shows_coins_on_every_page_frames_only_a_picked_item_and_says_wearing_for_what_is_on()
    {
        using var bed = new ShopBed(coins: 500, level: 5);
        var host = bed.Home.Host;
        var engine = bed.Home.Engine;
        var footer = bed.Ui.fashionShopItems[4]!.Transform.Find("Footer")!.GameObject;
        string wear = engine.Texts().textsB[46], wearing = engine.Texts().textsA[ShopWearButton.WearingText];
        // The button is looked up before any item is picked, so the search has to include inactive
        // objects.
        var equip = bed.Ui.fashionShopItems[3]!.GetComponentInChildren<Platform.Ui.UiButton>(includeInactive: true)!;
        // The text is read anew at each call, because the same button changes its caption as items
        // are picked and put on.
        string Caption() => equip.GetComponentInChildren<Platform.Ui.UiText>()!.Text;

        host.Press("Menu");
        host.Press("FashionShop");
        var entrance = bed.Ui.panels[HomePanels.FashionShop]!;
        Assert.Contains(entrance.GetComponentsInChildren<Platform.Ui.UiText>(), t => t.Text == "500");
        host.Press("Category0");
        bed.Frames(1);
        Assert.False(footer.ActiveInHierarchy, "an empty footer stands under the grid before anything is picked");

        host.Press("Item1");
        Assert.True(footer.ActiveInHierarchy);
        host.Press("BuyButton");
        bed.Frames(2);
        Assert.Equal(wearing, Caption());
        // What is already worn cannot be put on again, so the button must be dead as well as
        // reading as worn.
        Assert.False(equip.Interactable);

        // the plain hat is owned and not on: it can be put on, and then reads as worn
        host.Press("Item0");
        bed.Frames(1);
        Assert.Equal(wear, Caption());
        Assert.True(equip.Interactable);
        host.Press("EquipButton");
        bed.Frames(1);
        Assert.Equal(wearing, Caption());
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 3)]
    public void The_pets_level_line_reads_on_the_footer_in_red_or_green(int level, int required)
    {
        using var bed = new ShopBed(coins: 500, level: level);
        bed.Buttons.Button_Fashion_Shop(Hats);
        // Takes the first hat that asks for exactly this level. FindIndex gives -1 when there is
        // none, so the catalogue must hold a hat of level 3.
        int item = Array.FindIndex(bed.Fashion.requiredLevels[Hats], l => l == required);
        bed.Buttons.Button_Fashion_Shop_Hat(item);

        var color = bed.Ui.texts[HomeLabels.PetLevel]!.Color;
        var footer = bed.Ui.fashionShopItems[4]!.Transform.Find("Footer")!.GameObject.GetComponent<Platform.Ui.UiImage>()!.Color;
        // The comparisons bind tighter than ==, so this reads (R > G) == (level < required). Level
        // 1 against 3 needs more red than green; level 5 against 3 needs red no stronger than
        // green.
        Assert.True(color.R > color.G == level < required, $"level {level} against {required} shows {color}");
        // the contrast of readable text on its background, by the relative luminance of the two
        float contrast = (Luminance(footer) + 0.05f) / (Luminance(color) + 0.05f);
        // The footer is the upper term, so the text has to be darker than it: lighter text would
        // give less than 1. On a white footer, 1.05 / 3 leaves the text a luminance of at most
        // 0.30.
        Assert.True(contrast >= 3f, $"{color} on {footer} has a contrast of {contrast:0.0}");
    }

    private const int Hats = 0;

    /// <summary>
    /// The three weights add up to 1, so black gives 0 and white gives 1.
    /// </summary>
    private static float Luminance(Platform.Rendering.Rgba c)
    {
        // Undoes the sRGB curve before weighting, since the weights hold for linear light. A
        // channel of 0.5 becomes about 0.21, and very dark values take the straight part of the
        // curve.
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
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
        // The expected text comes from the engine's own table, so the check holds in whichever
        // language the bed runs.
        Assert.Equal(bed.Home.Engine.Texts().textsB[4], bed.Message);
        Assert.Equal(10, bed.Data.coins);
    }
}
