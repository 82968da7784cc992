/*
 * Fills the item views and category windows of the fashion shop and the VIP store inside frames
 * the HUD already made. BuildPart calls in here only after Stock has set the fashion and vip
 * catalogues, because the shelves are cut from their prices and points. Both shops go the same
 * way: CategoryMenu opens a category, CategoryWindows lays out that category's shelf, and a footer
 * holds the details and buttons. Tiles receive FashionLook or VipLook as a function, which reads
 * the catalogue, the store and the footer's state for its marks. A category is passed around as an
 * index, so titles, handlers, catalogue rows and category lists must share one order.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

/// <summary>The fashion shop and the VIP store: a menu of eight categories, then each category's grid of items over the preview pet.</summary>
internal sealed partial class ShopsBuilder
{
    /// <summary>
    /// Indexes into textsB, one per category in the order of ShopCategories.Fashion; CategoryMenu
    /// reads one for each category up to ShopCategories.Count, so a shorter list would throw.
    /// </summary>
    private static readonly int[] FashionTitles = [13, 14, 15, 17, 18, 19, 20, 84];
    private static readonly int[] VipTitles = [76, 77, 78, 79, 80, 81, 82, 85];

    /// <summary>The fashion windows' shelves of categories <paramref name="from"/> to <paramref name="to"/> (exclusive): their item tiles are most of the shop's objects.</summary>
    private void BuildFashionShelves(int from, int to)
    {
        // The position in this list is the category index that CategoryWindows uses for the
        // catalogue and the icons too. Clothes come before the collar here but after it in
        // BuildVip, so the two lists can't be swapped or shared.
        Action<int>[] pick =
        [
            buttons.Button_Fashion_Shop_Hat, buttons.Button_Fashion_Shop_Glasses, buttons.Button_Fashion_Shop_Wings, buttons.Button_Fashion_Shop_Trails,
            buttons.Button_Fashion_Shop_Clothes, buttons.Button_Fashion_Shop_Collar, buttons.Button_Fashion_Shop_Socks, buttons.Button_Fashion_Shop_Vehicle,
        ];
        // A price of zero or less keeps an item off the shelf, except item 0, which Shelf adds
        // unasked.
        CategoryWindows(HomePanels.FashionCategories, ShopCategories.Fashion, c => Shelf(c, fashion.prices[c], price => price > 0), pick, FashionLook, from, to);
    }

    private void BuildFashion()
    {
        var b = engine.Texts().textsB;
        var view = ui.panels[HomePanels.FashionItemView]!;
        // The HUD's own tiles in this view are hidden by name first, or they would show along with
        // the new category menu.
        HideChildren(view, Tiles(HomeHudBuilder.FashionTiles));
        // Element 1 of the shelf is the first priced item, used as the category's picture; a shelf
        // with nothing but the plain look gives 0, which CategoryMenu raises to 1.
        CategoryMenu(view, 250, ShopCategories.Fashion, FashionTitles, c => Shelf(c, fashion.prices[c], price => price > 0).ElementAtOrDefault(1), buttons.Button_Fashion_Shop);
        PetChoice(ui.panels[HomePanels.FashionPetChoice]!, HomeLabels.FashionOwnPet, HomeLabels.FashionStray, buttons.Button_Fashion_Shop_Choose_Pet);

        var layer = WindowLayer("FashionFooter");
        // The slot number is what counts, not the order of creation: 0 frame, 1 coins, 2 buy, 3
        // equip, 4 details. FashionLook reads slot 4, so renumbering here must be matched there.
        var items = ui.fashionShopItems;
        items[0] = Element(layer, "Frame");
        FooterStrip(items[0]!);
        items[1] = Element(layer, "Coins");
        CoinChip(items[1]!);
        items[4] = Element(layer, "Details");
        Bind(HomeLabels.FashionRequiredLevel, kit.Label(items[4]!, "RequiredLevel", Bottom, new Vector2(-175, -185), new Vector2(330, 56), 32, bold: true));
        var level = kit.Label(items[4]!, "PetLevel", Bottom, new Vector2(175, -185), new Vector2(330, 56), 32, bold: true);
        level.Outline = kit.Palette.Text;
        level.GameObject.AddComponent(new LabelMirror { source = ui.texts[HomeLabels.PetLevel], copyColor = true });
        items[2] = Element(layer, "Buy");
        var (buy, buyLabel) = kit.Button(items[2]!, "BuyButton", Bottom, new Vector2(0, -80), new Vector2(440, 104), buttons.Button_Fashion_Shop_Buy, kit.Palette.Coin, 40);
        buyLabel.Text = b[48];
        // The caption gives up 220 of the button's 440 units, which leaves the right half to the
        // price, whose box runs from the centre to 200 right of it.
        buyLabel.GameObject.GetComponent<UiRect>()!.Stretch(20, 8, 220, 8);
        var price = Bind(HomeLabels.FashionPrice, kit.Label(buy.GameObject, "Price", Center, new Vector2(100, 0), new Vector2(200, 80), 40, bold: true));
        price.Color = Rgba.White;
        var coin = kit.Label(buy.GameObject, "Coin", Center, new Vector2(-10, 0), new Vector2(50, 60), 36, bold: true);
        coin.Text = "●";
        coin.Color = Rgba.White;
        items[3] = Element(layer, "Equip");
        // Equip has the same place and size as Buy, so the two elements are alternatives and would
        // cover each other if both were shown.
        kit.Button(items[3]!, "EquipButton", Bottom, new Vector2(0, -80), new Vector2(440, 104), buttons.Button_Fashion_Shop_Equip, ShopTile.WornColor, 42).Label.Text = b[46];
    }

    private void BuildVip()
    {
        var b = engine.Texts().textsB;
        // Same rule as in BuildFashionShelves, in the order of ShopCategories.Vip: the collar is
        // at index 4 and the clothes at 5.
        Action<int>[] pick =
        [
            buttons.Button_VIP_Store_Hat, buttons.Button_VIP_Store_Glasses, buttons.Button_VIP_Store_Wings, buttons.Button_VIP_Store_Trails,
            buttons.Button_VIP_Store_Collar, buttons.Button_VIP_Store_Cloth, buttons.Button_VIP_Store_Socks, buttons.Button_VIP_Store_Vehicle,
        ];
        var view = ui.panels[HomePanels.VipItemView]!;
        HideChildren(view, Tiles(HomeHudBuilder.VipTiles));
        // Zero points still counts as offered, unlike a zero price in the fashion shop; only a
        // negative requirement keeps an item off the shelf.
        CategoryMenu(view, 360, ShopCategories.Vip, VipTitles, c => Shelf(c, vip.requiredVipPoints[c], points => points >= 0).ElementAtOrDefault(1), buttons.Button_VIP_Store, compact: true);
        PetChoice(ui.panels[HomePanels.VipPetChoice]!, HomeLabels.VipOwnPet, HomeLabels.VipStray, buttons.Button_VIP_Store_Choose_Pet);

        CategoryWindows(HomePanels.VipCategories, ShopCategories.Vip, c => Shelf(c, vip.requiredVipPoints[c], points => points >= 0), pick, VipLook);

        var layer = WindowLayer("VipFooter");
        // These slots differ from the fashion shop's: 0 details, 1 frame, 2 equip. VipLook reads
        // slot 0 to learn whether the details are open.
        var items = ui.vipStoreItems;
        items[1] = Element(layer, "Frame");
        FooterStrip(items[1]!);
        items[0] = Element(layer, "Details");
        Bind(HomeLabels.VipRequirement, kit.Label(items[0]!, "Requirement", Bottom, new Vector2(-175, -185), new Vector2(330, 56), 30, bold: true));
        var points = kit.Label(items[0]!, "VipPoints", Bottom, new Vector2(175, -185), new Vector2(330, 56), 30, bold: true);
        points.Outline = kit.Palette.Text;
        points.GameObject.AddComponent(new LabelMirror { source = ui.texts[HomeLabels.VipStorePoints], copyColor = true });
        items[2] = Element(layer, "Equip");
        kit.Button(items[2]!, "EquipButton", Bottom, new Vector2(0, -80), new Vector2(440, 104), buttons.Button_VIP_Store_Equip, kit.Palette.Vip, 42).Label.Text = b[46];
    }

    /// <summary>Each category's window: a grid of its shelf's items, each picked by the category's handler.</summary>
    private void CategoryWindows(int[] panels, ItemCategory[] categories, Func<int, List<int>> shelfOf, Action<int>[] pick, Func<int, int, ShopTileLook> look, int from = 0, int to = ShopCategories.Count)
    {
        for (int c = from; c < to; c++)
        {
            // A for loop shares one c between its passes, so lambdas that captured it would all
            // see the value of "to" once the loop ends; this copy stays with its own tiles.
            int category = c;
            // The shelf is read once, while building, so later changes to prices or requirements
            // alter a tile's look but add or remove no tiles.
            var shelf = shelfOf(c);
            var (grid, place) = Grid(CardOf(panels[c]), 150, 420, 4, shelf.Count);
            for (int n = 0; n < shelf.Count; n++)
            {
                int item = shelf[n];
                var (icon, tint) = icons.Item(categories[c], item);
                // The look goes in as a function rather than a value, so owned, worn, locked and
                // picked can be worked out anew after a purchase or a level gained.
                Tile(grid, "Item" + item, place(n), icon, tint, () => pick[category](item), () => look(category, item));
            }
        }
    }

    /// <summary>
    /// Owning an item outranks the level: an owned tile is never locked. Otherwise the level
    /// decides: with 6 required, level 4 shows the requirement as locked, while level 6 passes the
    /// strict comparison and shows the price.
    /// </summary>
    private ShopTileLook FashionLook(int c, int item)
    {
        bool owned = fashion.owned[c][item] != 0;
        int required = fashion.requiredLevels[c][item];
        bool locked = !owned && Level < required;
        string caption = owned ? engine.Texts().textsB[42] : locked ? engine.Texts().textsB[0] + Number(required) : Price(fashion.prices[c][item]);
        var color = owned ? ShopTile.WornColor : locked ? kit.Palette.Locked : kit.Palette.Price;
        // The catalogue's selection alone isn't enough; the mark also needs the details element to
        // be active, and a slot not yet filled counts as closed.
        bool picked = fashion.selected[c] == item && (ui.fashionShopItems[4]?.ActiveSelf ?? false);
        return new ShopTileLook(caption, color, IsWorn(ShopCategories.Fashion[c], item), locked, picked);
    }

    /// <summary>
    /// Nothing is bought here, so points alone decide: with 50 required, 30 points leave the item
    /// locked and 50 open it. A requirement of zero or less gets a fixed caption instead of a
    /// number. VipPoints is 0 while there is no game data.
    /// </summary>
    private ShopTileLook VipLook(int c, int item)
    {
        int required = vip.requiredVipPoints[c][item];
        bool locked = VipPoints < required;
        string caption = required <= 0 ? engine.Texts().textsB[45] : engine.Texts().textsA[42] + Number(required);
        bool picked = vip.selected[c] == item && (ui.vipStoreItems[0]?.ActiveSelf ?? false);
        return new ShopTileLook(caption, locked ? kit.Palette.Locked : kit.Palette.Vip, IsWorn(ShopCategories.Vip[c], item), locked, picked);
    }

    /// <summary>Whether the dress target wears the item now (the pet by slot, the tamed stray by its owner's name).</summary>
    private bool IsWorn(ItemCategory category, int item)
    {
        // The stray needs two reads: the slot gives its owner, and the owner gives the key of the
        // worn item. A vehicle never counts as worn by the stray, and the check stops before
        // either read.
        var store = engine.Store;
        if (buttons.dressTarget == Manager_World_Buttons.DressStray)
            return category != ItemCategory.Vehicle && store.Get(StoredKeys.StrayWorn(category, store.Get(StoredKeys.StrayOwner(Slot)))) == item;
        return store.Get(StoredKeys.Worn(category, Slot)) == item;
    }

    /// <summary>The items a shop shows in a category: the plain look first, then every item the shop offers.</summary>
    private static List<int> Shelf(int c, int[] values, Func<int, bool> offered)
    {
        // Item 0 goes in whatever its value, and the loop starts at 1 so it can't appear twice.
        // The result holds item indexes in rising order, not values: prices 0, 0, 50, 80 with
        // "above zero" offered give 0, 2, 3.
        var shelf = new List<int> { 0 };
        for (int i = 1; i < values.Length; i++)
        {
            if (offered(values[i]))
                shelf.Add(i);
        }
        return shelf;
    }

    /// <summary>The eight category buttons of a shop's item view, each with an item of its category as its picture.</summary>
    private void CategoryMenu(GameObject view, float top, ItemCategory[] categories, int[] titles, Func<int, int> sample, Action<int> open, bool compact = false)
    {
        float size = compact ? 150f : 170f;
        for (int c = 0; c < ShopCategories.Count; c++)
        {
            int category = c;
            // Four columns centred on the view, in two rows. At size 170 and top 250, category 5
            // is column 1 of the second row: x = -0.5 * 186 = -93 and y = 250 + 85 + 188 = 523.
            var at = new Vector2((c % 4 - 1.5f) * (size + 16f), top + size / 2f + (c / 4) * (size + 18f));
            // Item 0 is the plain look, so the picture starts from item 1 even when the sample
            // finds nothing on offer.
            var (icon, tint) = icons.Item(categories[c], Math.Max(1, sample(c)));
            string title = engine.Texts().textsB[titles[c]];
            Tile(view, "Category" + c, at, icon, tint, () => open(category), () => new ShopTileLook(title, kit.Palette.Text, false, false, false), size);
        }
    }

    /// <summary>The pet choice: two big buttons, the own pet and the tamed stray, captioned by the HUD's name labels.</summary>
    private void PetChoice(GameObject panel, int ownLabel, int strayLabel, Action<int> choose)
    {
        HideChildren(panel, "OwnPet", "Stray");
        // The number paired with each label is what the handler receives: 0 for the own pet, 1 for
        // the stray. Buttons 110 high set 140 apart leave a gap of 30.
        foreach (var (label, pet, y) in new[] { (ownLabel, 0, 300f), (strayLabel, 1, 440f) })
        {
            var (_, caption) = kit.Button(panel, "Choose" + pet, Top, new Vector2(0, y), new Vector2(560, 110), () => choose(pet),
                pet == 0 ? kit.Palette.Accent : kit.Palette.Stray, 40);
            caption.GameObject.AddComponent(new LabelMirror { source = ui.texts[label] });
        }
    }

    /// <summary>A shop window's card, made opaque: these windows open over the shop's entrance card.</summary>
    private GameObject CardOf(int panel)
    {
        // The HUD must have made this panel with a child named Card; the card's image and title
        // are optional and skipped when absent.
        var card = ui.panels[panel]!.Transform.Find("Card")!.GameObject;
        if (card.GetComponent<UiImage>() is { } image)
            image.Color = image.Color.WithAlpha(1f);
        // the title keeps clear of the back arrow and the coin chip, shrinking to fit in longer languages
        card.Transform.Find("Title")?.GameObject.GetComponent<UiRect>()?.Place(Top, new Vector2(-25, 80), new Vector2(330, 90));
        return card;
    }

    /// <summary>The names the HUD gave the tiles of these labels.</summary>
    private static string[] Tiles(int[] labels) => labels.Select(i => "Tile" + i).ToArray();
}
