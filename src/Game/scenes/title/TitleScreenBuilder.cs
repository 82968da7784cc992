/*
 * Builds the title's panels and dialogs and files the parts that other code needs in the arrays
 * and fields of ui. BuildInSteps drives it, calling one Build method per screen area. Those
 * methods go through Panel, Text, Button and SymbolButton, which create a control with the kit and
 * record it under its TitlePanels or TitleLabels index or in the button list. Clicks then run
 * handlers on menu, apart from the info button, which asks ui directly. Offsets count from the
 * anchor with y growing downward, so controls hung from Top use positive y and those hung from
 * Bottom negative y.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Ui;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

/// <summary>
/// Lays out the title screen's interface and binds every control to its handler: what a scene editor would
/// hold. Labels stay empty here; the screen's fill routine writes them from the text tables.
/// </summary>
internal sealed class TitleScreenBuilder
{
    private readonly Engine engine;
    private readonly UiKit kit;
    /// <summary>
    /// Receives the references made here; the builder reads some of them back while it works, so
    /// the order of registration matters in places.
    /// </summary>
    private readonly Main_Menu_UI ui;
    /// <summary>
    /// Supplies the click handlers and the state that the selection marks ask about.
    /// </summary>
    private readonly Manager_Main_Menu menu;

    public TitleScreenBuilder(Engine engine, Main_Menu_UI ui, Manager_Main_Menu menu)
    {
        this.engine = engine;
        this.ui = ui;
        this.menu = menu;
        kit = new UiKit(engine, UiPalette.Title);
    }

    /// <summary>The screen in four steps (its panels over three, then its dialogs); each step says how much is done.</summary>
    public IEnumerable<float> BuildInSteps()
    {
        // An iterator's body runs only while it is enumerated: calling the method builds nothing
        // by itself, and the dialogs are made by the step after 0.6, so the caller has to run it
        // to the end. Enumerating it twice would create a second set of controls, and the indexed
        // slots of ui would then point at the second set.
        var canvas = kit.Canvas("TitleCanvas");
        BuildCoins(canvas);
        BuildMain(canvas);
        BuildPetList(canvas);
        yield return 0.25f;
        BuildCreation(canvas);
        BuildSettings(canvas);
        yield return 0.45f;
        BuildInfo(canvas);
        BuildLoading(canvas);
        yield return 0.6f;

        // The dialogs get a canvas of their own with an explicit sort order, so their stacking
        // against the panels doesn't depend on the order of creation.
        var dialogs = kit.Canvas("TitleDialogs", sortOrder: 10);
        BuildQuestion(dialogs, TitlePanels.Quit, "Quit", TitleLabels.QuitQuestion, (TitleLabels.QuitYes, menu.Button_Quit), (TitleLabels.QuitNo, menu.Button_Back));
        BuildQuestion(dialogs, TitlePanels.NameWarning, "NameWarning", TitleLabels.NameWarning, (TitleLabels.NameWarningClose, menu.Button_Create_NameWarning_Close));
        BuildQuestion(dialogs, TitlePanels.Erase, "Erase", TitleLabels.EraseQuestion, (TitleLabels.EraseYes, menu.Button_Erase_Slot_Yes), (TitleLabels.EraseNo, menu.Button_Erase_Slot_No));
        BuildBuySlot(dialogs);
        BuildQuestion(dialogs, TitlePanels.SelectWarning, "SelectWarning", TitleLabels.SelectWarning, (TitleLabels.SelectWarningClose, menu.Button_Select_Pet_Warning_Close));
        BuildServerChoice(dialogs);
        BuildParentalCode(dialogs);
        BuildPrivacy(dialogs);
    }

    /// <summary>
    /// Creates an empty group and files it in ui.menuPanels, hidden unless asked otherwise. Each
    /// index needs its own panel: a second call with the same index would replace the reference,
    /// leaving the first panel in the scene but out of reach through the array.
    /// </summary>
    private GameObject Panel(GameObject parent, int index, string name, bool shown = false)
    {
        var panel = kit.Group(parent, name);
        ui.menuPanels[index] = panel;
        panel.SetActive(shown);
        return panel;
    }

    /// <summary>
    /// Registers a label under its text index so that it can be filled later, and hands the same
    /// label back so that the caller can go on styling it.
    /// </summary>
    private UiText Text(int index, UiText label)
    {
        ui.menuTexts[index] = label;
        return label;
    }

    /// <summary>
    /// Makes a button, registers its caption and adds it to ui.menuButtons. A negative textIndex
    /// skips the caption's registration, but the button still joins the list. Only the button is
    /// returned; a caller that wants the label must look it up in ui.menuTexts.
    /// </summary>
    private UiButton Button(GameObject parent, string name, int textIndex, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick, Rgba? color = null)
    {
        var (button, label) = kit.Button(parent, name, anchor, offset, size, onClick, color);
        if (textIndex >= 0)
            Text(textIndex, label);
        ui.menuButtons.Add(button);
        return button;
    }

    /// <summary>A small round button with a symbol, for actions that need no words (back, erase, links).</summary>
    private UiButton SymbolButton(GameObject parent, string name, string symbol, Vector2 anchor, Vector2 offset, Action onClick, Rgba? color = null)
    {
        // The symbol is written straight away and its label is not registered in ui.menuTexts,
        // because it has no text index and is the same in every language.
        var (button, label) = kit.Button(parent, name, anchor, offset, new Vector2(104, 104), onClick, color ?? kit.Palette.Secondary, 54);
        label.Text = symbol;
        ui.menuButtons.Add(button);
        return button;
    }

    private void BuildCoins(GameObject canvas)
    {
        var chip = kit.Card(canvas, "Coins", TopRight, new Vector2(-190, 70), new Vector2(300, 96), kit.Palette.CoinChip);
        // The coin mark is a fixed symbol and is set here, while the amount beside it is
        // registered under TitleLabels.Coins to be written later.
        var coin = kit.Label(chip, "CoinMark", LeftMiddle, new Vector2(56, 0), new Vector2(80, 80), 56, bold: true);
        coin.Text = "●";
        coin.Color = kit.Palette.Coin;
        Text(TitleLabels.Coins, kit.Label(chip, "Amount", LeftMiddle, new Vector2(180, 0), new Vector2(180, 80), 48, bold: true, TextAlign.Start));
    }

    private void BuildMain(GameObject canvas)
    {
        // The only top-level panel that starts active; the others wait to be shown.
        var panel = Panel(canvas, TitlePanels.Main, "Main", shown: true);
        kit.Image(panel, "Logo", TopLeft, new Vector2(230, 200), new Vector2(280, 280),
            Content.PawArt.PawPrint(256, kit.Palette.Accent));
        // The three mode buttons are 120 high and 150 apart, which leaves gaps of 30.
        var card = kit.Card(panel, "Modes", RightMiddle, new Vector2(-380, 40), new Vector2(600, 560));
        Button(card, "SinglePlayer", TitleLabels.SinglePlayer, Top, new Vector2(0, 110), new Vector2(500, 120), menu.Button_Singleplayer);
        Button(card, "Online", TitleLabels.Online, Top, new Vector2(0, 260), new Vector2(500, 120), menu.Button_Play_OnLine, kit.Palette.Online);
        Button(card, "Settings", TitleLabels.Settings, Top, new Vector2(0, 410), new Vector2(500, 120), menu.Button_Settings, kit.Palette.Secondary);

        var version = Text(TitleLabels.Version, kit.Label(panel, "Version", BottomLeft, new Vector2(200, -50), new Vector2(360, 60), 30, align: TextAlign.Start));
        version.Color = kit.Palette.Text.WithAlpha(0.7f);
        // Opens the info panel through ui itself, without a handler on menu.
        SymbolButton(panel, "Info", "?", BottomRight, new Vector2(-90, -90), () => ui.ShowPanel(TitlePanels.Info, true));

        // the links row that only some builds show
        var links = kit.Group(panel, "Links");
        // The group is filed in menuObjects and starts inactive, so its four buttons appear
        // together once it is activated. They continue the info button's row leftwards in steps of
        // 130: -90 for info, then -220, -350, -480 and -610.
        ui.menuObjects[Manager_Main_Menu.ObjectVariantB] = links;
        links.SetActive(false);
        SymbolButton(links, "Rate", "★", BottomRight, new Vector2(-220, -90), menu.Button_Rate_Game, kit.Palette.RateLink);
        SymbolButton(links, "MoreGames", "♣", BottomRight, new Vector2(-350, -90), menu.Button_More_Games, kit.Palette.MoreGamesLink);
        SymbolButton(links, "Video", "◆", BottomRight, new Vector2(-480, -90), () => menu.Button_Social_Network(Manager_Main_Menu.SocialVideo), kit.Palette.VideoLink);
        SymbolButton(links, "Photos", "♥", BottomRight, new Vector2(-610, -90), () => menu.Button_Social_Network(Manager_Main_Menu.SocialPhotos), kit.Palette.PhotosLink);
    }

    private void BuildPetList(GameObject canvas)
    {
        var panel = Panel(canvas, TitlePanels.PetList, "PetList");
        var card = kit.Card(panel, "Slots", RightMiddle, new Vector2(-420, 40), new Vector2(720, 900));
        for (int slot = 0; slot < Manager_GameData.SlotCount; slot++)
        {
            // A for loop has one variable shared by all its passes, so the lambdas below need this
            // copy. If they captured slot itself, each of them would see SlotCount once the loop
            // had ended.
            int chosen = slot;
            // Rows are 150 apart: slot 0 sits at 90, slot 1 at 240. TitleLabels.Slots needs an
            // entry for each slot up to SlotCount, or the lookup fails.
            var button = Button(card, "Slot" + slot, TitleLabels.Slots[slot], Top, new Vector2(0, 90 + slot * 150), new Vector2(640, 132),
                () => menu.Button_Create_Pet(chosen), kit.Palette.Slot);
            // Button has just registered this label, so it can be fetched back here to restyle it;
            // before that call the entry would not hold it.
            var label = ui.menuTexts[TitleLabels.Slots[slot]]!;
            label.Color = kit.Palette.Text;
            label.FontSize = 40;
            label.Bold = false;
            button.GetComponent<UiImage>()!.Border = 4;
            button.GetComponent<UiImage>()!.BorderColor = kit.Palette.Accent.WithAlpha(0.5f);
            // The mark is given a condition rather than a value, so the choice is asked of menu
            // when the condition runs and not fixed while building.
            kit.Mark(button.GameObject, () => menu.IsChosenSlot(chosen));
        }
        Button(card, "Back", TitleLabels.PetListBack, Bottom, new Vector2(-170, -80), new Vector2(250, 110), menu.Button_Back, kit.Palette.Secondary);
        Button(card, "Play", TitleLabels.Play, Bottom, new Vector2(160, -80), new Vector2(330, 110), menu.Button_Pet_List_Play, kit.Palette.Confirm);
        // Hangs from the panel and not from the card, so it stands outside the list of slots.
        SymbolButton(panel, "Erase", "✕", RightMiddle, new Vector2(-850, -360), menu.Button_Erase_Slot_Ask, kit.Palette.Dismiss);
    }

    private void BuildCreation(GameObject canvas)
    {
        // An outer panel holds the parts common to the whole creation, and the steps are panels
        // nested in its card. A step is visible only while both it and this frame are active.
        var frame = Panel(canvas, TitlePanels.Creation, "Creation");
        // Belongs to the frame, so it stays in place while the steps inside the card change.
        SymbolButton(frame, "Back", "←", TopLeft, new Vector2(100, 100), menu.Button_Back);
        var card = kit.Card(frame, "Step", RightMiddle, new Vector2(-420, 40), new Vector2(720, 900));

        // The one step that starts active. It still isn't seen at first, because the frame around
        // it is hidden.
        var gender = Panel(card, TitlePanels.Gender, "Gender", shown: true);
        Heading(gender, TitleLabels.GenderHeading);
        // The handler gets 0 for the boy and 1 for the girl; the two numbers must stay matched to
        // the captions.
        Button(gender, "Boy", TitleLabels.Boy, Top, new Vector2(0, 330), new Vector2(480, 130), () => menu.Button_Create_Gender(0), kit.Palette.Boy);
        Button(gender, "Girl", TitleLabels.Girl, Top, new Vector2(0, 500), new Vector2(480, 130), () => menu.Button_Create_Gender(1), kit.Palette.Girl);

        var race = Panel(card, TitlePanels.Race, "Race");
        Heading(race, TitleLabels.RaceHeading);
        var first = Button(race, "RaceFirst", TitleLabels.RaceFirst, Top, new Vector2(0, 300), new Vector2(480, 130), () => menu.Button_Create_Race(PetRaces.First), kit.Palette.FirstRace);
        var second = Button(race, "RaceSecond", TitleLabels.RaceSecond, Top, new Vector2(0, 460), new Vector2(480, 130), () => menu.Button_Create_Race(PetRaces.Second), kit.Palette.SecondRace);
        // slotWriter is read when the condition runs, and it may be null then: the comparison
        // gives false and neither race is marked.
        kit.Mark(first.GameObject, () => menu.slotWriter?.petRace == PetRaces.First);
        kit.Mark(second.GameObject, () => menu.slotWriter?.petRace == PetRaces.Second);
        Button(race, "Next", TitleLabels.RaceNext, Bottom, new Vector2(0, -90), new Vector2(380, 110), menu.Button_Create_Race_Done, kit.Palette.Confirm);

        // Each race has a fur step of its own, since the number of furs and their swatches depend
        // on the race.
        BuildFurStep(card, TitlePanels.FurFirst, "FurFirst", PetRaces.First, TitleLabels.FurFirstHeading, TitleLabels.FurFirstNext);
        BuildFurStep(card, TitlePanels.FurSecond, "FurSecond", PetRaces.Second, TitleLabels.FurSecondHeading, TitleLabels.FurSecondNext);

        var name = Panel(card, TitlePanels.Name, "Name");
        Heading(name, TitleLabels.NameHeading);
        (ui.nameInputAnchor, ui.nameInputPosition) = (Top, new Vector2(0, 330));
        // Placed from the anchor and position just stored in ui, so the stored values and the
        // field's real place agree. Change the place there and not in this call.
        ui.nameInput = kit.InputField(name, "NameInput", ui.nameInputAnchor, ui.nameInputPosition, new Vector2(560, 120), Manager_Main_Menu.NameCharacterLimit);
        Button(name, "Done", TitleLabels.NameDone, Bottom, new Vector2(0, -90), new Vector2(380, 110), menu.Button_Create_Done, kit.Palette.Confirm);
    }

    /// <summary>
    /// Gives the creation steps the same heading place and size; the text itself arrives later
    /// through the index.
    /// </summary>
    private void Heading(GameObject panel, int textIndex) =>
        Text(textIndex, kit.Label(panel, "Heading", Top, new Vector2(0, 130), new Vector2(640, 170), 50, bold: true));

    /// <summary>
    /// Lays out one swatch per fur of the given race in rows of four, followed by the button that
    /// confirms the choice.
    /// </summary>
    private void BuildFurStep(GameObject card, int panelIndex, string name, string race, int heading, int next)
    {
        var panel = Panel(card, panelIndex, name);
        Heading(panel, heading);
        int count = PetLooks.FurCount(race);
        const int columns = 4;
        for (int fur = 0; fur < count; fur++)
        {
            // A copy for the lambdas below, for the same reason as in the slot list: fur goes on
            // changing after they are made.
            int chosen = fur;
            // Columns run from -225 to 225 in steps of 150, centred on the anchor, and rows are
            // 130 apart. Fur 5 gives row 1 and column 1, so it lands at x = -225 + 150 = -75 and y
            // = 290 + 130 = 420.
            int row = fur / columns;
            int column = fur % columns;
            // Swatches show a picture and no caption, so they are put together from components
            // here instead of going through Button.
            var swatch = engine.CreateObject("Fur" + fur, panel.Transform);
            swatch.AddComponent<UiRect>().Place(Top, new Vector2(-225 + column * 150, 290 + row * 130), new Vector2(124, 112));
            swatch.AddComponent(new UiImage { Texture = PetLooks.FurSwatch(engine, race, fur), CornerRadius = 28, Shadow = true, Border = 4, BorderColor = Rgba.White });
            var button = swatch.AddComponent<UiButton>();
            // Only the fur's number within its race is passed on; the race isn't part of the call.
            button.Clicked += () => menu.Button_Create_Fur_Colour(chosen);
            // Button would have done this; as the swatch bypasses it, the list has to be kept
            // complete by hand.
            ui.menuButtons.Add(button);
            // With no slotWriter the left side is null, which equals no number, so no swatch is
            // marked.
            kit.Mark(swatch, () => menu.slotWriter?.petFur == chosen, 44f);
        }
        Button(panel, "Next", next, Bottom, new Vector2(0, -90), new Vector2(380, 110), menu.Button_Create_Fur_Colour_Done, kit.Palette.Confirm);
    }

    private void BuildSettings(GameObject canvas)
    {
        var panel = Panel(canvas, TitlePanels.Settings, "Settings");
        // the garden stays in sight behind the card, only softened
        kit.Dimmer(panel, "Dim").GetComponent<UiImage>()!.Color = kit.Palette.SoftDim;
        var card = kit.Card(panel, "Card", Center, Vector2.Zero, new Vector2(820, 760));
        // Handlers, names and captions are parallel arrays: entry i of each describes the same
        // toggle. The position is also the toggle's index in ui.settingsToggles, so reordering or
        // inserting an entry means changing all three arrays and whatever reads the toggles by
        // index.
        Action<bool>[] handlers =
        [
            menu.Toggle_Settings_Audio, menu.Toggle_Settings_Shadows, menu.Toggle_Settings_Day_Night_Cycle, menu.Toggle_Settings_Parental_Lock,
        ];
        string[] names = ["Audio", "Shadows", "DayNight", "ParentalLock"];
        int[] captions = [TitleLabels.AudioToggle, TitleLabels.ShadowsToggle, TitleLabels.DayNightToggle, TitleLabels.ParentalLockToggle];
        for (int i = 0; i < handlers.Length; i++)
        {
            // Toggles are 130 apart: the day-night one, i = 2, sits at 110 + 260 = 370.
            var (toggle, label) = kit.Toggle(card, names[i], Top, new Vector2(0, 110 + i * 130), 620, handlers[i]);
            ui.settingsToggles[i] = toggle;
            Text(captions[i], label);
        }
        Button(card, "Back", TitleLabels.SettingsBack, Bottom, new Vector2(0, -90), new Vector2(340, 110), menu.Button_Back, kit.Palette.Secondary);
    }

    private void BuildInfo(GameObject canvas)
    {
        var panel = Panel(canvas, TitlePanels.Info, "Info");
        kit.Dimmer(panel, "Dim");
        var card = kit.Card(panel, "Card", Center, Vector2.Zero, new Vector2(700, 420));
        var mark = kit.Image(card, "Paw", Top, new Vector2(0, 120), new Vector2(150, 150), Content.PawArt.PawPrint(128, kit.Palette.Accent));
        // The paw is only decoration, so it is taken out of pointer hits.
        mark.RaycastTarget = false;
        // The link captions are read from the text table while building and are not registered in
        // ui.menuTexts. The texts must therefore be available before this step runs, and a later
        // refill by index doesn't reach these labels.
        LinkButton(card, "PrivacyPolicy", engine.Texts().textsA[TitleLabels.PrivacyPolicyText], new Vector2(0, 230), menu.Button_Privacy_Policy_Link);
        LinkButton(card, "TermsOfUse", engine.Texts().textsA[TitleLabels.TermsOfUseText], new Vector2(0, 320), menu.Button_Terms_Of_Use_Link);
        SymbolButton(card, "Close", "✕", TopRight, new Vector2(-40, 40), menu.Button_Back, kit.Palette.Dismiss);
    }

    /// <summary>A plain underlined-looking text button for the legal links.</summary>
    private void LinkButton(GameObject parent, string name, string text, Vector2 offset, Action onClick, Vector2? anchor = null)
    {
        // A default argument must be a compile-time constant, which Top as a Vector2 is not, so a
        // null anchor stands for Top. The button's background is clear, leaving just the coloured
        // text to see.
        var (button, label) = kit.Button(parent, name, anchor ?? Top, offset, new Vector2(400, 70), onClick, Rgba.Clear, 34);
        label.Text = text;
        label.Color = kit.Palette.Secondary;
        // With a clear background, a shadow would outline a box that isn't meant to be seen.
        button.GetComponent<UiImage>()!.Shadow = false;
        ui.menuButtons.Add(button);
    }

    private void BuildLoading(GameObject canvas)
    {
        var panel = Panel(canvas, TitlePanels.Loading, "Loading");
        kit.Dimmer(panel, "Dim");
        var card = kit.Card(panel, "Card", Center, Vector2.Zero, new Vector2(820, 300));
        Text(TitleLabels.Loading, kit.Label(card, "Caption", Top, new Vector2(0, 90), new Vector2(740, 100), 50, bold: true));
        // Kept in ui so that progress can be shown on it after the building is done.
        ui.loadingBar = kit.Bar(card, "Bar", Top, new Vector2(0, 205), new Vector2(680, 56));
    }

    /// <summary>A centred card with a message and one or two answers, over a dimmed screen.</summary>
    private void BuildQuestion(GameObject canvas, int panelIndex, string name, int message, params (int Text, Action OnClick)[] answers)
    {
        // Answers are taken in order: the first gets the accent colour and the left place, the
        // second the secondary colour and the right place.
        var panel = Panel(canvas, panelIndex, name);
        kit.Dimmer(panel, "Dim");
        var card = kit.Card(panel, "Card", Center, Vector2.Zero, new Vector2(900, 480));
        Text(message, kit.Label(card, "Message", Top, new Vector2(0, 150), new Vector2(800, 220), 46, bold: true));
        for (int i = 0; i < answers.Length; i++)
        {
            // A single answer is centred. Two stand at -200 and 200, and being 340 wide they leave
            // a gap of 60. A third would land on top of the second, so two is the most this layout
            // holds.
            float x = answers.Length == 1 ? 0 : (i == 0 ? -200 : 200);
            var color = i == 0 ? kit.Palette.Accent : kit.Palette.Secondary;
            Button(card, "Answer" + i, answers[i].Text, Bottom, new Vector2(x, -90), new Vector2(340, 110), answers[i].OnClick, color);
        }
    }

    private void BuildBuySlot(GameObject canvas)
    {
        // Starts from the ordinary question card and then adds the price to it. This call has to
        // come first, because the lines below look up the panel and the message that it registers.
        BuildQuestion(canvas, TitlePanels.BuySlot, "BuySlot", TitleLabels.BuySlotQuestion, (TitleLabels.BuySlotYes, menu.Button_Buy_New_Slot_Yes), (TitleLabels.BuySlotNo, menu.Button_Buy_New_Slot_No));
        // The card is found by the name BuildQuestion gives it; renaming it there would make this
        // lookup fail.
        var card = ui.menuPanels[TitlePanels.BuySlot]!.Transform.Find("Card")!.GameObject;
        // Moves the message up from 150 to 110 to make room for the price row at 240.
        ui.menuTexts[TitleLabels.BuySlotQuestion]!.Rect.Position = new Vector2(0, 110);
        var price = Text(TitleLabels.SlotPrice, kit.Label(card, "Price", Top, new Vector2(30, 240), new Vector2(300, 80), 56, bold: true));
        price.Color = kit.Palette.Price;
        var coin = kit.Label(card, "CoinMark", Top, new Vector2(-120, 240), new Vector2(80, 80), 56, bold: true);
        coin.Text = "●";
        coin.Color = kit.Palette.Coin;
    }

    private void BuildServerChoice(GameObject canvas)
    {
        var panel = Panel(canvas, TitlePanels.Server, "Server");
        kit.Dimmer(panel, "Dim");
        var card = kit.Card(panel, "Card", Center, Vector2.Zero, new Vector2(900, 560));
        Text(TitleLabels.ServerHeading, kit.Label(card, "Heading", Top, new Vector2(0, 100), new Vector2(800, 110), 50, bold: true));
        // The handler receives the server's number, 0 or 1, which must stay matched to the
        // captions and colours given here.
        Button(card, "Server0", TitleLabels.ServerFirst, Top, new Vector2(0, 250), new Vector2(560, 120), () => menu.Button_Select_Server(0), kit.Palette.ParkServer);
        Button(card, "Server1", TitleLabels.ServerSecond, Top, new Vector2(0, 400), new Vector2(560, 120), () => menu.Button_Select_Server(1), kit.Palette.TownServer);
        SymbolButton(card, "Close", "✕", TopRight, new Vector2(-40, 40), menu.Button_Back, kit.Palette.Dismiss);
    }

    private void BuildParentalCode(GameObject canvas)
    {
        var panel = Panel(canvas, TitlePanels.ParentalCode, "ParentalCode");
        kit.Dimmer(panel, "Dim");
        var card = kit.Card(panel, "Card", Center, Vector2.Zero, new Vector2(900, 620));
        Text(TitleLabels.ParentalHeading, kit.Label(card, "Heading", Top, new Vector2(0, 80), new Vector2(800, 90), 50, bold: true));
        Text(TitleLabels.ParentalPrompt, kit.Label(card, "Prompt", Top, new Vector2(0, 190), new Vector2(800, 120), 40));
        // Kept in ui so that the typed code can be read from there; the last argument limits it to
        // 8 characters.
        ui.parentalLockInput = kit.InputField(card, "CodeInput", Top, new Vector2(0, 330), new Vector2(480, 110), 8);
        Button(card, "Ok", TitleLabels.ParentalOk, Bottom, new Vector2(-90, -80), new Vector2(460, 110), menu.Button_Parental_Lock_Ok);
        SymbolButton(card, "Close", "✕", Bottom, new Vector2(250, -80), menu.Button_Back, kit.Palette.Dismiss);
    }

    private void BuildPrivacy(GameObject canvas)
    {
        // Unlike the info and server cards, this one has no close symbol: it offers accept,
        // decline and the two links.
        var panel = Panel(canvas, TitlePanels.Privacy, "Privacy");
        kit.Dimmer(panel, "Dim");
        var card = kit.Card(panel, "Card", Center, Vector2.Zero, new Vector2(1200, 700));
        var notice = Text(TitleLabels.PrivacyNotice, kit.Label(card, "Notice", Top, new Vector2(0, 260), new Vector2(1080, 400), 38));
        // The notice is long, so its font may shrink from 38 to no less than 20 to fit its box.
        notice.MinFontSize = 20;
        // Here the links are hung from the bottom instead of LinkButton's default, 80 apart and 70
        // high, to the left of the two answers.
        LinkButton(card, "PrivacyPolicy", engine.Texts().textsA[TitleLabels.PrivacyPolicyText], new Vector2(-360, -150), menu.Button_Privacy_Policy_Link, Bottom);
        LinkButton(card, "TermsOfUse", engine.Texts().textsA[TitleLabels.TermsOfUseText], new Vector2(-360, -70), menu.Button_Terms_Of_Use_Link, Bottom);
        Button(card, "Accept", TitleLabels.PrivacyAccept, Bottom, new Vector2(80, -90), new Vector2(320, 110), menu.Button_Privacy_Policy_Accept, kit.Palette.Confirm);
        Button(card, "Decline", TitleLabels.PrivacyDecline, Bottom, new Vector2(420, -90), new Vector2(300, 110), menu.DeclinePrivacyPolicy, kit.Palette.Secondary);
    }
}
