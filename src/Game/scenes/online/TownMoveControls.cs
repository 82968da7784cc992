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
/// The town screen's movement controls, where the home world has them, so the rest of the screen can grow
/// around them: the stick bottom left with the flying vehicle's climb and descend beside it, the jump, dash and
/// high-jump buttons bottom right, and the player count top left. The controller finds the stick and the
/// flying buttons by their names, as the home controller does.
/// </summary>
internal static class TownMoveControls
{
    public static void Build(Manager_Online_Town screen, UiKit kit)
    {
        var texts = screen.Engine.Texts();
        var canvas = kit.Canvas("TownCanvas");
        var hud = kit.Group(canvas, "Hud");
        screen.panels[TownPanels.Hud] = hud;

        var controls = PetTouchControls.Build(kit, kit.Group(hud, "TouchControls"));
        screen.moveButtons.Add(controls.Climb);
        screen.moveButtons.Add(controls.Descend);
        screen.moveImageA = controls.ClimbImage;
        screen.moveImageB = controls.DescendImage;

        var jump = Button(kit, hud, "Jump", texts.textsB[66], new Vector2(-150, -120), new Vector2(220, 150), screen.Button_Jump, null, 46);
        jump.GameObject.AddComponent(new UiKeyShortcut { Keys = [Key.Space] });
        var dash = Button(kit, hud, "Dash", texts.textsB[72], new Vector2(-390, -100), new Vector2(200, 110), screen.Button_Pet_Dash, kit.Palette.Dash, 42);
        dash.GameObject.AddComponent(new UiKeyShortcut { Keys = [Key.LeftShift, Key.RightShift] });
        var fly = kit.Group(hud, "FlyButton");
        screen.panels[TownPanels.FlyButton] = fly;
        Button(kit, fly, "Fly", texts.textsB[71], new Vector2(-150, -300), new Vector2(220, 110), screen.Button_Pet_Fly, kit.Palette.Fly, 42);
        fly.SetActive(false);

        var count = kit.Label(hud, "PlayerCount", TopLeft, new Vector2(200, 60), new Vector2(360, 60), 36, bold: true, TextAlign.Start);
        count.Text = texts.textsC[12];
        screen.texts[TownLabels.PlayerCount] = count;
    }

    private static UiButton Button(UiKit kit, GameObject parent, string name, string caption, Vector2 offset, Vector2 size, Action onClick, Rgba? color, float fontSize)
    {
        var (button, label) = kit.Button(parent, name, BottomRight, offset, size, onClick, color, fontSize);
        label.Text = caption;
        return button;
    }
}
