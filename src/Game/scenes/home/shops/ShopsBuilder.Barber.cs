/*
 * Fills the barber's windows, which the HUD must already have laid out, with tiles built once from
 * the price lists. A click only calls a handler in buttons; each tile's look function then rereads
 * the selection and the stored values, so ticks and highlights follow without a rebuild. The
 * footer's parts are handed to the HUD through barberShopItems and its label indexes.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

/// <summary>The barber shop's menu of six tabs, each tab's choices, and the one buy button they share.</summary>
internal sealed partial class ShopsBuilder
{
    /// <summary>
    /// Indexes into textsB, in tab order. The position is also the number sent to
    /// Button_Barber_Shop and the case in TabPicture, so the three must change together.
    /// </summary>
    private static readonly int[] TabTitles = [86, 88, 93, 94, 96, 97];

    private void BuildBarber()
    {
        var b = engine.Texts().textsB;
        var menu = ui.panels[HomePanels.BarberMenu]!;
        HideChildren(menu, ["Rename", .. Tiles(HomeHudBuilder.BarberTiles)]);
        for (int tab = 0; tab < TabTitles.Length; tab++)
        {
            // A for loop has one variable for all its closures; without this copy each tab would
            // send 6.
            int number = tab;
            // Three columns at -200, 0 and 200, with rows at 290 and 500: tab 4 lands at (0, 500).
            var at = new Vector2((tab % 3 - 1f) * 200f, 200f + 90f + (tab / 3) * 210f);
            var (icon, symbol, tint) = TabPicture(tab);
            string title = b[TabTitles[tab]];
            Tile(menu, "Tab" + tab, at, icon, tint, () => buttons.Button_Barber_Shop(number), () => new ShopTileLook(title, kit.Palette.Text, false, false, false), 184, symbol);
        }

        var store = engine.Store;
        bool first = race == PetRaces.First;
        // Only the pet's own race gets skin and eye grids, since prices and pictures depend on it;
        // for an unknown race both are skipped and the rest is still built.
        if (PetRaces.IsRace(race))
        {
            var skins = first ? barber.skinPricesA : barber.skinPricesB;
            BarberGrid(first ? HomePanels.BarberSkinFirstRace : HomePanels.BarberSkinSecondRace, 150, skins.Length, i => (icons.Skin(i), null, Rgba.White), buttons.Button_Barber_Shop_Skin,
                i => Price(At(skins, i)), i => barber.selectedSkin == i, i => store.Get(StoredKeys.Fur(Slot)) == i);
            var eyes = first ? barber.eyesPricesA : barber.eyesPricesB;
            BarberGrid(first ? HomePanels.BarberEyesFirstRace : HomePanels.BarberEyesSecondRace, 150, eyes.Length, i => (icons.Eyes(i), null, Rgba.White), buttons.Button_Barber_Shop_Eyes,
                i => Price(At(eyes, i)), i => barber.selectedEyes == i, i => store.Get(StoredKeys.Eyes(Slot)) == i);
        }
        // The price list sets the count, and the texts and colours wrap around when they are
        // shorter.
        BarberGrid(HomePanels.BarberNameColor, 150, barber.nameColorPrices.Length, i => (null, engine.Texts().textsF[i % engine.Texts().textsF.Length], kit.Palette.NameColors[i % kit.Palette.NameColors.Count]),
            buttons.Button_Barber_Shop_Name_Color, i => Price(barber.nameColorPrices[i]), i => barber.selectedNameColor == i,
            i => store.Get(StoredKeys.NameColor(Slot)) == i);
        // Nothing is marked as current here, and a pack without a points entry reads "+0".
        BarberGrid(HomePanels.BarberVipPack, 330, barber.vipPackPrices.Length, i => (null, "+" + Number(At(barber.vipPackPoints, i)), kit.Palette.Vip),
            buttons.Button_Barber_Shop_VIP_Pack, i => Price(barber.vipPackPrices[i]), i => barber.selectedVipPack == i, _ => false);
        BarberGrid(HomePanels.BarberSize, 290, barber.sizePrices.Length, i => (null, Manager_World_UI.GrowthTerms[Math.Min(i, 2)], kit.Palette.Accent),
            buttons.Button_Barber_Shop_Change_Pet_Size, i => Price(barber.sizePrices[i]), i => barber.selectedSize == i,
            i => store.Get(StoredKeys.Size(Slot)) == i);

        var layer = WindowLayer("BarberFooter");
        var items = ui.barberShopItems;
        // These slots are created hidden, and their order is fixed: frame, coins, buy button.
        items[0] = Element(layer, "Frame");
        FooterStrip(items[0]!);
        items[1] = Element(layer, "Coins");
        // The label is bound to its HUD index first, then moved into the chip, so it gets no
        // LabelMirror of its own.
        CoinChip(items[1]!, Bind(HomeLabels.BarberCoins, kit.Label(items[1]!, "Coins", Center, Vector2.Zero, new Vector2(130, 56), 38, bold: true)));
        items[2] = Element(layer, "Buy");
        var (buy, buyLabel) = kit.Button(items[2]!, "BuyButton", Bottom, new Vector2(0, -110), new Vector2(440, 110), buttons.Button_Barber_Shop_Buy, kit.Palette.Coin, 40);
        buyLabel.Text = b[48];
        buyLabel.GameObject.GetComponent<UiRect>()!.Stretch(20, 8, 220, 8);
        var coin = kit.Label(buy.GameObject, "Coin", Center, new Vector2(-10, 0), new Vector2(50, 60), 36, bold: true);
        coin.Text = "●";
        coin.Color = Rgba.White;
        Bind(HomeLabels.BarberPrice, kit.Label(buy.GameObject, "Price", Center, new Vector2(100, 0), new Vector2(200, 80), 40, bold: true)).Color = Rgba.White;
    }

    private (Texture? Icon, string? Symbol, Rgba Tint) TabPicture(int tab) => tab switch
    {
        0 => (null, "Aa", kit.Palette.Accent),
        1 => (icons.Skin(1), null, Rgba.White),
        2 => (null, engine.Texts().textsF[7], kit.Palette.NameColors[1]),
        3 => (null, engine.Texts().textsA[42].Trim(), kit.Palette.Vip),
        4 => (null, Manager_World_UI.GrowthTerms[2], kit.Palette.Accent),
        _ => (icons.Eyes(4), null, Rgba.White),
    };

    /// <summary>
    /// The picture is made once per entry, while caption, picked and current are asked again
    /// whenever the look is read. The grid's bottom stays at 580: a top of 150 gives a height of
    /// 430, and 330 gives 250.
    /// </summary>
    private void BarberGrid(int panel, float top, int count, Func<int, (Texture?, string?, Rgba)> picture, Action<int> pick,
        Func<int, string> caption, Func<int, bool> picked, Func<int, bool> current)
    {
        var card = CardOf(panel);
        var (grid, place) = Grid(card, top, 580 - top, 4, count);
        for (int i = 0; i < count; i++)
        {
            int entry = i;
            var (icon, symbol, tint) = picture(i);
            Tile(grid, "Entry" + i, place(i), icon, tint, () => pick(entry),
                () => new ShopTileLook(caption(entry), kit.Palette.Price, current(entry), false, picked(entry)), symbol: symbol);
        }
    }

    /// <summary>
    /// The cast turns a negative index into a huge one, so a single comparison covers both ends; a
    /// missing value counts as 0.
    /// </summary>
    private static int At(int[] values, int index) => (uint)index < (uint)values.Length ? values[index] : 0;
}
