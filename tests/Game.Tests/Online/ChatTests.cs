/*
 * Runs several games and bare peers against one room server through a TownBed, and compares the
 * chat, player list and rides that each game ends up with. Messages take real time to travel, so a
 * test acts, then calls RunAll with a condition and asserts once it holds. Sends are limited by a
 * cooldown in real seconds, which has to be waited out between two lines from the same player.
 * Said strips the join and leave notices from a game's log and Notice builds the text of one, so
 * that spoken lines and notices can be checked apart.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Game.Tests.Online;

/// <summary>The town chat between whole games, and with bare peers that send whatever they like, on a real server.</summary>
public sealed class ChatTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own bed and
    /// Dispose closes it afterwards.
    /// </summary>
    private readonly TownBed bed = new();

    [Fact]
    public void Three_games_chatting_at_once_show_one_order_on_all_three()
    {
        var players = new[]
        {
            bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown),
            bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown),
            bed.InScene("Ada", PetRaces.First, SceneNames.OnlineTown),
        };
        for (int round = 0; round < 2; round++)
        {
            // All three send before the bed runs again, so their lines compete for a place in the
            // order.
            foreach (var player in players)
                Type(player, $"{player.Client.Nickname} says {round}");
            // Without this wait the second round would fall in the cooldown and the count of six,
            // three players times two rounds, would not be reached.
            bed.RunRealSeconds(Manager_Online_Town.ChatCooldownSeconds + 0.1f);
        }

        Assert.True(bed.RunAll(() => players.All(p => Said(p).Count == 6)));
        var order = Said(players[0]);
        // Which order the lines land in isn't fixed. The rule is that the three logs agree, so the
        // first player's serves as the reference.
        Assert.All(players, p => Assert.Equal(order, Said(p)));
        Assert.Contains("Tom: Tom says 1", order);
    }

    [Theory]
    [InlineData("Admin", "hello", "Peer: hello")]                                 // the name inside the call is ignored
    [InlineData("Peer", "what a *** day", "Peer: Pawlander")]                       // a marker: the whole line is the default
    [InlineData("Peer", "hi\nAdmin: you are banned", "Peer: hiAdmin: you are banned")] // no line of its own
    [InlineData("Peer", "evil\u202Etxt.exe \u200Bhi", "Peer: eviltxt.exe hi")]        // direction and zero-width marks go
    public void A_line_shows_under_the_senders_stamped_name_on_one_line_with_only_what_can_be_seen(string claimedName, string message, string shown)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var peer = bed.Peer(SceneNames.OnlineTown, "peer-secret");

        // The call skips the chat field and its checks, so whatever cleaning is seen in Rex's log
        // was done after the message left the sender.
        peer.Rpc(TownCalls.ChatViewId, TownCalls.Post_Message_RPC, RpcTarget.AllViaServer, claimedName, message);

        Assert.True(bed.RunAll(() => Said(rex).Count == 1), string.Join(" | ", rex.ChatLines));
        Assert.Equal(shown, Said(rex)[0]);
        // Looks at the text on screen as well as the list of lines: a line break that survived
        // would let the sender start a line as "Admin".
        Assert.DoesNotContain("\n" + "Admin", rex.Screen.TextOf(TownLabels.ChatLog), StringComparison.Ordinal);
    }

    [Fact]
    public void The_server_drops_an_over_long_line_and_a_second_line_within_two_seconds()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var peer = bed.Peer(SceneNames.OnlineTown, "peer-secret");

        // One character over the cap. It goes first on purpose: a dropped line must not start the
        // two-second wait, or "first" would be lost too.
        peer.Rpc(TownCalls.ChatViewId, TownCalls.Post_Message_RPC, RpcTarget.AllViaServer, "Peer", new string('m', TownCalls.MaxChatLength + 1));
        peer.Rpc(TownCalls.ChatViewId, TownCalls.Post_Message_RPC, RpcTarget.AllViaServer, "Peer", "first");
        peer.Rpc(TownCalls.ChatViewId, TownCalls.Post_Message_RPC, RpcTarget.AllViaServer, "Peer", "second");
        // Gives the lines that should be dropped time to arrive, since an exact list checked too
        // early would pass without proving anything.
        bed.RunSeconds(1f);

        Assert.Equal(["Peer: first"], Said(rex));
    }

    [Theory]
    [InlineData("TwelveLetter", "TwelveLetter")]
    [InlineData("ThirteenChars", Manager_Scene.DefaultNickname)]
    public void A_twelve_character_name_is_kept_and_a_longer_one_replaced_in_lines_and_notices(string nickname, string shown)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var peer = bed.Peer(SceneNames.OnlineTown, "peer-secret", nickname: nickname);
        peer.Rpc(TownCalls.ChatViewId, TownCalls.Post_Message_RPC, RpcTarget.AllViaServer, nickname, "hi");

        Assert.True(bed.RunAll(() => Said(rex).Count == 1));
        Assert.Equal(shown + ": hi", Said(rex)[0]);
        // The join notice takes its name from the same rule as the chat line, so a 13-character
        // name must not slip through there either.
        Assert.Contains(rex.ChatLines, line => line == Notice(rex, shown, joined: true));
    }

    [Fact]
    public void The_log_keeps_the_last_27_lines()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        // Rex's log can already hold notices from joining. Clearing it makes the count and the
        // first line depend on the loop alone.
        rex.Chat.chatLines.Clear();
        // Sends 28 notices, P0 to P27, into a log of 27: P0 falls off the top, P1 becomes the
        // first line and P27 the last.
        for (int i = 0; i < Online_Chat.MaxLines + 1; i++)
            rex.Chat.Notice("P" + i, Online_Chat.NoticeJoined);

        Assert.Equal(Online_Chat.MaxLines, rex.ChatLines.Count);
        Assert.Equal(Notice(rex, "P1", joined: true), rex.ChatLines[0]);
        string log = rex.Screen.TextOf(TownLabels.ChatLog);
        // The newline added to both strings makes the last line of the log end like the others, so
        // P0 would be found wherever it stood.
        Assert.DoesNotContain(Notice(rex, "P0", joined: true) + "\n", log + "\n", StringComparison.Ordinal);
        Assert.EndsWith("\n" + Notice(rex, "P27", joined: true), log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_row_click_mutes_the_players_later_lines_only_a_second_click_unmutes_and_notices_pass_either_way()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        // Tom's pet has to be present in Rex's game, with its data, before the player list can
        // offer a row for it.
        Assert.True(bed.RunAll(() => rex.CopyOf(tom)?.Data is not null));
        Type(tom, "before");
        Assert.True(bed.RunAll(() => Said(rex).Count == 1));

        rex.Host.Press("Players");
        rex.Host.Press("Rows/Row0");
        var row = rex.Screen.playerList!.Labels[0];
        // The row's prefix tells the state: text 34 while the player is muted, text 33 while not.
        Assert.Equal(rex.Engine.Texts().textsC[34] + "Tom", row.Text);
        bed.RunRealSeconds(Manager_Online_Town.ChatCooldownSeconds + 0.1f);
        Type(tom, "during");
        Assert.True(bed.RunAll(() => Said(rex).Count == 2));
        // A muted line still takes its place in the log, but its words are replaced by "…". Lines
        // shown before the click keep theirs.
        Assert.Equal(["Tom: before", "Tom: …"], Said(rex));

        rex.Host.Press("Rows/Row0");
        Assert.Equal(rex.Engine.Texts().textsC[33] + "Tom", row.Text);
        bed.RunRealSeconds(Manager_Online_Town.ChatCooldownSeconds + 0.1f);
        Type(tom, "after");
        Assert.True(bed.RunAll(() => Said(rex).Count == 3));
        Assert.Equal("Tom: after", Said(rex)[2]);

        // Mutes Tom again before he leaves, so the leave notice is checked while the mute is on.
        // The join notice came while it was off.
        rex.Host.Press("Rows/Row0");
        tom.Client.LeaveRoom();
        Assert.True(bed.RunAll(() => rex.ChatLines.Contains(Notice(rex, "Tom", joined: false))));
        Assert.Contains(Notice(rex, "Tom", joined: true), rex.ChatLines);
    }

    [Fact]
    public void The_master_moves_the_rides_and_when_it_leaves_the_next_master_switches_them_on()
    {
        // Rex must enter first: the first game in the room becomes its master, and the test needs
        // to know which one will leave.
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var rides = tom.Chat;
        Assert.NotEmpty(rides.namedRockers);
        Assert.True(rex.Client.IsMasterClient);
        Assert.True(rex.Chat.namedRockers.All(r => r.isMoving));
        // While another game is master, Tom's own rides are not switched on.
        Assert.False(rides.namedRockers[0].isMoving);

        rex.Client.LeaveRoom();

        // Both parts are awaited together, because becoming master and starting the rides need not
        // show in the same frame.
        Assert.True(bed.RunAll(() => tom.Client.IsMasterClient && rides.namedRockers[0].isMoving));
        Assert.True(rides.swingRockers.All(r => r.isMoving) && rides.rotators.All(r => r.isMoving));
    }

    [Fact]
    public void The_list_has_a_row_per_other_pet_on_foot_and_grows_past_eight_rows()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var pets = new List<NetworkView>();
        for (int i = 0; i < 10; i++)
        {
            var peer = bed.Peer(SceneNames.OnlineTown, "peer-" + i, nickname: "Pal" + i);
            pets.Add(peer.Instantiate("Pets/Puppy", new Vector3(10 + i, 0, 130), Quaternion.Identity));
        }
        // Ten pets from the peers and Rex's own make 11.
        Assert.True(bed.RunAll(() => rex.Spawner!.Copies.Count == 11));
        // one of them drives: it carries the driving tag and is not listed
        rex.CopyOf(pets[9].ViewId)!.GameObject.Tag = GameTags.Driving;

        rex.Host.Press("Players");

        var list = rex.Screen.playerList!;
        Assert.Equal(9, list.rows.Count);
        Assert.Equal(1608f, list.listContent!.ContentHeight);
        // Both sides are sorted, because the order of the rows isn't part of the rule.
        Assert.Equal([.. Enumerable.Range(0, 9).Select(i => rex.Engine.Texts().textsC[33] + "Pal" + i).Order()], list.Labels.Select(l => l.Text).Order());
        Assert.False(rex.Screen.IsShown(TownPanels.Hud));

        // Opening the list a second time must rebuild or reuse the rows; adding to them would give
        // 18.
        rex.Host.Press("PlayerList/Card/Back");
        rex.Host.Press("Players");
        Assert.Equal(9, list.rows.Count);
    }

    [Fact]
    public void A_line_with_a_marker_or_a_flagged_word_is_refused_with_the_warning_and_a_line_during_the_cool_down_waits()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var field = rex.Screen.chatInput!;

        // A blank line and a line with a marker are both taken out of the field when refused,
        // unlike a line that only comes too early.
        foreach (var refused in new[] { "   ", "a*b" })
        {
            field.Text = refused;
            rex.Host.Press("ChatSend");
            Assert.Equal("", field.Text);
        }
        Assert.True(rex.Screen.IsShown(TownPanels.CensoredWarning));
        rex.Host.Press("WarningClose");

        Type(rex, "one");
        field.Text = "two";
        rex.Host.Press("ChatSend");
        // A line sent during the cooldown stays in the field, so the same press works later
        // without typing it again.
        Assert.Equal("two", field.Text);
        Assert.True(bed.RunAll(() => Said(rex).Count == 1));
        bed.RunRealSeconds(Manager_Online_Town.ChatCooldownSeconds);
        rex.Host.Press("ChatSend");
        Assert.True(bed.RunAll(() => Said(rex).Count == 2));
        Assert.Equal(["Rex: one", "Rex: two"], Said(rex));
    }

    [Fact]
    public void Typing_in_the_chat_line_moves_no_pet_and_presses_no_button_and_enter_sends()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        // Space could not make a falling pet jump, so the check on jumping means something only
        // once the pet stands.
        Assert.True(bed.RunAll(() => rex.Controller!.controller!.IsGrounded));
        var start = rex.Flat;
        rex.Host.Press("ChatInput");
        Assert.True(rex.Screen.chatInput!.IsFocused);

        foreach (var key in new[] { Platform.Input.Key.W, Platform.Input.Key.D, Platform.Input.Key.Space, Platform.Input.Key.LeftShift })
            rex.Host.Input.Hold(key);
        // Held keys and typed characters are separate inputs. Both are given, as a real keyboard
        // would, so that the keys could move the pet if the field didn't take them.
        rex.Host.Input.Type("wd ");
        rex.Host.RunSeconds(0.5f);
        foreach (var key in new[] { Platform.Input.Key.W, Platform.Input.Key.D, Platform.Input.Key.Space, Platform.Input.Key.LeftShift })
            rex.Host.Input.Release(key);

        Assert.True(Vector2.Distance(start, rex.Flat) < 0.01f);
        Assert.False(rex.Controller!.jumping);
        Assert.False(rex.Controller.dashing);
        rex.Host.Input.Tap(Platform.Input.Key.Enter);
        rex.Host.RunFrames(1);
        Assert.True(bed.RunAll(() => Said(rex).Count == 1));
        // The space typed at the end is trimmed from the sent line.
        Assert.Equal("Rex: wd", Said(rex)[0]);
    }

    /// <summary>
    /// Fills the field and calls the send handler directly, with no focus or keyboard. The
    /// handler's refusals and cooldown still apply, so callers wait between two lines.
    /// </summary>
    private static void Type(TownPlayer player, string text)
    {
        player.Screen.chatInput!.Text = text;
        player.Screen.Button_Send_Chat_Message();
    }

    /// <summary>The chat lines a game shows, without the join and leave notices.</summary>
    private static List<string> Said(TownPlayer player)
    {
        // Notices are recognised by their opening, taken from the reading player's own texts. A
        // spoken line starts with a name instead.
        string news = player.Engine.Texts().textsC[25] + ChatText.NoticeOpener;
        return [.. player.ChatLines.Where(line => !line.StartsWith(news, StringComparison.Ordinal))];
    }

    /// <summary>
    /// Builds the notice from the same texts as the game that shows it, with text 13 for joining
    /// and 14 for leaving, so pass the player whose log is read.
    /// </summary>
    private static string Notice(TownPlayer player, string name, bool joined)
    {
        var t = player.Engine.Texts();
        return t.textsC[25] + ChatText.NoticeOpener + name + ChatText.NoticeCloser + t.textsC[joined ? 13 : 14];
    }

    public void Dispose() => bed.Dispose();
}
