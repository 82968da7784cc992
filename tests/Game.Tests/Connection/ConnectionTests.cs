/*
 * Takes whole headless games online through the title screen and checks which scene, room, panel
 * or alert they end in. Each Player owns a game host and its network service; Join creates one and
 * adds it to the shared list. RunAll steps all listed players together while the server answers in
 * real time. Most tests start a server inside the test process, whereas the lost-connection test
 * uses a separate process that can be killed. Dispose closes the players after each test.
 */
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Network;
using Pawland.Platform.Services.Dialogs;
using Pawland.Platform.Ui;
using Pawland.RoomClient;
using Pawland.RoomServer;

namespace Pawland.Game.Tests.Connection;

/// <summary>The title screen's online road against a real room server on 127.0.0.1.</summary>
public sealed class ConnectionTests : IDisposable
{
    /// <summary>
    /// Holds whatever Join made: RunAll steps these players and Dispose closes them. The order is
    /// the join order, which the room test relies on for its indexes.
    /// </summary>
    private readonly List<Player> players = new();

    private sealed class Player : IDisposable
    {
        /// <summary>
        /// The order matters: the network service is in place and the store is filled before the
        /// game is installed and started. With slot 0 used and the privacy question answered, the
        /// game runs through to the title without input, and the constructor returns only once it
        /// is there.
        /// </summary>
        public Player(int port, string name, string language = "en", MultiplayerClient? client = null)
        {
            Host = new HeadlessHost(language: language);
            Network = new NetworkService(client) { Port = port };
            Host.Engine.Services.Network = Network;
            Host.Engine.AddHook(Network);
            Host.Store.SetInt(StoredKeys.SlotUsed(0), 1);
            Host.Store.SetString(StoredKeys.Race(0), PetRaces.First);
            Host.Store.SetString(StoredKeys.Name(0), name);
            Host.Store.SetString(StoredKeys.PrivacyAnswer, "accepted");
            PawlandGame.Install(Host.Engine);
            PawlandGame.Start(Host.Engine);
            Assert.True(Host.RunUntil(() => Host.Engine.Scenes.Active.Name == SceneNames.Title, 400));
            Host.RunFrames(2);
            // no interstitial: the cool-down runs
            Host.Engine.Objects.FindObjectOfType<Manager_Corvel_Ads>()!.interstitialCooldown = 60f;
        }

        public HeadlessHost Host { get; }

        public NetworkService Network { get; }

        public Manager_Main_Menu Menu => Host.Engine.Objects.FindObjectOfType<Manager_Main_Menu>()!;

        public string Scene => Host.Engine.Scenes.Active.Name;

        /// <summary>The alert in the window as title, message and button; null while none shows.</summary>
        public (string? Title, string? Message, string? Button)? Alert =>
            Host.Engine.Ui.FindControl(Host.Engine, HouseDialogs.AlertButtonName) is null ? null :
            (Label("AlertTitle"), Label("AlertMessage"), Label($"Alert/AlertCard/{HouseDialogs.AlertButtonName}/Label"));

        /// <summary>
        /// Gives null when the object or its text is missing, so a wrong path shows up as a failed
        /// comparison and not as an exception.
        /// </summary>
        private string? Label(string path) => Host.Engine.Objects.Find(path)?.GetComponent<UiText>()?.Text;

        /// <summary>
        /// Presses the title's buttons in the player's order: online play, pet slot 0, play, then
        /// the server. It returns right after the choice, before any frame has run, so callers must
        /// run frames until the connection has an outcome. Server 0 leads to the park and server 1
        /// to the town.
        /// </summary>
        public void GoOnline(int server)
        {
            Menu.Button_Play_OnLine();
            Menu.Button_Create_Pet(0);
            Host.RunFrames(6);
            Menu.Button_Pet_List_Play();
            Assert.True(Host.Engine.Objects.FindObjectOfType<Main_Menu_UI>()!.IsPanelShown(TitlePanels.Server));
            Menu.Button_Select_Server(server);
        }

        public void Dispose()
        {
            // The network goes first, while the engine it is hooked into still exists.
            Network.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so tests do not collide; callers read the real one
    /// from the server's Port after the start.
    /// </summary>
    private static MultiplayerServer StartServer(int maxUsers = 100, int lobbyTimeoutMs = 10_000)
    {
        var server = new MultiplayerServer(new RoomServerSettings { Port = 0, MaxUsers = maxUsers, LobbyTimeoutMs = lobbyTimeoutMs });
        server.Start();
        return server;
    }

    private Player Join(int port, string name, string language = "en", MultiplayerClient? client = null)
    {
        var player = new Player(port, name, language, client);
        players.Add(player);
        return player;
    }

    /// <summary>
    /// Loads the expected text straight from the language's own set, so it does not depend on which
    /// language the running game has put in its tables.
    /// </summary>
    private static string TextC(string language, int slot) => TextSet.Load(TextSet.PathFor(language)).TextsC[slot]!;

    /// <summary>Runs every player's frames together until the condition holds, for at most 15 s of real time.</summary>
    private bool RunAll(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(15))
        {
            if (condition())
                return true;
            // Everyone is stepped, not just the player under test, because the network service is
            // a hook on each engine and the others must stay connected too.
            foreach (var player in players)
                player.Host.RunFrames(1);
            // The server works in real time, so the loop yields briefly instead of racing through
            // frames before a reply can arrive.
            Thread.Sleep(2);
        }
        // A last look, since the final round of frames may have met the condition just as the time
        // ran out.
        return condition();
    }

    [Fact]
    public void Twenty_players_of_one_server_share_a_room_the_21st_gets_another_and_the_other_server_never_mixes()
    {
        using var server = StartServer();
        // Each player reaches the park before the next one joins. That fixes the order: indexes 0
        // to 19 fill the first room and index 20 is the first to find it full.
        for (int i = 0; i < 21; i++)
        {
            var player = Join(server.Port, "Pet" + i);
            player.GoOnline(0);
            Assert.True(RunAll(() => player.Scene == SceneNames.OnlinePark), $"player {i} did not reach the park");
        }
        var other = Join(server.Port, "Other");
        other.GoOnline(1);
        Assert.True(RunAll(() => other.Scene == SceneNames.OnlineTown));

        // Index 20 is the 21st park player and index 21 the one on the other server, so 22 names
        // are compared.
        var rooms = players.Select(p => p.Network.Client.CurrentRoom!.Name).ToList();
        Assert.Single(rooms.Take(20).Distinct());
        Assert.NotEqual(rooms[0], rooms[20]);
        Assert.DoesNotContain(rooms[21], rooms.Take(21));
        // The count includes the player itself: 20 in the room give 20, not 19. Word of later
        // arrivals takes time to reach the first player, so this is awaited.
        Assert.True(RunAll(() => players[0].Network.Client.Players.Count == 20), $"players see {string.Join(",", players.Select(p => p.Network.Client.Players.Count))}; state {string.Join(",", players.Select(p => p.Network.Client.State))}");
    }

    [Fact]
    public void A_full_service_shows_the_alert_on_the_title_and_brings_back_the_main_panel()
    {
        // The first player takes the only place and keeps it, since RunAll goes on stepping it
        // while the second one is refused.
        using var server = StartServer(maxUsers: 1);
        var first = Join(server.Port, "First");
        first.GoOnline(0);
        Assert.True(RunAll(() => first.Scene == SceneNames.OnlinePark));

        var second = Join(server.Port, "Second");
        second.GoOnline(0);
        var ui = second.Host.Engine.Objects.FindObjectOfType<Main_Menu_UI>()!;
        // No frame has run since the server was chosen, so the loading panel must come from the
        // button press itself.
        Assert.True(ui.IsPanelShown(TitlePanels.Loading));
        Assert.True(RunAll(() => second.Host.Engine.Ui.FindControl(second.Host.Engine, "AlertButton") is not null));
        Assert.True(ui.IsPanelShown(TitlePanels.Main));
        Assert.False(ui.IsPanelShown(TitlePanels.Loading));
        Assert.Equal(SceneNames.Title, second.Scene);
    }

    [Fact]
    public void A_failed_connection_returns_the_title_to_its_main_panel_without_an_alert()
    {
        // nothing listens on this port
        var player = Join(1, "Lonely");
        player.GoOnline(0);
        var ui = player.Host.Engine.Objects.FindObjectOfType<Main_Menu_UI>()!;
        // The main panel is the sign that the attempt has ended; only then does a missing alert
        // mean anything.
        Assert.True(RunAll(() => ui.IsPanelShown(TitlePanels.Main)));
        Assert.False(ui.IsPanelShown(TitlePanels.Loading));
        Assert.Null(player.Host.Engine.Ui.FindControl(player.Host.Engine, "AlertButton"));
    }

    [Fact]
    public void A_name_with_the_forbidden_text_connects_with_the_default_nickname_and_a_lost_town_goes_home()
    {
        // Not a using variable, because the test itself shuts the server down halfway through.
        var server = StartServer();
        var player = Join(server.Port, "Re*x");
        player.GoOnline(1);
        Assert.True(RunAll(() => player.Scene == SceneNames.OnlineTown));
        // The forbidden text in the name does not block the connection; the whole nickname is
        // replaced by the default.
        Assert.Equal(Manager_Scene.DefaultNickname, player.Network.Client.Nickname);

        server.Dispose();
        Assert.True(RunAll(() => player.Scene == SceneNames.HomeWorld));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ru")]
    public void A_server_that_shuts_down_under_the_town_sends_the_player_home_with_the_reason_in_the_current_language(string language)
    {
        var server = StartServer();
        var player = Join(server.Port, "Rex", language);
        player.GoOnline(1);
        Assert.True(RunAll(() => player.Scene == SceneNames.OnlineTown));

        server.Dispose();
        // Waits for both, as the scene change and the alert need not fall in the same frame.
        Assert.True(RunAll(() => player.Scene == SceneNames.HomeWorld && player.Alert is not null));

        // Title and message are compared with the language's own file, so an alert left in English
        // fails the other two rows.
        Assert.Equal((TextC(language, ConnectionNotices.Disconnected), TextC(language, ConnectionNotices.Shutdown), player.Host.Engine.Texts().textsA[37]), player.Alert);
    }

    [Fact]
    public void A_server_gone_silent_under_the_town_reads_as_a_lost_connection_not_a_shutdown()
    {
        using var program = new ServerProgram();
        // With a ping every 200 ms and a limit of 1000 ms, the client notices the silence after
        // about a second, well within the 15 s of RunAll.
        var player = Join(program.Port, "Rex", client: new MultiplayerClient(new MultiplayerClientOptions { DisconnectTimeoutMs = 1000, PingIntervalMs = 200 }));
        player.GoOnline(1);
        Assert.True(RunAll(() => player.Scene == SceneNames.OnlineTown));

        program.Kill();
        Assert.True(RunAll(() => player.Scene == SceneNames.HomeWorld && player.Alert is not null));

        // A killed process sends no reason, so the client has to conclude the loss from its own
        // timeout and must not show the shutdown text.
        Assert.Equal(TextC("en", ConnectionNotices.Lost), player.Alert!.Value.Message);
    }

    [Fact]
    public void A_connection_that_joins_no_room_in_time_is_dropped_and_the_title_says_why()
    {
        using var server = StartServer(lobbyTimeoutMs: 300);
        var player = Join(server.Port, "Rex");
        player.GoOnline(0);
        // the game's frames stall (its join waits a second of them) while the connection is serviced, past the server's patience
        var client = player.Network.Connection;
        // Services the connection alone, without game frames, so the game cannot send its join and
        // the server's 300 ms run out. The 5 s limit keeps a server that never drops the client
        // from hanging the test.
        var stalled = System.Diagnostics.Stopwatch.StartNew();
        while (client.State != ClientState.Disconnected && stalled.Elapsed < TimeSpan.FromSeconds(5))
        {
            client.Service();
            Thread.Sleep(5);
        }
        var ui = player.Host.Engine.Objects.FindObjectOfType<Main_Menu_UI>()!;
        // Frames run again here, and the game now learns of a disconnect that happened while it
        // stood still.
        Assert.True(RunAll(() => player.Alert is not null));

        Assert.Equal((player.Host.Engine.Texts().textsC[6], TextC("en", ConnectionNotices.Idle), player.Host.Engine.Texts().textsA[37]), player.Alert);
        Assert.True(ui.IsPanelShown(TitlePanels.Main));
        Assert.False(ui.IsPanelShown(TitlePanels.Loading));
        Assert.Equal(SceneNames.Title, player.Scene);
    }

    public void Dispose()
    {
        foreach (var player in players)
            player.Dispose();
    }
}
