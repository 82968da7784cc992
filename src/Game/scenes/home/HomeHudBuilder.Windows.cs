/*
 * Builds the hidden windows and dialogs of the home screen, filling in the cards, labels and
 * buttons of each. Build runs BuildPlaceWindows on the main canvas and BuildDialogs on a second
 * one with sort order 5, both before the spare labels and empty panels that fill whatever indexes
 * are still free. Window and Dialog register a panel in ui.panels and return its card, which is
 * the parent for the controls. Labels given an index of 0 or more land in ui.texts for other code
 * to write, while those without one get their string here. Offsets run from the anchor with y
 * growing downward, so controls inside a card use positive y from Top and negative y from Bottom.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class HomeHudBuilder
{
    /// <summary>
    /// Size of a window whose caller passes none; Window also derives the heading's width from it,
    /// so both follow a change here.
    /// </summary>
    private static readonly Vector2 SideWindow = new(760, 820);

    /// <summary>
    /// A window of a place: a card on the right, leaving the pet and the world in view, with a title and a back
    /// arrow that closes one window (the same as Escape).
    /// </summary>
    private GameObject Window(GameObject parent, int index, string name, string title, Vector2? size = null, int titleLabel = -1)
    {
        // Panel stores the group under index and switches it off at once, so everything below is
        // built inside an inactive parent. An index used twice would leave only the later panel
        // reachable through ui.panels.
        var panel = Panel(parent, index, name);
        var card = kit.Card(panel, "Card", RightMiddle, new Vector2(-420, 20), size ?? SideWindow);
        // The heading gives up 260 of the card's width and shifts 40 to the right to leave room
        // for the back arrow: a 760 card gets a 500 wide title.
        var heading = kit.Label(card, "Title", Top, new Vector2(40, 80), new Vector2((size ?? SideWindow).X - 260, 90), 52, bold: true);
        heading.Text = title;
        // A title with an index is registered after its first text is set, so later code can
        // replace that text; with the default -1 it stays as passed in.
        if (titleLabel >= 0)
            Text(titleLabel, heading);
        SymbolButton(card, "Back", "←", TopLeft, new Vector2(80, 80), buttons.Button_Arrow_Back);
        return card;
    }

    /// <summary>A centred dialog over a dimmed world: a message, and the buttons the caller adds.</summary>
    private GameObject Dialog(GameObject parent, int index, string name, Vector2 size)
    {
        // As with Window, the panel starts hidden, but no back arrow is added, so a caller must
        // add its own button if the player is to close the dialog.
        var panel = Panel(parent, index, name);
        kit.Dimmer(panel, "Dim");
        return kit.Card(panel, "Card", Center, Vector2.Zero, size);
    }

    /// <summary>
    /// Places menu first, then the windows for minigames, going online and the experience store,
    /// and the loading panel. The order among them is free, as each one has its own panel index.
    /// </summary>
    private void BuildPlaceWindows(GameObject canvas)
    {
        var a = engine.Texts().textsA;
        var b = engine.Texts().textsB;

        var places = Dialog(canvas, HomePanels.Places, "PlacesMenu", new Vector2(1180, 820));
        kit.Label(places, "Title", Top, new Vector2(0, 80), new Vector2(700, 90), 54, bold: true).Text = b[21];
        // The coin is a text glyph in the palette's coin colour. It never changes, so it has no
        // index, unlike the amount beside it, which is registered as PlacesCoins.
        var coins = kit.Label(places, "CoinMark", TopRight, new Vector2(-250, 80), new Vector2(60, 60), 48, bold: true);
        coins.Text = "●";
        coins.Color = kit.Palette.Coin;
        Label(HomeLabels.PlacesCoins, places, "Coins", TopRight, new Vector2(-130, 80), new Vector2(160, 60), 42, bold: true);
        SymbolButton(places, "Back", "←", TopLeft, new Vector2(80, 80), buttons.Button_Arrow_Back);
        // Two columns 560 apart hold buttons 500 wide, leaving 60 between them. Rows step by 140
        // (230, 370, 510) for buttons 110 high, leaving 30.
        var column = new Vector2(-280, 0);
        var other = new Vector2(280, 0);
        Button(places, "Minigames", HomeLabels.PlacesMinigames, Top, column + new Vector2(0, 230), new Vector2(500, 110), buttons.Button_Minigames);
        Button(places, "FashionShop", HomeLabels.PlacesFashionShop, Top, column + new Vector2(0, 370), new Vector2(500, 110), buttons.Button_Fashion_Shop_Open, kit.Palette.FashionShop);
        Button(places, "VipStore", HomeLabels.PlacesVipStore, Top, column + new Vector2(0, 510), new Vector2(500, 110), buttons.Button_VIP_Store_Open, kit.Palette.VipStore);
        var exp = Button(places, "ExpStore", -1, Top, other + new Vector2(0, 230), new Vector2(500, 110), buttons.Button_Exp_Store, kit.Palette.ExperienceStore);
        // The button was made with -1, so its label is not in ui.texts and is looked up here
        // instead. The search must include inactive objects because the panel is already hidden;
        // the string is the same one that titles the experience store window below.
        exp.GetComponentInChildren<UiText>(includeInactive: true)!.Text = b[50];
        Button(places, "OnlineTown", HomeLabels.PlacesOnline, Top, other + new Vector2(0, 370), new Vector2(500, 110), buttons.Button_OnLine_Town, kit.Palette.Online);
        Button(places, "WatchVideo", HomeLabels.PlacesWatchVideo, Top, other + new Vector2(0, 510), new Vector2(500, 110), buttons.Button_Watch_Rewarded_Ad, kit.Palette.WatchVideo, 34);
        Button(places, "MainMenu", HomeLabels.PlacesMainMenu, Bottom, new Vector2(0, -90), new Vector2(420, 104), buttons.Button_Quit_To_Main_Menu, kit.Palette.Leave);
        var back = Label(HomeLabels.PlacesBack, places, "BackHint", BottomLeft, new Vector2(170, -90), new Vector2(240, 60), 34);
        back.Color = kit.Palette.Text.WithAlpha(0.6f);

        var minigames = Window(canvas, HomePanels.Minigames, "MinigamesMenu", b[70], new Vector2(760, 900));
        // Rows start at 200 and step by 112, so the third button (i = 2) sits at 424, with 16
        // between buttons 96 high. The label indexes from FirstMinigame on must be consecutive,
        // and the palette needs a colour for each entry of SceneNames.Minigames.
        for (int i = 0; i < SceneNames.Minigames.Count; i++)
        {
            // The click handler runs long after the loop and would see the shared i at its final
            // value, so each button captures its own copy.
            int number = i;
            Button(minigames, "Minigame" + i, HomeLabels.FirstMinigame + i, Top, new Vector2(0, 200 + i * 112), new Vector2(560, 96), () => buttons.Button_Start_Minigame(number),
                kit.Palette.Minigames[i], 40);
        }
        var minigamesBack = Label(HomeLabels.MinigamesBack, minigames, "BackHint", Bottom, new Vector2(0, -30), new Vector2(400, 40), 28);
        minigamesBack.Color = kit.Palette.Text.WithAlpha(0.5f);

        var online = Window(canvas, HomePanels.GoOnline, "GoOnline", b[11], new Vector2(700, 520));
        // Runs the same handler as the OnlineTown button of the places menu, so that handler is
        // reached from two windows.
        var go = Button(online, "GoOnline", -1, Top, new Vector2(0, 250), new Vector2(460, 110), buttons.Button_OnLine_Town, kit.Palette.Online);
        go.GetComponentInChildren<UiText>(includeInactive: true)!.Text = a[12];
        Button(online, "StayHome", HomeLabels.StayHome, Top, new Vector2(0, 390), new Vector2(460, 100), buttons.Button_OnLine_Town_No, kit.Palette.Leave);

        // The title starts as b[50] and is also registered, so the text written to
        // ExperienceStoreTitle later replaces it.
        var exp12 = Window(canvas, HomePanels.ExperienceStore, "ExperienceStore", b[50], titleLabel: HomeLabels.ExperienceStoreTitle);
        Label(HomeLabels.ExperienceStorePitch, exp12, "Pitch", Top, new Vector2(0, 190), new Vector2(640, 100), 38);

        // Built straight from Panel with the same dimmer and centred card as a dialog. It has no
        // button, so the player has no control here to dismiss it.
        var loading = Panel(canvas, HomePanels.Loading, "Loading");
        kit.Dimmer(loading, "Dim");
        var loadingCard = kit.Card(loading, "Card", Center, Vector2.Zero, new Vector2(760, 300));
        Label(HomeLabels.LoadingCaption, loadingCard, "Caption", Top, new Vector2(0, 90), new Vector2(680, 80), 48, bold: true);
        // Kept on ui because the bar has no index in panels or texts; this field is the handle for
        // moving it while loading.
        ui.loadingBar = kit.Bar(loadingCard, "Bar", Top, new Vector2(0, 200), new Vector2(620, 56));
    }

    /// <summary>
    /// The parent is the separate dialog canvas, so these are layered apart from the windows of the
    /// main canvas. Panel and label indexes are still shared between both canvases.
    /// </summary>
    private void BuildDialogs(GameObject canvas)
    {
        var a = engine.Texts().textsA;

        var servers = Dialog(canvas, HomePanels.ServerChoice, "ServerChoice", new Vector2(820, 560));
        Label(HomeLabels.ServerQuestion, servers, "Question", Top, new Vector2(0, 90), new Vector2(700, 90), 48, bold: true);
        // The two choices differ only in the number passed to one handler: 0 for the park, 1 for
        // the town. Swapping them would send the player to the other server.
        Button(servers, "ServerPark", HomeLabels.ServerPark, Top, new Vector2(0, 230), new Vector2(560, 110), () => buttons.Button_OnLine_Town_Server(0), kit.Palette.ParkServer);
        Button(servers, "ServerTown", HomeLabels.ServerTown, Top, new Vector2(0, 370), new Vector2(560, 110), () => buttons.Button_OnLine_Town_Server(1), kit.Palette.TownServer);
        Button(servers, "Back", HomeLabels.ServerBack, Bottom, new Vector2(0, 20), new Vector2(240, 80), buttons.Button_Arrow_Back, kit.Palette.Leave, 34);

        var message = Dialog(canvas, HomePanels.ShopMessage, "ShopMessage", new Vector2(820, 440));
        Label(HomeLabels.ShopMessage, message, "Message", Top, new Vector2(0, 150), new Vector2(720, 200), 44);
        Button(message, "Close", HomeLabels.ShopMessageClose, Bottom, new Vector2(0, -80), new Vector2(320, 100), buttons.Button_Close_Shop_Warning);

        var quest = Dialog(canvas, HomePanels.Quest, "DailyQuest", new Vector2(900, 520));
        // Only the title is fixed at build time; the description is registered so that it can
        // change with the quest.
        kit.Label(quest, "Title", Top, new Vector2(0, 80), new Vector2(760, 80), 50, bold: true).Text = engine.Texts().textsB[7];
        Label(HomeLabels.QuestDescription, quest, "Description", Top, new Vector2(0, 230), new Vector2(780, 200), 42);
        Button(quest, "Close", HomeLabels.QuestClose, Bottom, new Vector2(0, -80), new Vector2(320, 100), buttons.Button_Close_Daily_Quest_Window);

        var reward = Dialog(canvas, HomePanels.QuestReward, "DailyQuestReward", new Vector2(900, 520));
        Label(HomeLabels.QuestRewardTitle, reward, "Title", Top, new Vector2(0, 80), new Vector2(760, 80), 50, bold: true);
        Label(HomeLabels.QuestRewardMessage, reward, "Message", Top, new Vector2(0, 230), new Vector2(780, 200), 42);
        Button(reward, "Claim", HomeLabels.QuestRewardClaim, Bottom, new Vector2(0, -80), new Vector2(360, 100), buttons.Button_Close_Daily_Quest_Reward_Window);

        var creature = Dialog(canvas, HomePanels.Creature, "RewardCreature", new Vector2(860, 480));
        Label(HomeLabels.CreatureMessage, creature, "Message", Top, new Vector2(0, 150), new Vector2(760, 180), 48, bold: true);
        Button(creature, "TakeCoins", HomeLabels.CreatureTakeCoins, Bottom, new Vector2(0, -90), new Vector2(440, 110), buttons.Button_Cyber_Dog_Reward, kit.Palette.Coin);

        var tame = Dialog(canvas, HomePanels.Tame, "TameStray", new Vector2(860, 480));
        Label(HomeLabels.TameQuestion, tame, "Question", Top, new Vector2(0, 160), new Vector2(760, 200), 44);
        Button(tame, "Adopt", HomeLabels.Adopt, Bottom, new Vector2(-200, -90), new Vector2(360, 110), buttons.Button_Tame_Homeless_Pet);
        // Offsets of -200 and 200 put the two 360 wide answers side by side with 40 between them.
        // This one has no label index, so its text is set directly on the next line.
        var no = Button(tame, "NotNow", -1, Bottom, new Vector2(200, -90), new Vector2(360, 110), buttons.Button_Tame_Homeless_Pet_No, kit.Palette.Leave);
        no.GetComponentInChildren<UiText>(includeInactive: true)!.Text = engine.Texts().textsA[33];

        var name = Dialog(canvas, HomePanels.StrayName, "StrayName", new Vector2(860, 520));
        Label(HomeLabels.StrayNameTitle, name, "Title", Top, new Vector2(0, 90), new Vector2(760, 90), 48, bold: true);
        // Save passes no text to its handler, so the field is kept on ui, where the typed name can
        // be read.
        ui.renameInput = kit.InputField(name, "StrayNameInput", Top, new Vector2(0, 240), new Vector2(560, 110), 12);
        Button(name, "Save", HomeLabels.StrayNameSave, Bottom, new Vector2(0, -90), new Vector2(340, 110), buttons.Button_Tame_Homeless_Pet_Name);

        var result = Dialog(canvas, HomePanels.VideoResult, "VideoResult", new Vector2(820, 460));
        Label(HomeLabels.VideoResultTitle, result, "Title", Top, new Vector2(0, 110), new Vector2(720, 120), 46, bold: true);
        Label(HomeLabels.VideoResultStatus, result, "Status", Top, new Vector2(0, 230), new Vector2(720, 80), 52, bold: true).Color = kit.Palette.Coin;
        // Shares the back arrow's handler instead of having a close handler of its own, so a
        // change to that handler also affects this dialog.
        Button(result, "Close", HomeLabels.VideoResultClose, Bottom, new Vector2(0, -80), new Vector2(320, 100), buttons.Button_Arrow_Back);

        var barberResult = Dialog(canvas, HomePanels.BarberResult, "BarberResult", new Vector2(820, 440));
        Label(HomeLabels.BarberResult, barberResult, "Message", Top, new Vector2(0, 150), new Vector2(720, 180), 44);
        // Closes through the name window's handler, which therefore has to keep working for this
        // dialog too.
        Button(barberResult, "Close", HomeLabels.BarberResultClose, Bottom, new Vector2(0, -80), new Vector2(320, 100), buttons.Button_Change_Name_Window_Close);
    }
}
