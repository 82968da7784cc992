using System.Numerics;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Input;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class TownScreenBuilder
{
    /// <summary>
    /// Where the home world has them: the stick bottom left with the flying vehicle's climb and descend beside
    /// it, jump, dash and the high jump bottom right, and the player count top left. The controller finds the
    /// stick and the flying buttons by their names, as the home controller does.
    /// </summary>
    private void BuildMoveControls(GameObject hud)
    {
        var controls = PetTouchControls.Build(kit, kit.Group(hud, "TouchControls"));
        screen.moveButtons.Add(controls.Climb);
        screen.moveButtons.Add(controls.Descend);
        screen.moveImageA = controls.ClimbImage;
        screen.moveImageB = controls.DescendImage;

        var jump = Button(hud, "Jump", -1, BottomRight, new Vector2(-150, -120), new Vector2(220, 150), screen.Button_Jump, null, 46, t.textsB[66]);
        Shortcut(jump, Key.Space);
        var dash = Button(hud, "Dash", TownLabels.DashCaption, BottomRight, new Vector2(-390, -100), new Vector2(200, 110), screen.Button_Pet_Dash, kit.Palette.Dash);
        Shortcut(dash, Key.LeftShift, Key.RightShift);
        var fly = Panel(hud, TownPanels.FlyButton, "FlyButton");
        Button(fly, "Fly", -1, BottomRight, new Vector2(-150, -300), new Vector2(220, 110), screen.Button_Pet_Fly, kit.Palette.Fly, 42, t.textsB[71]);

        var info = kit.Card(hud, "Info", TopLeft, new Vector2(210, 70), new Vector2(380, 100));
        var count = Label(TownLabels.PlayerCount, info, "PlayerCount", Center, Vector2.Zero, new Vector2(330, 60), 36, bold: true);
        count.Horizontal = TextAlign.Start;
        count.Text = t.textsC[12];
    }
}
