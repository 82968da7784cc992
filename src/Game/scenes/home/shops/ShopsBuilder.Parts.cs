using System.Globalization;
using System.Numerics;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class ShopsBuilder
{
    public const float TileSize = 150f;
    public const float TileGap = 14f;

    /// <summary>A scrolling grid inside a window: returns the content to put tiles in, and where tile n goes.</summary>
    private (GameObject Content, Func<int, Vector2> Place) Grid(GameObject window, float top, float height, int columns, int count, float tile = TileSize)
    {
        var view = engine.CreateObject("Grid", window.Transform);
        float width = columns * (tile + TileGap);
        view.AddComponent<UiRect>().Place(Top, new Vector2(0, top + height / 2f), new Vector2(width + 20f, height));
        int rows = (count + columns - 1) / columns;
        view.AddComponent(new UiScrollView { ContentHeight = rows * (tile + TileGap) + TileGap, WheelStep = tile + TileGap });
        Vector2 Place(int n) => new(((n % columns) - (columns - 1) / 2f) * (tile + TileGap), TileGap / 2f + tile / 2f + (n / columns) * (tile + TileGap) + 4f);
        return (view, Place);
    }

    /// <summary>A tile: a rounded card with an icon, a caption under it and a tick when worn; the look is read every frame it shows.</summary>
    private ShopTile Tile(GameObject parent, string name, Vector2 at, Texture? icon, Rgba tint, Action onClick, Func<ShopTileLook> look, float size = TileSize, string? symbol = null)
    {
        var card = engine.CreateObject(name, parent.Transform);
        card.AddComponent<UiRect>().Place(Top, at, new Vector2(size, size));
        var frame = card.AddComponent(new UiImage { Color = kit.Palette.Field, CornerRadius = 26, Shadow = true, Border = 0f });
        card.AddComponent<UiButton>().Clicked += onClick;
        UiImage? image = null;
        if (icon is not null)
            image = kit.Image(card, "Icon", Top, new Vector2(0, size * 0.4f), new Vector2(size * 0.74f, size * 0.74f), icon, tint);
        else if (symbol is not null)
        {
            var mark = kit.Label(card, "Symbol", Top, new Vector2(0, size * 0.4f), new Vector2(size * 0.8f, size * 0.6f), size * 0.36f, bold: true);
            mark.Text = symbol;
            mark.Color = tint;
        }
        var caption = kit.Label(card, "Caption", Bottom, new Vector2(0, -size * 0.13f), new Vector2(size - 12f, size * 0.24f), size * 0.17f, bold: true);
        caption.MinFontSize = 12;
        caption.Wrap = false;
        var worn = kit.Card(card, "Worn", TopRight, new Vector2(-20, 20), new Vector2(44, 44), ShopTile.WornColor);
        worn.GetComponent<UiImage>()!.CornerRadius = 22;
        var tick = kit.Label(worn, "Tick", Center, Vector2.Zero, new Vector2(44, 44), 30, bold: true);
        tick.Text = "✓";
        tick.Color = Rgba.White;
        worn.SetActive(false);
        return card.AddComponent(new ShopTile { look = look, frame = frame, icon = image, caption = caption, wornBadge = worn });
    }

    /// <summary>A group placed where the side windows are, drawn over them: a shop's buttons that every category shares.</summary>
    private GameObject WindowLayer(string name)
    {
        var layer = engine.CreateObject(name, canvas.Transform);
        layer.AddComponent<UiRect>().Place(RightMiddle, WindowAt, WindowSize);
        return layer;
    }

    private GameObject Element(GameObject layer, string name, bool shown = false)
    {
        var element = engine.CreateObject(name, layer.Transform);
        element.AddComponent<UiRect>().Stretch();
        element.SetActive(shown);
        return element;
    }

    /// <summary>The footer strip at the bottom of a side window.</summary>
    private void FooterStrip(GameObject parent) =>
        kit.Card(parent, "Footer", Bottom, new Vector2(0, -125), new Vector2(WindowSize.X - 40, 210), kit.Palette.Field.WithAlpha(0.96f));

    /// <summary>A coin chip in a window's top-right corner showing the coins, or the HUD label given.</summary>
    private UiText CoinChip(GameObject parent, UiText? boundTo = null)
    {
        var chip = kit.Card(parent, "Coins", TopRight, new Vector2(-130, 80), new Vector2(200, 70), kit.Palette.Field);
        var mark = kit.Label(chip, "Mark", Center, new Vector2(-62, 0), new Vector2(50, 50), 40, bold: true);
        mark.Text = "●";
        mark.Color = kit.Palette.Coin;
        var amount = boundTo ?? kit.Label(chip, "Amount", Center, new Vector2(22, 0), new Vector2(130, 56), 38, bold: true);
        if (boundTo is null)
            amount.GameObject.AddComponent(new LabelMirror { value = () => Number(ui.gameData?.coins ?? 0) });
        else
        {
            amount.GameObject.Transform.SetParent(chip.Transform, keepWorld: false);
            amount.GameObject.GetComponent<UiRect>()!.Place(Center, new Vector2(22, 0), new Vector2(130, 56));
        }
        return amount;
    }

    /// <summary>Binds a spare HUD label index to a new label in a window.</summary>
    private UiText Bind(int index, UiText label)
    {
        ui.texts[index] = label;
        return label;
    }

    /// <summary>Hides what the HUD placed in a shop frame that the shop's own controls replace.</summary>
    private static void HideChildren(GameObject? panel, params string[] names)
    {
        if (panel is null)
            return;
        foreach (var name in names)
            panel.Transform.Find(name)?.GameObject.SetActive(false);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Price(int value) => "● " + Number(value);
}
