/*
 * Builds the frames of the fashion shop, the VIP store and the barber. BuildShopFrames makes each
 * shop's window with its inner panels, then a separate window for each category or tab, titled
 * from textsB. The static tables drive this: titles are matched to panels by position, and Tiles
 * turns a list of label indices into a column. The inner panels hang on their shop's card and
 * vanish with it, while category windows hang on the canvas and are shown on their own.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class HomeHudBuilder
{
    /// <summary>The textsB slots of the shops' category window titles, in the shops' category order.</summary>
    private static readonly int[] FashionTitles = [13, 14, 15, 17, 18, 19, 20, 84];

    /// <summary>
    /// Differs from the fashion list in two ways: 19 comes before 18, just as VipTiles puts collars
    /// before clothes, and the last slot is 85 instead of 84. That eighth title has no tile in
    /// either list.
    /// </summary>
    private static readonly int[] VipTitles = [13, 14, 15, 17, 19, 18, 20, 85];

    // the labelled tiles of the shops' lists, which the shops replace with their own controls
    internal static readonly int[] FashionTiles =
    [
        HomeLabels.FashionHats, HomeLabels.FashionGlasses, HomeLabels.FashionWings, HomeLabels.FashionTrails, HomeLabels.FashionClothes,
        HomeLabels.FashionCollars, HomeLabels.FashionSocks,
    ];

    /// <summary>
    /// The order here is the order on screen, since a tile's height comes from its position in the
    /// list.
    /// </summary>
    internal static readonly int[] VipTiles =
        [HomeLabels.VipHats, HomeLabels.VipGlasses, HomeLabels.VipWings, HomeLabels.VipTrails, HomeLabels.VipCollars, HomeLabels.VipClothes, HomeLabels.VipSocks];

    /// <summary>
    /// Five tiles stand against eight tabs: fur and eyes have a tab for each race, and renaming has
    /// its own label above the column.
    /// </summary>
    internal static readonly int[] BarberTiles =
        [HomeLabels.BarberFur, HomeLabels.BarberNameColor, HomeLabels.BarberVipPack, HomeLabels.BarberSize, HomeLabels.BarberEyes];

    /// <summary>
    /// The skin and eye tabs come in pairs, one per race, under a shared title: both skin panels
    /// use slot 88, both eye panels 97.
    /// </summary>
    private static readonly (int Panel, int Title)[] BarberTabs =
    [
        (HomePanels.BarberRename, 86), (HomePanels.BarberSkinFirstRace, 88), (HomePanels.BarberSkinSecondRace, 88),
        (HomePanels.BarberNameColor, 93), (HomePanels.BarberVipPack, 94), (HomePanels.BarberSize, 96),
        (HomePanels.BarberEyesFirstRace, 97), (HomePanels.BarberEyesSecondRace, 97),
    ];

    /// <summary>
    /// The shops' windows: entrances, menus and category panels by their indices, each a titled card with its
    /// fixed labels; what each shop sells is added to these by the shops themselves.
    /// </summary>
    private void BuildShopFrames(GameObject canvas)
    {
        // Titles are read once, as the windows are built, so the texts must already be loaded.
        var b = engine.Texts().textsB;

        var fashion = Window(canvas, HomePanels.FashionShop, "FashionShop", b[23]);
        // Not shown at first, like the pet choice below: opening the window alone reveals neither,
        // and one of them has to be switched on.
        var fashionView = PanelIn(fashion, HomePanels.FashionItemView, "ItemView");
        Label(HomeLabels.PetLevel, fashionView, "YourLevel", Top, new Vector2(0, 180), new Vector2(600, 60), 38);
        // The level label ends at 180 + 30 = 210 and the first tile begins at 260 - 27 = 233, so
        // the column cannot start much higher.
        Tiles(fashionView, FashionTiles, 260);
        Label(HomeLabels.FashionBack, fashionView, "BackHint", Bottom, new Vector2(0, -30), new Vector2(400, 40), 28).Color = kit.Palette.Text.WithAlpha(0.5f);
        var fashionChoice = PanelIn(fashion, HomePanels.FashionPetChoice, "PetChoice");
        Label(HomeLabels.FashionOwnPet, fashionChoice, "OwnPet", Top, new Vector2(0, 260), new Vector2(600, 80), 42, bold: true);
        Label(HomeLabels.FashionStray, fashionChoice, "Stray", Top, new Vector2(0, 380), new Vector2(600, 80), 42, bold: true);
        Panel(fashion, HomePanels.FashionCategoryMenu, "CategoryMenu");
        // Zip pairs by position and stops quietly at the shorter list: a category added without a
        // title here would get no window, and no error would tell of it.
        foreach (var (panel, title) in HomePanels.FashionCategories.Zip(FashionTitles))
            Window(canvas, panel, "Fashion" + panel, b[title]);

        var vip = Window(canvas, HomePanels.VipStore, "VipStore", b[24]);
        // Placed on the window itself rather than in a view, so it stays whichever view is shown.
        // It reaches down to 190 + 55 = 245, which is why the content below starts lower than in
        // the fashion shop.
        Label(HomeLabels.VipExplanation, vip, "Explanation", Top, new Vector2(0, 190), new Vector2(640, 110), 34);
        var vipView = PanelIn(vip, HomePanels.VipItemView, "ItemView");
        Label(HomeLabels.VipStorePoints, vipView, "VipPoints", Top, new Vector2(0, 290), new Vector2(600, 60), 38, bold: true);
        Tiles(vipView, VipTiles, 370);
        var vipChoice = PanelIn(vip, HomePanels.VipPetChoice, "PetChoice");
        Label(HomeLabels.VipOwnPet, vipChoice, "OwnPet", Top, new Vector2(0, 340), new Vector2(600, 80), 42, bold: true);
        Label(HomeLabels.VipStray, vipChoice, "Stray", Top, new Vector2(0, 460), new Vector2(600, 80), 42, bold: true);
        Panel(vip, HomePanels.VipCategoryMenu, "CategoryMenu");
        foreach (var (panel, title) in HomePanels.VipCategories.Zip(VipTitles))
            Window(canvas, panel, "Vip" + panel, b[title]);

        var barber = Window(canvas, HomePanels.BarberShop, "BarberShop", b[59]);
        // Unlike the other shops' views this menu starts shown, so it appears together with its
        // window.
        var barberMenu = PanelIn(barber, HomePanels.BarberMenu, "Menu", shown: true);
        Label(HomeLabels.BarberRename, barberMenu, "Rename", Top, new Vector2(0, 200), new Vector2(560, 70), 40);
        Tiles(barberMenu, BarberTiles, 290);
        foreach (var (panel, title) in BarberTabs)
        {
            var tab = Window(canvas, panel, "Barber" + panel, b[title]);
            // The input exists only because BarberTabs has a rename row; without that row
            // ui.petNameInput would not be set here. Tabs that match none of these conditions get
            // just their titled frame.
            if (panel == HomePanels.BarberRename)
                ui.petNameInput = kit.InputField(tab, "NameInput", Top, new Vector2(0, 240), new Vector2(560, 110), 12);
            if (panel == HomePanels.BarberVipPack)
            {
                // These points have an index apart from the VIP store's VipStorePoints, so a
                // change in points has to be written to both labels.
                Label(HomeLabels.VipPoints, tab, "VipPoints", Top, new Vector2(0, 200), new Vector2(600, 60), 38, bold: true);
                Label(HomeLabels.BarberVipPoints, tab, "VipTotal", Top, new Vector2(0, 270), new Vector2(600, 60), 34);
            }
            if (panel == HomePanels.BarberSize)
                Label(HomeLabels.GrowthStage, tab, "Size", Top, new Vector2(0, 200), new Vector2(600, 60), 40, bold: true);
        }
    }

    /// <summary>
    /// Passes shown as false unless told otherwise, so a panel inside a shop's card starts hidden
    /// by default.
    /// </summary>
    private GameObject PanelIn(GameObject card, int index, string name, bool shown = false) => Panel(card, index, name, shown);

    /// <summary>A column of labelled tiles for a shop's list: the labels by index, the choices wired by the shop.</summary>
    private void Tiles(GameObject parent, int[] labels, float top)
    {
        // Centres are 62 apart and tiles 54 high, leaving 8 between them. Seven fashion tiles from
        // 260 end with a centre at 260 + 6 * 62 = 632; an empty list makes no tiles.
        for (int i = 0; i < labels.Length; i++)
        {
            // The label's index is part of the tile's name, which keeps names distinct within a
            // column.
            var tile = kit.Card(parent, "Tile" + labels[i], Top, new Vector2(0, top + i * 62), new Vector2(560, 54), kit.Palette.Field);
            Label(labels[i], tile, "Label", Center, Vector2.Zero, new Vector2(520, 50), 32);
        }
    }
}
