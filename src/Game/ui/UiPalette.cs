using Pawland.Platform.Rendering;

namespace Pawland.Game.Ui;

/// <summary>
/// The colours of one screen: each screen has one accent, and every control takes its colour from a role here
/// rather than from a colour written where it is built. The roles' values are shared by every screen unless a
/// screen's palette sets its own.
/// </summary>
public sealed record UiPalette(Rgba Accent, Rgba OnAccent, Rgba Secondary, Rgba Card, Rgba Text, Rgba Field)
{
    /// <summary>The title screen: candy pink on cream.</summary>
    public static UiPalette Title { get; } = new(
        Rgba.Hex("#ff7eaa"), Rgba.White, Rgba.Hex("#a98ee0"), Rgba.Hex("#fffaf3").WithAlpha(0.96f), Rgba.Hex("#4a3b73"), Rgba.Hex("#f3ecff"))
    {
        Online = Rgba.Hex("#7ec8f0"),
        ParkServer = Rgba.Hex("#6fcf8f"),
        TownServer = Rgba.Hex("#f7b267"),
        Price = Rgba.Hex("#d68a00"),
    };

    /// <summary>The home world's HUD and shops: mint on cream, with orange for the second choice.</summary>
    public static UiPalette Home { get; } = new(
        Rgba.Hex("#2fb38a"), Rgba.White, Rgba.Hex("#f7a35c"), Rgba.Hex("#fffdf6").WithAlpha(0.95f), Rgba.Hex("#35405a"), Rgba.Hex("#eaf7f1"));

    /// <summary>The town screen: warm orange on cream.</summary>
    public static UiPalette Town { get; } = new(
        Rgba.Hex("#f28a3c"), Rgba.White, Rgba.Hex("#a98ee0"), Rgba.Hex("#fffaf2").WithAlpha(0.95f), Rgba.Hex("#4a3b5c"), Rgba.Hex("#fff1e2"));

    /// <summary>A minigame's screen: the title screen's colours with the game's own accent.</summary>
    public static UiPalette Minigame(Rgba accent) => Title with { Accent = accent };

    // answers and ways out
    /// <summary>A step forward: next, done, accept, start, continue, yes.</summary>
    public Rgba Confirm { get; init; } = Rgba.Hex("#6fcf8f");

    /// <summary>The cross that closes a card, and the erase of a slot.</summary>
    public Rgba Dismiss { get; init; } = Rgba.Hex("#ff8a80");

    /// <summary>Quiet ways out: back to the main menu, staying home, the back of a dialog, the banner's close.</summary>
    public Rgba Leave { get; init; } = Rgba.Hex("#9aa3b5");

    /// <summary>The dimmer behind a modal panel.</summary>
    public Rgba Dim { get; init; } = new(0.16f, 0.1f, 0.25f, 0.45f);

    /// <summary>A lighter dimmer, for a panel that keeps the world behind it in sight.</summary>
    public Rgba SoftDim { get; init; } = new(0.16f, 0.1f, 0.25f, 0.22f);

    /// <summary>The backdrop a loading screen covers the scene with.</summary>
    public Rgba LoadingBackdrop { get; init; } = Rgba.Hex("#fff1d6");

    /// <summary>The on-screen stick's see-through base and its rim.</summary>
    public Rgba StickBase { get; init; } = new(1, 1, 1, 0.35f);

    public Rgba StickRim { get; init; } = new(1, 1, 1, 0.8f);

    // money
    /// <summary>The coin mark, coin amounts and the buttons that spend or take coins.</summary>
    public Rgba Coin { get; init; } = Rgba.Hex("#f5b82e");

    /// <summary>The rim of a flying coin.</summary>
    public Rgba CoinEdge { get; init; } = Rgba.Hex("#b9801a");

    /// <summary>The chip that holds the coins on the title screen.</summary>
    public Rgba CoinChip { get; init; } = Rgba.Hex("#fff3c4");

    /// <summary>A price in coins, as text.</summary>
    public Rgba Price { get; init; } = Rgba.Hex("#c98a12");

    /// <summary>A price on a coloured button.</summary>
    public Rgba PriceOnButton { get; init; } = Rgba.Hex("#fff6c7");

    /// <summary>What the pet's level or points do not reach yet.</summary>
    public Rgba Locked { get; init; } = Rgba.Hex("#d9534f");

    /// <summary>VIP points and what they unlock.</summary>
    public Rgba Vip { get; init; } = Rgba.Hex("#8e5bd8");

    // the places and their choices
    /// <summary>Going online (the town from the home world, online play on the title screen).</summary>
    public Rgba Online { get; init; } = Rgba.Hex("#f7a35c");

    /// <summary>The friendly park, the first server.</summary>
    public Rgba ParkServer { get; init; } = Rgba.Hex("#2fb38a");

    /// <summary>The town, the second server.</summary>
    public Rgba TownServer { get; init; } = Rgba.Hex("#f7a35c");

    public Rgba FashionShop { get; init; } = Rgba.Hex("#ff8fb1");
    public Rgba VipStore { get; init; } = Rgba.Hex("#c58af9");
    public Rgba ExperienceStore { get; init; } = Rgba.Hex("#7ec8f0");

    /// <summary>A rewarded video, in the HUD's corner.</summary>
    public Rgba VideoReward { get; init; } = Rgba.Hex("#c58af9");

    /// <summary>A rewarded video, in the places menu.</summary>
    public Rgba WatchVideo { get; init; } = Rgba.Hex("#9b8de8");

    /// <summary>The tamed stray, where the shops ask whom to dress.</summary>
    public Rgba Stray { get; init; } = Rgba.Hex("#f7a35c");

    // the pet's own controls
    /// <summary>The camera switch and the zoom.</summary>
    public Rgba Camera { get; init; } = Rgba.Hex("#7ec8f0");

    public Rgba Fly { get; init; } = Rgba.Hex("#7ec8f0");
    public Rgba Dash { get; init; } = Rgba.Hex("#ff8a80");
    public Rgba Walk { get; init; } = Rgba.Hex("#a98ee0");
    public Rgba Drive { get; init; } = Rgba.Hex("#f7a35c");
    public Rgba Sleep { get; init; } = Rgba.Hex("#8f9ef0");
    public Rgba Eat { get; init; } = Rgba.Hex("#f7a35c");
    public Rgba Potty { get; init; } = Rgba.Hex("#c9a27a");
    public Rgba TakeStray { get; init; } = Rgba.Hex("#f7a35c");

    // the town screen's social buttons
    public Rgba Attack { get; init; } = Rgba.Hex("#ff6b6b");
    public Rgba Voice { get; init; } = Rgba.Hex("#c58af9");
    public Rgba Players { get; init; } = Rgba.Hex("#2fb38a");
    public Rgba Emotions { get; init; } = Rgba.Hex("#ff8fb1");
    public Rgba Tricks { get; init; } = Rgba.Hex("#f5b82e");

    /// <summary>A row of the player list, which mutes or unmutes that player.</summary>
    public Rgba PlayerRow { get; init; } = Rgba.Hex("#f7a35c");

    /// <summary>The fainted pet's way back up.</summary>
    public Rgba Revive { get; init; } = Rgba.Hex("#2fb38a");

    /// <summary>The four tricks, in the order of their numbers: dance, sit, stand, sleep.</summary>
    public IReadOnlyList<Rgba> TrickButtons { get; init; } =
        [Rgba.Hex("#ff8fb1"), Rgba.Hex("#7ec8f0"), Rgba.Hex("#2fb38a"), Rgba.Hex("#a98ee0")];

    /// <summary>The fill that drains over a button while it cools down.</summary>
    public Rgba Cooldown { get; init; } = new(0.2f, 0.14f, 0.3f, 0.35f);

    /// <summary>The town's places: a ride's seat and the slides.</summary>
    public Rgba Seat { get; init; } = Rgba.Hex("#2fb38a");
    public Rgba Slide { get; init; } = Rgba.Hex("#ff8fb1");

    /// <summary>The six minigames' buttons, in the menu's order.</summary>
    public IReadOnlyList<Rgba> Minigames { get; init; } =
    [
        Rgba.Hex("#f7a35c"), Rgba.Hex("#ff8fb1"), Rgba.Hex("#7ec8f0"), Rgba.Hex("#2fb38a"), Rgba.Hex("#c58af9"), Rgba.Hex("#f5b82e"),
    ];

    /// <summary>The experience store's six packs, from the smallest.</summary>
    public IReadOnlyList<Rgba> ExperiencePacks { get; init; } =
    [
        Rgba.Hex("#7ec8f0"), Rgba.Hex("#5fb6ea"), Rgba.Hex("#2fb38a"), Rgba.Hex("#22a07a"), Rgba.Hex("#a98ee0"), Rgba.Hex("#8e5bd8"),
    ];

    /// <summary>How the name colours show in the barber shop, one per name-colour mark.</summary>
    public IReadOnlyList<Rgba> NameColors { get; init; } =
    [
        Rgba.Hex("#35405a"), Rgba.Hex("#ff5c8a"), Rgba.Hex("#2f9bff"), Rgba.Hex("#2fb38a"),
        Rgba.Hex("#f7a35c"), Rgba.Hex("#a06bff"), Rgba.Hex("#e0a100"), Rgba.Hex("#ff4040"),
    ];

    // the title screen's choices
    public Rgba Boy { get; init; } = Rgba.Hex("#7ec8f0");
    public Rgba Girl { get; init; } = Rgba.Hex("#ff7eaa");
    public Rgba FirstRace { get; init; } = Rgba.Hex("#f7b267");
    public Rgba SecondRace { get; init; } = Rgba.Hex("#c58af9");

    /// <summary>A save slot's button.</summary>
    public Rgba Slot { get; init; } = Rgba.Hex("#fff0f6");

    // the title screen's links out
    public Rgba RateLink { get; init; } = Rgba.Hex("#f5b82e");
    public Rgba MoreGamesLink { get; init; } = Rgba.Hex("#7fd89a");
    public Rgba VideoLink { get; init; } = Rgba.Hex("#ff8a80");
    public Rgba PhotosLink { get; init; } = Rgba.Hex("#c58af9");

    // the notice about the save, over every screen
    public Rgba Notice { get; init; } = Rgba.Hex("#fff3c4");
    public Rgba NoticeMark { get; init; } = Rgba.Hex("#e07a00");
}
