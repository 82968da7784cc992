using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;

namespace Pawland.Game.Scenes;

internal sealed partial class HomeHudBuilder
{
    /// <summary>The shops' category panels with the textsB slot of each title, in the shops' category order.</summary>
    private static readonly (int Panel, int Title)[] FashionCategories =
        [(7, 13), (8, 14), (9, 15), (10, 17), (27, 18), (29, 19), (31, 20), (42, 84)];

    private static readonly (int Panel, int Title)[] VipCategories =
        [(20, 13), (21, 14), (22, 15), (23, 17), (32, 19), (33, 18), (34, 20), (45, 85)];

    private static readonly (int Panel, int Title)[] BarberTabs =
        [(38, 86), (40, 88), (41, 88), (44, 93), (46, 94), (54, 96), (11, 97), (55, 97)];

    /// <summary>
    /// The shops' windows: entrances, menus and category panels by their indices, each a titled card with its
    /// fixed labels; what each shop sells is added to these by the shops themselves.
    /// </summary>
    private void BuildShopFrames(GameObject canvas)
    {
        var b = engine.Texts().textsB;

        var fashion = Window(canvas, 5, "FashionShop", b[23]);
        var fashionView = PanelIn(fashion, 50, "ItemView");
        Label(7, fashionView, "YourLevel", Top, new Vector2(0, 180), new Vector2(600, 60), 38);
        Tiles(fashionView, [14, 15, 16, 18, 19, 20, 21], 260);
        Label(17, fashionView, "BackHint", Bottom, new Vector2(0, -30), new Vector2(400, 40), 28).Color = kit.Palette.Text.WithAlpha(0.5f);
        var fashionChoice = PanelIn(fashion, 51, "PetChoice");
        Label(102, fashionChoice, "OwnPet", Top, new Vector2(0, 260), new Vector2(600, 80), 42, bold: true);
        Label(103, fashionChoice, "Stray", Top, new Vector2(0, 380), new Vector2(600, 80), 42, bold: true);
        Panel(fashion, 6, "CategoryMenu");
        foreach (var (panel, title) in FashionCategories)
            Window(canvas, panel, "Fashion" + panel, b[title]);

        var vip = Window(canvas, 18, "VipStore", b[24]);
        Label(60, vip, "Explanation", Top, new Vector2(0, 190), new Vector2(640, 110), 34);
        var vipView = PanelIn(vip, 52, "ItemView");
        Label(57, vipView, "VipPoints", Top, new Vector2(0, 290), new Vector2(600, 60), 38, bold: true);
        Tiles(vipView, [75, 76, 77, 78, 79, 80, 81], 370);
        var vipChoice = PanelIn(vip, 53, "PetChoice");
        Label(104, vipChoice, "OwnPet", Top, new Vector2(0, 340), new Vector2(600, 80), 42, bold: true);
        Label(105, vipChoice, "Stray", Top, new Vector2(0, 460), new Vector2(600, 80), 42, bold: true);
        Panel(vip, 19, "CategoryMenu");
        foreach (var (panel, title) in VipCategories)
            Window(canvas, panel, "Vip" + panel, b[title]);

        var barber = Window(canvas, 36, "BarberShop", b[59]);
        var barberMenu = PanelIn(barber, 37, "Menu", shown: true);
        Label(86, barberMenu, "Rename", Top, new Vector2(0, 200), new Vector2(560, 70), 40);
        Tiles(barberMenu, [93, 94, 95, 96, 97], 290);
        foreach (var (panel, title) in BarberTabs)
        {
            var tab = Window(canvas, panel, "Barber" + panel, b[title]);
            if (panel == 38)
                ui.petNameInput = kit.InputField(tab, "NameInput", Top, new Vector2(0, 240), new Vector2(560, 110), 12);
            if (panel == 46)
            {
                Label(46, tab, "VipPoints", Top, new Vector2(0, 200), new Vector2(600, 60), 38, bold: true);
                Label(98, tab, "VipTotal", Top, new Vector2(0, 270), new Vector2(600, 60), 34);
            }
            if (panel == 54)
                Label(107, tab, "Size", Top, new Vector2(0, 200), new Vector2(600, 60), 40, bold: true);
        }
    }

    private GameObject PanelIn(GameObject card, int index, string name, bool shown = false) => Panel(card, index, name, shown);

    /// <summary>A column of labelled tiles for a shop's list: the labels by index, the choices wired by the shop.</summary>
    private void Tiles(GameObject parent, int[] labels, float top)
    {
        for (int i = 0; i < labels.Length; i++)
        {
            var tile = kit.Card(parent, "Tile" + labels[i], Top, new Vector2(0, top + i * 62), new Vector2(560, 54), Palette.Field);
            Label(labels[i], tile, "Label", Center, Vector2.Zero, new Vector2(520, 50), 32);
        }
    }
}
