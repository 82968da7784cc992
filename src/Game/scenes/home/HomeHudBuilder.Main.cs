/*
 * Builds the parts of the home screen that lie outside the shops: the main panel with status card
 * and buttons, the touch controls and the banner's frame. The methods hang their objects on the
 * given canvas and leave in ui what must be reached later, such as the experience bar, zoom
 * buttons and move images. Presses go to handlers on buttons or ui. Positions run from the named
 * anchor to the element's centre, with y growing downwards, so bottom and right anchors take
 * negative offsets.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Input;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class HomeHudBuilder
{
    private void BuildMain(GameObject canvas)
    {
        // Shown from the start, and parent of all the buttons made below, so hiding it hides them
        // too. The touch controls and the banner hang on the canvas instead and stay when this
        // panel goes.
        var main = Panel(canvas, HomePanels.Main, "MainHud", shown: true);

        // coins, name, level and experience, always in the top-left corner
        var status = kit.Card(main, "Status", TopLeft, new Vector2(210, 125), new Vector2(380, 210));
        // Made straight through kit, without a HomeLabels index, since the mark is a fixed symbol.
        var coin = kit.Label(status, "CoinMark", TopLeft, new Vector2(55, 50), new Vector2(70, 70), 56, bold: true);
        coin.Text = "●";
        coin.Color = kit.Palette.Coin;
        // Start alignment keeps the first digit in place as the number grows: the box begins at
        // 190 - 90 = 100, just past the coin mark, which ends at 90.
        Label(HomeLabels.Coins, status, "Coins", TopLeft, new Vector2(190, 50), new Vector2(180, 64), 46, bold: true).Horizontal = TextAlign.Start;
        Label(HomeLabels.PetName, status, "PetName", TopLeft, new Vector2(200, 108), new Vector2(330, 50), 36).Horizontal = TextAlign.Start;
        Label(HomeLabels.Level, status, "Level", BottomLeft, new Vector2(95, -42), new Vector2(150, 46), 32, bold: true).Horizontal = TextAlign.Start;
        // On a card 380 wide the bar covers 180 to 360, and the level's box 20 to 170, so a wider
        // level text would run into the bar.
        ui.experienceBar = kit.Bar(status, "Experience", BottomRight, new Vector2(-110, -42), new Vector2(180, 36));

        Button(main, "Menu", HomeLabels.Menu, TopRight, new Vector2(-130, 80), new Vector2(220, 104), buttons.Button_Show_Pause_Menu, kit.Palette.Secondary);
        Button(main, "Camera", HomeLabels.CameraCaption, TopRight, new Vector2(-130, 205), new Vector2(220, 96), ui.Button_Camera_Change, kit.Palette.Camera, 36);
        // The pair shares one row: centres at -185 and -75 average -130, the centre of the buttons
        // above and below. The argument is the direction, 1 for in and -1 for out.
        ui.zoomButtons.Add(SymbolButton(main, "ZoomIn", "+", TopRight, new Vector2(-185, 320), () => ui.Button_Camera_Zoom(1), kit.Palette.Camera, 96));
        ui.zoomButtons.Add(SymbolButton(main, "ZoomOut", "-", TopRight, new Vector2(-75, 320), () => ui.Button_Camera_Zoom(-1), kit.Palette.Camera, 96));
        Button(main, "VideoReward", HomeLabels.VideoRewardCaption, TopRight, new Vector2(-130, 440), new Vector2(220, 96), buttons.Button_Watch_Rewarded_Ad, kit.Palette.VideoReward, 32);

        // the pet's own buttons, bottom right where the thumb rests
        var jump = Button(main, "Jump", HomeLabels.JumpCaption, BottomRight, new Vector2(-150, -120), new Vector2(220, 150), buttons.Button_Pet_Jump, fontSize: 46);
        Shortcut(jump, Key.Space);
        var dash = Button(main, "Dash", HomeLabels.DashCaption, BottomRight, new Vector2(-390, -100), new Vector2(200, 110), buttons.Button_Pet_Dash, kit.Palette.Dash);
        Shortcut(dash, Key.LeftShift, Key.RightShift);
        Button(main, "Walk", HomeLabels.WalkCaption, BottomRight, new Vector2(-390, -235), new Vector2(200, 96), buttons.Button_Pet_Walk, kit.Palette.Walk, 38);

        // Flying and driving each get a panel of their own inside main, so that either can be
        // shown or hidden without touching the other buttons.
        var fly = Panel(main, HomePanels.Fly, "FlyButton");
        Button(fly, "Fly", HomeLabels.FlyCaption, BottomRight, new Vector2(-150, -300), new Vector2(220, 110), buttons.Button_Pet_Fly, kit.Palette.Fly);
        var drive = Panel(main, HomePanels.Drive, "DriveButton");
        Button(drive, "Drive", HomeLabels.DriveCaption, BottomRight, new Vector2(-610, -100), new Vector2(200, 110), buttons.Button_Pet_Drive, kit.Palette.Drive);

        // the action spots' buttons appear above the pet's buttons while the pet stands in a spot
        var sleep = Panel(main, HomePanels.SleepSpot, "SleepSpot");
        // Sleep, eat and potty share this same place and size, so their panels must be shown one
        // at a time or the buttons cover each other. The stray's pair sits higher, at -240, and
        // clears them.
        Button(sleep, "Sleep", HomeLabels.SleepCaption, Bottom, new Vector2(0, -110), new Vector2(300, 110), buttons.Button_Sleep, kit.Palette.Sleep);
        var eat = Panel(main, HomePanels.FoodBowl, "FoodBowl");
        Button(eat, "Eat", HomeLabels.EatCaption, Bottom, new Vector2(0, -110), new Vector2(300, 110), buttons.Button_Eat, kit.Palette.Eat);
        var potty = Panel(main, HomePanels.PottySpot, "PottySpot");
        Button(potty, "Potty", HomeLabels.PottyCaption, Bottom, new Vector2(0, -110), new Vector2(300, 110), buttons.Button_Poo, kit.Palette.Potty);
        var stray = Panel(main, HomePanels.StrayButtons, "StrayButtons");
        Button(stray, "TakeStray", HomeLabels.TakeStray, Bottom, new Vector2(-170, -240), new Vector2(300, 100), buttons.Button_Take_Pet, kit.Palette.TakeStray, 38);
        // Must follow the button's creation, which puts the caption into ui.texts under this
        // index; before that there is no text to set.
        ui.texts[HomeLabels.TakeStray]!.Text = engine.Texts().textsB[103];
        // With -1 the caption has no index to be found by, so it is looked up among the button's
        // children. The search includes inactive objects because the stray panel is not asked to
        // be shown; without that the lookup could give null and the assignment would throw.
        Button(stray, "TameStray", -1, Bottom, new Vector2(170, -240), new Vector2(300, 100), () => ui.ShowPanel(HomePanels.Tame, true), kit.Palette.Accent, 38).GetComponentInChildren<UiText>(includeInactive: true)!.Text = engine.Texts().textsB[108];
    }

    private void BuildTouchControls(GameObject canvas)
    {
        // Climb goes into moveButtons before descend, and image A belongs to climb, image B to
        // descend; keep both pairs in the same order.
        var controls = PetTouchControls.Build(kit, kit.Group(canvas, "TouchControls"));
        ui.moveButtons.Add(controls.Climb);
        ui.moveButtons.Add(controls.Descend);
        ui.moveImageA = controls.ClimbImage;
        ui.moveImageB = controls.DescendImage;
    }

    private void BuildBannerFrame(GameObject canvas)
    {
        // The close button is a child of the frame, so it disappears with it, yet ui also holds it
        // separately and can switch it alone.
        var frame = kit.Group(canvas, "BannerFrame");
        ui.bannerPanels[0] = frame;
        ui.bannerCloseButton = SymbolButton(frame, "BannerClose", "✕", Top, new Vector2(590, 50), ui.Button_Banner_Hide, kit.Palette.Leave, 64).GameObject;
    }
}
