using System.Numerics;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class TownScreenBuilder
{
    /// <summary>Where a place's own button shows: above the chat line, below the pet.</summary>
    private static readonly Vector2 SpotButton = new(0, -235);

    private static readonly Vector2 SpotButtonSize = new(340, 110);

    /// <summary>
    /// The town's places: the drive button beside the pet's buttons (its face refills while it cools down), the
    /// eat and seat buttons and the slides' questions above the chat line while the pet stands at their place,
    /// and over the town the apartments' doors and the notice board.
    /// </summary>
    partial void BuildPlaces(GameObject canvas, GameObject hud)
    {
        var palette = kit.Palette;
        var drive = Panel(hud, TownPanels.DriveButton, "DriveButton");
        var at = new Vector2(-610, -100);
        var size = new Vector2(200, 110);
        kit.Image(drive, "Socket", BottomRight, at, size, null, palette.Drive.WithAlpha(0.35f)).CornerRadius = size.Y / 2f;
        var face = Button(drive, "Drive", TownLabels.DriveCaption, BottomRight, at, size, screen.Button_Pet_Drive, palette.Drive).GetComponent<UiImage>()!;
        face.Fill = FillMethod.Vertical;
        screen.driveCooldownImage = face;

        var eat = Panel(hud, TownPanels.EatPanel, "EatPanel");
        Button(eat, "Eat", TownLabels.EatCaption, Bottom, SpotButton, SpotButtonSize, screen.Button_Eat_Stop, palette.Eat);
        var seat = Panel(hud, TownPanels.SeatButton, "SeatButton");
        Button(seat, "Seat", TownLabels.SeatCaption, Bottom, SpotButton, SpotButtonSize, screen.Button_Attraction_Seat, palette.Seat);

        SlideQuestion(hud, TownPanels.SlidePrompt, "SlidePrompt", TownLabels.SlideYes, screen.Button_Slide_Yes, screen.Button_Slide_No);
        SlideQuestion(hud, TownPanels.Slide2Prompt, "Slide2Prompt", TownLabels.Slide2Yes, screen.Button_Slide_2_Yes, screen.Button_Slide_2_No);

        var enter = DoorCard(canvas, TownPanels.ApartmentEnter, "ApartmentEnter");
        Label(TownLabels.ApartmentQuestion, enter, "Question", Top, new Vector2(0, 70), new Vector2(640, 80), 46, bold: true);
        Button(enter, "EnterNo", -1, Bottom, new Vector2(-170, -70), new Vector2(280, 104), () => screen.Button_Apartment_Enter(1), kit.Palette.Leave, 42, t.textsA[33]);
        Button(enter, "EnterYes", -1, Bottom, new Vector2(170, -70), new Vector2(280, 104), () => screen.Button_Apartment_Enter(0), null, 42, t.textsA[32]);

        var exit = DoorCard(canvas, TownPanels.ApartmentExit, "ApartmentExit");
        kit.Label(exit, "Where", Top, new Vector2(0, 70), new Vector2(640, 80), 46, bold: true).Text = "→ " + t.textsB[105];
        Button(exit, "ExitNo", -1, Bottom, new Vector2(-170, -70), new Vector2(280, 104), () => screen.Button_Apartment_Exit(1), kit.Palette.Leave, 42, t.textsA[33]);
        Button(exit, "ExitYes", -1, Bottom, new Vector2(170, -70), new Vector2(280, 104), () => screen.Button_Apartment_Exit(0), null, 42, t.textsA[32]);

        // the notice board posts the town's rules
        var notice = Panel(canvas, TownPanels.ZonePrompt, "ZonePrompt");
        var board = kit.Card(notice, "Board", Bottom, new Vector2(0, -290), new Vector2(1000, 460));
        kit.Label(board, "Title", Top, new Vector2(0, 60), new Vector2(900, 70), 46, bold: true).Text = t.textsC[25];
        kit.Label(board, "Notice", Top, new Vector2(0, 200), new Vector2(900, 200), 36).Text = t.textsC[35];
        Button(board, "NoticeClose", -1, Bottom, new Vector2(0, -60), new Vector2(300, 96), screen.Button_Arrow_Back, kit.Palette.Leave, 40, t.textsA[37]);
    }

    /// <summary>A slide's question above the chat line: its yes, and a small close on its left, clear of the pet's buttons.</summary>
    private void SlideQuestion(GameObject hud, int panel, string name, int caption, Action yes, Action no)
    {
        var prompt = Panel(hud, panel, name);
        Button(prompt, "Yes", caption, Bottom, SpotButton, SpotButtonSize, yes, kit.Palette.Slide);
        SymbolButton(prompt, "No", "✕", Bottom, SpotButton - new Vector2(SpotButtonSize.X / 2f + 70, 0), no, kit.Palette.Leave, 88);
    }

    /// <summary>A door's question low over the town, so the pet at the door stays in sight; the HUD goes meanwhile.</summary>
    private GameObject DoorCard(GameObject canvas, int panel, string name) =>
        kit.Card(Panel(canvas, panel, name), "Card", Bottom, new Vector2(0, -190), new Vector2(760, 300));
}
