using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Ui;
using Pawland.Platform.Core;
using Pawland.Platform.Input;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

/// <summary>
/// Lays out the online scenes' screen and binds every control to the town screen's handlers, one area a file:
/// the status and the rules, the HUD's buttons, the chat, the player list, the emotions and commands, death
/// and revival, the pause menu and the way home, and the town's places. Every one of the 24 panels and 34
/// texts exists once it is built, so any writer finds its index.
/// </summary>
internal sealed partial class TownScreenBuilder
{
    private readonly Engine engine;
    private readonly UiKit kit;
    private readonly Manager_Online_Town screen;
    private readonly TextTables t;

    private TownScreenBuilder(Engine engine, Manager_Online_Town screen)
    {
        this.engine = engine;
        this.screen = screen;
        kit = new UiKit(engine, UiPalette.Town);
        t = engine.Texts();
    }

    public static void Build(Engine engine, Manager_Online_Town screen) => new TownScreenBuilder(engine, screen).Build();

    private void Build()
    {
        var canvas = kit.Canvas("TownCanvas");
        // the HUD waits behind the status until the player is in
        var hud = Panel(canvas, TownPanels.Hud, "Hud");
        BuildMoveControls(hud);
        BuildHudButtons(hud);
        var dialogs = kit.Canvas("TownDialogs", sortOrder: 5);
        BuildChat(hud, dialogs);
        BuildActions(canvas);
        BuildDeath(canvas);
        BuildPlayerList(canvas);
        BuildPlaces(canvas, hud);
        BuildPause(canvas, hud, dialogs);
        BuildStatus(dialogs);
        BuildRules(dialogs);
        BuildLoading(dialogs);
        for (int i = 0; i < TownPanels.Count; i++)
            screen.panels[i] ??= Panel(canvas, i, "Panel" + i);
        BuildSpareLabels(canvas);
    }

    /// <summary>
    /// The town's places on the screen, in a file of their own: the apartment doors, the slides, the seat, the
    /// food stand and the drive button (panels 8, 11, 12, 15 to 19); built before the panels left empty are filled.
    /// </summary>
    partial void BuildPlaces(GameObject canvas, GameObject hud);

    private GameObject Panel(GameObject parent, int index, string name, bool shown = false)
    {
        var panel = kit.Group(parent, name);
        screen.panels[index] = panel;
        panel.SetActive(shown);
        return panel;
    }

    /// <summary>A centred dialog over a dimmed world: the caller adds its texts and buttons.</summary>
    private GameObject Dialog(GameObject parent, int index, string name, Vector2 size, bool shown = false)
    {
        var panel = Panel(parent, index, name, shown);
        kit.Dimmer(panel, "Dim");
        return kit.Card(panel, "Card", Center, Vector2.Zero, size);
    }

    private UiText Text(int index, UiText label)
    {
        screen.texts[index] = label;
        return label;
    }

    private UiText Label(int index, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 40, bool bold = false) =>
        Text(index, kit.Label(parent, name, anchor, offset, size, fontSize, bold));

    /// <summary>A button whose caption is town label <paramref name="textIndex"/>, or the fixed <paramref name="caption"/> when that is -1.</summary>
    private UiButton Button(GameObject parent, string name, int textIndex, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick,
        Rgba? color = null, float fontSize = 42, string? caption = null)
    {
        var (button, label) = kit.Button(parent, name, anchor, offset, size, onClick, color, fontSize);
        if (textIndex >= 0)
            Text(textIndex, label);
        if (caption is not null)
            label.Text = caption;
        return button;
    }

    /// <summary>A round button with a symbol (back, close, zoom).</summary>
    private UiButton SymbolButton(GameObject parent, string name, string symbol, Vector2 anchor, Vector2 offset, Action onClick, Rgba? color = null, float size = 104) =>
        Button(parent, name, -1, anchor, offset, new Vector2(size, size), onClick, color ?? kit.Palette.Secondary, size * 0.5f, symbol);

    private static void Shortcut(UiButton button, params Key[] keys) => button.GameObject.AddComponent(new UiKeyShortcut { Keys = keys });

    /// <summary>Every label no area placed exists as a hidden label, so any writer finds it.</summary>
    private void BuildSpareLabels(GameObject canvas)
    {
        var spare = kit.Group(canvas, "SpareLabels");
        spare.SetActive(false);
        for (int i = 0; i < TownLabels.Count; i++)
        {
            if (screen.texts[i] is null)
                Label(i, spare, "Label" + i, Center, Vector2.Zero, new Vector2(400, 60), 32);
        }
    }
}
