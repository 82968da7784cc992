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

        Button(hud, "Walk", TownLabels.WalkCaption, BottomRight, new Vector2(-390, -235), new Vector2(200, 96), screen.Button_Pet_Walk, kit.Palette.Walk, 38);

        var info = kit.Card(hud, "Info", TopLeft, new Vector2(210, 70), new Vector2(380, 100));
        var count = Label(TownLabels.PlayerCount, info, "PlayerCount", Center, Vector2.Zero, new Vector2(330, 60), 36, bold: true);
        count.Horizontal = TextAlign.Start;
        count.Text = t.textsC[12];
    }

    /// <summary>
    /// The right-hand column: camera and zoom, the player list, emotions and tricks; the voice beside the walk
    /// button; and the attack over the thumb's buttons, with its draining cool-down.
    /// </summary>
    private void BuildHudButtons(GameObject hud)
    {
        var sky = kit.Palette.Camera;
        Button(hud, "Camera", TownLabels.CameraCaption, TopRight, new Vector2(-130, 200), new Vector2(220, 96), screen.Button_Change_Camera, sky, 36);
        SymbolButton(hud, "ZoomIn", "+", TopRight, new Vector2(-185, 315), () => screen.Button_Zoom_Camera(1), sky, 96);
        SymbolButton(hud, "ZoomOut", "-", TopRight, new Vector2(-75, 315), () => screen.Button_Zoom_Camera(-1), sky, 96);
        Button(hud, "Players", -1, TopRight, new Vector2(-130, 430), new Vector2(220, 96), screen.Button_Player_List_Open, kit.Palette.Players, 36,
            t.textsC[TownTexts.Players]);
        var emotions = Button(hud, "Emotions", TownLabels.EmotionsButton, TopRight, new Vector2(-130, 545), new Vector2(220, 96),
            () => screen.Button_Emotion_Panel(0), kit.Palette.Emotions, 36);
        screen.emotionCooldownImages.Add(Cooldown(emotions));
        Button(hud, "Commands", TownLabels.CommandsButton, TopRight, new Vector2(-130, 660), new Vector2(220, 96),
            () => screen.Button_Command_Panel(0), kit.Palette.Tricks, 36);
        Button(hud, "Voice", -1, BottomRight, new Vector2(-610, -235), new Vector2(200, 96), screen.Button_Pet_Do_Sound, kit.Palette.Voice, 38, t.textsC[TownTexts.Speak]);

        var attackPanel = Panel(hud, TownPanels.AttackButton, "AttackButton", shown: true);
        var attack = Button(attackPanel, "Attack", -1, BottomRight, new Vector2(-390, -390), new Vector2(200, 130), screen.Button_Attack,
            kit.Palette.Attack, 44, t.textsC[TownTexts.Attack]);
        screen.cooldownImages[Manager_Online_Town.AttackCooldownImage] = Cooldown(attack);
    }

    /// <summary>A dark fill over a button that drains as its cool-down runs.</summary>
    private UiImage Cooldown(UiButton button)
    {
        var obj = engine.CreateObject("Cooldown", button.Transform);
        obj.AddComponent<UiRect>().Stretch();
        float radius = button.GetComponent<UiImage>()?.CornerRadius ?? 0f;
        return obj.AddComponent(new UiImage { Color = kit.Palette.Cooldown, CornerRadius = radius, FillAmount = 0f, Fill = FillMethod.Vertical });
    }
}
