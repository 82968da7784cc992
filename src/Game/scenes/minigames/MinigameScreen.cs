using System.Numerics;
using Pawland.Game.Minigames;
using Pawland.Game.Pet;
using Pawland.Game.Ui;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes.Minigames;

/// <summary>
/// Lays out the frame every minigame shares (its eight panels, labels and buttons) and binds the buttons to
/// the manager's handlers. Labels stay empty here: the UI holder writes them from the text tables.
/// Returns the play panel, where each game adds its own live read-outs.
/// </summary>
internal sealed class MinigameScreen(Engine engine, MinigameUI ui, MinigameManager manager, UiPalette palette)
{
    private readonly UiKit kit = new(engine, palette);

    public UiKit Kit => kit;

    /// <summary>The on-screen stick of the games that steer the pet with one; null in the others.</summary>
    public UiJoystick? Joystick { get; private set; }

    public static UiPalette Palette(string accent) => UiPalette.Minigame(Rgba.Hex(accent));

    /// <summary>
    /// Lays out the frame; <paramref name="liveScore"/> false leaves out the score read-out (the race has none);
    /// <paramref name="stick"/> adds the on-screen stick, bottom left where the thumb rests, as in the home world.
    /// It stays from the intro to the result, under the modal panels: the pet may move whenever its controller runs.
    /// </summary>
    public GameObject Build(bool liveScore = true, bool stick = false)
    {
        var canvas = kit.Canvas("MinigameCanvas");
        var play = Panel(canvas, MinigamePanels.Play, "Play", false);
        var scoreCard = kit.Card(play, "ScoreCard", Top, new Vector2(0, 90), new Vector2(300, 120));
        Label(MinigamePanels.LabelScore, kit.Label(scoreCard, "Score", Center, Vector2.Zero, new Vector2(280, 110), 72, bold: true)).Text = "0";
        scoreCard.SetActive(liveScore);
        if (stick)
            Joystick = kit.Joystick(canvas, PetControlNames.Joystick, BottomLeft, new Vector2(230, -230));

        var countdown = Panel(canvas, MinigamePanels.Countdown, "Countdown", false);
        // high on the screen, over the sky and the far field: the pet stands below the middle in every game
        var number = Label(MinigamePanels.LabelCountdown, kit.Label(countdown, "Number", Top, new Vector2(0, 230), new Vector2(600, 260), 220, bold: true));
        number.Text = "3";
        number.Color = palette.Accent;
        number.Outline = Rgba.White;

        BuildIntro(canvas);
        var pauseButton = Panel(canvas, MinigamePanels.PauseButton, "PauseBar", true);
        var (pause, pauseLabel) = kit.Button(pauseButton, "PauseButton", TopRight, new Vector2(-100, 100), new Vector2(120, 120), manager.Button_Pause, palette.Secondary, 54);
        pauseLabel.Text = "II";
        _ = pause;

        BuildResult(canvas);
        BuildPause(canvas);
        BuildConfirm(canvas);
        BuildLoading(canvas);
        return play;
    }

    private void BuildIntro(GameObject canvas)
    {
        var intro = Panel(canvas, MinigamePanels.Intro, "Intro", true);
        var card = kit.Card(intro, "Card", Center, new Vector2(0, 20), new Vector2(1000, 700));
        Label(MinigamePanels.LabelTitle, kit.Label(card, "Title", Top, new Vector2(0, 100), new Vector2(900, 120), 84, bold: true)).Color = palette.Accent;
        var howTo = Label(MinigamePanels.LabelIntro, kit.Label(card, "HowTo", Top, new Vector2(0, 320), new Vector2(860, 300), 44));
        howTo.MinFontSize = 24;
        Button(card, "StartButton", MinigamePanels.LabelStart, Bottom, new Vector2(0, -110), new Vector2(480, 130), manager.Button_Start_Minigame, palette.Confirm);
    }

    private void BuildResult(GameObject canvas)
    {
        var result = Panel(canvas, MinigamePanels.Result, "Result", false);
        kit.Dimmer(result, "Dim");
        var card = kit.Card(result, "Card", Center, Vector2.Zero, new Vector2(900, 640));
        Label(MinigamePanels.LabelResultHeading, kit.Label(card, "Heading", Top, new Vector2(0, 100), new Vector2(820, 120), 80, bold: true)).Color = palette.Accent;
        var coin = kit.Label(card, "Coin", Center, new Vector2(-210, -20), new Vector2(140, 140), 110, bold: true);
        coin.Text = "●";
        coin.Color = palette.Coin;
        Label(MinigamePanels.LabelResult, kit.Label(card, "ResultScore", Center, new Vector2(60, -20), new Vector2(360, 160), 120, bold: true, TextAlign.Start));
        Button(card, "ResultRestartButton", MinigamePanels.LabelResultRestart, Bottom, new Vector2(-210, -100), new Vector2(380, 120), manager.Button_Restart);
        Button(card, "ResultHomeButton", MinigamePanels.LabelResultHome, Bottom, new Vector2(210, -100), new Vector2(380, 120), manager.Button_Go_Home_Ask, palette.Secondary);
    }

    private void BuildPause(GameObject canvas)
    {
        var pause = Panel(canvas, MinigamePanels.Pause, "Pause", false);
        kit.Dimmer(pause, "Dim");
        var card = kit.Card(pause, "Card", Center, Vector2.Zero, new Vector2(700, 720));
        Label(MinigamePanels.LabelPauseHeading, kit.Label(card, "Heading", Top, new Vector2(0, 90), new Vector2(620, 110), 72, bold: true)).Color = palette.Accent;
        Button(card, "ContinueButton", MinigamePanels.LabelContinue, Top, new Vector2(0, 250), new Vector2(520, 120), manager.Button_Continue, palette.Confirm);
        Button(card, "PauseRestartButton", MinigamePanels.LabelPauseRestart, Top, new Vector2(0, 410), new Vector2(520, 120), manager.Button_Restart);
        Button(card, "PauseHomeButton", MinigamePanels.LabelPauseHome, Top, new Vector2(0, 570), new Vector2(520, 120), manager.Button_Go_Home_Ask, palette.Secondary);
    }

    private void BuildConfirm(GameObject canvas)
    {
        var confirm = Panel(canvas, MinigamePanels.GoHomeConfirm, "GoHome", false);
        kit.Dimmer(confirm, "Dim");
        var card = kit.Card(confirm, "Card", Center, Vector2.Zero, new Vector2(860, 480));
        Label(MinigamePanels.LabelGoHomeQuestion, kit.Label(card, "Question", Top, new Vector2(0, 140), new Vector2(780, 180), 64, bold: true));
        Button(card, "HomeYesButton", MinigamePanels.LabelHomeYes, Bottom, new Vector2(-200, -100), new Vector2(340, 120), manager.Button_Go_Home_Yes, palette.Confirm);
        Button(card, "HomeNoButton", MinigamePanels.LabelHomeNo, Bottom, new Vector2(200, -100), new Vector2(340, 120), manager.Button_Go_Home_No, palette.Secondary);
    }

    private void BuildLoading(GameObject canvas)
    {
        var loading = Panel(canvas, MinigamePanels.Loading, "Loading", false);
        var dim = kit.Dimmer(loading, "Dim");
        dim.GetComponent<UiImage>()!.Color = palette.LoadingBackdrop;
        Label(MinigamePanels.LabelLoading, kit.Label(loading, "Caption", Center, new Vector2(0, -80), new Vector2(900, 120), 64, bold: true));
        ui.loadingBar = kit.Bar(loading, "Bar", Center, new Vector2(0, 60), new Vector2(800, 56));
    }

    private GameObject Panel(GameObject parent, int index, string name, bool shown)
    {
        var panel = kit.Group(parent, name);
        ui.panels[index] = panel;
        panel.SetActive(shown);
        return panel;
    }

    private UiText Label(int index, UiText label)
    {
        ui.labels[index] = label;
        return label;
    }

    private void Button(GameObject parent, string name, int label, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick, Rgba? color = null)
    {
        var (_, text) = kit.Button(parent, name, anchor, offset, size, onClick, color);
        Label(label, text);
    }
}
