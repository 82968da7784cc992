using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Ui;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

/// <summary>
/// Lays out the home world's screen and binds every control to its handler: the main HUD (coins, level,
/// experience, the pet's buttons, camera and zoom), the on-screen stick and flying buttons, and every window
/// by its panel index. Labels from the text tables are written by the HUD's setup; the rest here.
/// </summary>
internal sealed partial class HomeHudBuilder
{
    private readonly Engine engine;
    private readonly UiKit kit;
    private readonly Manager_World_UI ui;
    private readonly Manager_World_Buttons buttons;

    public HomeHudBuilder(Engine engine, Manager_World_UI ui, Manager_World_Buttons buttons)
    {
        this.engine = engine;
        this.ui = ui;
        this.buttons = buttons;
        kit = new UiKit(engine, UiPalette.Home);
    }

    public void Build()
    {
        var canvas = kit.Canvas("HomeCanvas");
        BuildTouchControls(canvas);
        BuildMain(canvas);
        BuildBannerFrame(canvas);
        BuildPlaceWindows(canvas);
        BuildShopFrames(canvas);
        var dialogs = kit.Canvas("HomeDialogs", sortOrder: 5);
        BuildDialogs(dialogs);
        BuildSpareLabels(canvas);
        for (int i = 0; i < HomePanels.Count; i++)
            ui.panels[i] ??= Panel(canvas, i, "Panel" + i);
    }

    private GameObject Panel(GameObject parent, int index, string name, bool shown = false)
    {
        var panel = kit.Group(parent, name);
        ui.panels[index] = panel;
        panel.SetActive(shown);
        return panel;
    }

    private UiText Text(int index, UiText label)
    {
        ui.texts[index] = label;
        return label;
    }

    private UiText Label(int index, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 40, bool bold = false) =>
        Text(index, kit.Label(parent, name, anchor, offset, size, fontSize, bold));

    private UiButton Button(GameObject parent, string name, int textIndex, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick, Rgba? color = null, float fontSize = 42)
    {
        var (button, label) = kit.Button(parent, name, anchor, offset, size, onClick, color, fontSize);
        if (textIndex >= 0)
            Text(textIndex, label);
        return button;
    }

    /// <summary>A round button with a symbol (back, close, zoom).</summary>
    private UiButton SymbolButton(GameObject parent, string name, string symbol, Vector2 anchor, Vector2 offset, Action onClick, Rgba? color = null, float size = 104)
    {
        var (button, label) = kit.Button(parent, name, anchor, offset, new Vector2(size, size), onClick, color ?? kit.Palette.Secondary, size * 0.5f);
        label.Text = symbol;
        return button;
    }

    private static void Shortcut(UiButton button, params Platform.Input.Key[] keys) =>
        button.GameObject.AddComponent(new UiKeyShortcut { Keys = keys });

    /// <summary>Every label index no window placed yet exists as a hidden label, so any writer finds it.</summary>
    private void BuildSpareLabels(GameObject canvas)
    {
        var spare = kit.Group(canvas, "SpareLabels");
        spare.SetActive(false);
        for (int i = 0; i < HomeLabels.Count; i++)
        {
            if (ui.texts[i] is null)
                Label(i, spare, "Label" + i, Center, Vector2.Zero, new Vector2(400, 60), 32);
        }
    }
}
