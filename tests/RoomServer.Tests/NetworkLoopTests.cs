using System.Numerics;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

/// <summary>
/// Rooms spread over the server's network loops; a client whose room lives on another loop is moved there with a
/// one-time ticket, which the client library follows without the game noticing.
/// </summary>
public sealed class NetworkLoopTests
{
    private const int Loops = 4;

    [Fact]
    public void Players_arriving_from_different_loops_share_the_room_and_its_calls_and_states()
    {
        using var server = new TestServer(adjust: s => s with { NetworkLoops = Loops });
        FillFirstLoop(server);
        var host = server.Join("host", "plaza");
        var byName = server.Join("by-name", "plaza");
        var byRandom = new TestClient("by-random", null);
        using var _ = byRandom;
        // connected straight to a third loop: matchmaking still sends it to the plaza's loop
        byRandom.ConnectTo(server.Server.LoopPorts[2]);
        byRandom.Client.JoinRandomRoom(new Dictionary<string, string> { [TestClient.SceneKey] = "town" }, 20);
        var players = new[] { host, byName, byRandom };
        Pump.Until(() => players.All(p => p.Client.Players.Count == 3), players, what: "three players in the plaza");

        Assert.Equal([1, 1, 0, 0], server.Server.RoomsPerLoop);
        Assert.All(players, p => Assert.Equal("plaza", p.Client.CurrentRoom!.Name));
        // each joined once, as the game sees it: no second connect, no disconnect on the way
        Assert.All(players, p => Assert.Equal(["connected", "joined plaza"], p.Events.Where(e => e.StartsWith("connected") || e.StartsWith("joined") || e.StartsWith("disconnected"))));
        Assert.Equal(host.PublicId, byName.Client.Players.Single(p => p.Actor == host.Client.LocalActor).UserId);

        var pet = host.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
        byRandom.Client.Rpc(TownPolicy.ChatView, "Tally", RpcTarget.AllViaServer, "hello");
        var seen = new List<float>();
        byName.Client.ViewStateReceived += (view, state) => seen.Add(state.Position.X);
        Pump.Until(() =>
        {
            host.Client.SetViewState(pet.ViewId, new ViewState(new Vector3(7, 0, 0), Quaternion.Identity, 0));
            return seen.Contains(7) && players.All(p => p.CallsOf("Tally").Contains("hello"));
        }, players, what: "the state and the call everywhere");

        Assert.True(byRandom.Has($"instantiated {pet.ViewId} {TownPolicy.PetA} by {host.Client.LocalActor}"));
        Assert.Equal(4, server.Server.ConnectedUsers);
    }

    [Fact]
    public void New_rooms_go_to_the_least_loaded_loop_and_closed_ones_free_their_place()
    {
        using var server = new TestServer(adjust: s => s with { NetworkLoops = Loops });
        var owners = Enumerable.Range(0, 2 * Loops).Select(i => server.Join($"owner{i}", $"room{i}")).ToList();
        Assert.Equal([2, 2, 2, 2], server.Server.RoomsPerLoop);

        owners[1].Client.LeaveRoom();
        Pump.Until(() => owners[1].Has("left room"), owners[1]);
        var next = server.Join("late", "room-late");

        Assert.Equal([2, 2, 2, 2], server.Server.RoomsPerLoop);
        Assert.Equal(2 * Loops, server.Server.RoomCount);
        Assert.True(next.Client.InRoom);
    }

    [Fact]
    public void Moving_between_loops_gives_no_fresh_allowance_of_room_requests()
    {
        // a slow refill, so that how fast the loop runs does not change the count
        using var server = new TestServer(TownPolicy.Create() with { RoomRequestRate = new RateLimit(10, 1000) }, s => s with { NetworkLoops = Loops });
        FillFirstLoop(server);
        var cycler = server.Connect("cycler");
        for (int i = 0; i < 30; i++)
        {
            // the first room goes to loop 1, so the cycler moves there with what is left of its allowance
            cycler.Client.CreateRoom(null, new RoomOptions());
            Pump.Until(() => cycler.Client.State != ClientState.Joining, cycler);
            if (cycler.Client.InRoom)
            {
                cycler.Client.LeaveRoom();
                Pump.Until(() => cycler.Client.State != ClientState.Leaving, cycler);
            }
        }

        Assert.Equal(10, cycler.Events.Count(e => e.StartsWith("joined", StringComparison.Ordinal)));
        Assert.Equal(20, cycler.Events.Count(e => e == "failed CreateRoom TooManyRequests"));
        Assert.Contains(server.Log.Snapshot(), l => l.StartsWith($"moved {cycler.PublicId}", StringComparison.Ordinal));
    }

    public static TheoryData<string, Func<string, string>, string, int, int> BadTickets => new()
    {
        // name, the ticket shown (from the real one), the secret shown, the loop shown on, ms waited first
        { "forged", real => Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)), "mover", 1, 0 },
        { "someone else's", real => real, "thief", 1, 0 },
        { "on another loop", real => real, "mover", 2, 0 },
        { "expired", real => real, "mover", 1, 1500 },
    };

    [Theory]
    [MemberData(nameof(BadTickets))]
    public void A_ticket_that_is_not_the_holders_own_fresh_one_is_refused(string name, Func<string, string> shown, string secret, int loop, int waitMs)
    {
        using var server = new TestServer(adjust: s => s with { NetworkLoops = Loops, TicketLifetimeMs = 1000 });
        var move = TicketFor(server, "mover");
        Thread.Sleep(waitMs);

        using var peer = new RawPeer(server.Server.LoopPorts[loop], RawPeer.Hello(secret, ticket: shown(move.Ticket)));
        Pump.Until(() => peer.Cause is not null, [], what: name, raw: [peer]);

        Assert.Equal(DisconnectCause.TicketRefused, peer.Cause);
        Assert.True(server.Server.DroppedCounts.GetValueOrDefault("connect: ticket refused") > 0, name);
    }

    [Fact]
    public void A_ticket_lets_its_holder_in_once_and_nobody_after_it()
    {
        using var server = new TestServer(adjust: s => s with { NetworkLoops = Loops });
        var move = TicketFor(server, "mover");
        Assert.Equal(server.Server.LoopPorts[1], move.Port);

        using var holder = new RawPeer(move.Port, RawPeer.Hello("mover", ticket: move.Ticket));
        Pump.Until(() => holder.HasReceived(MessageType.Joined), [], what: "the holder in its room", raw: [holder]);
        using var again = new RawPeer(move.Port, RawPeer.Hello("mover", ticket: move.Ticket));
        Pump.Until(() => again.Cause is not null, [], what: "the second use", raw: [holder, again]);

        Assert.Equal(DisconnectCause.TicketRefused, again.Cause);
        Assert.True(holder.IsConnected);
        Assert.Equal([1, 1, 0, 0], server.Server.RoomsPerLoop);
    }

    /// <summary>The first room (of another scene) takes loop 0, where everyone connects, so the next opens on loop 1.</summary>
    private static void FillFirstLoop(TestServer server)
    {
        var filler = server.Connect("filler");
        filler.Client.CreateRoom("elsewhere", TestClient.TownRoomOptions("beach"));
        Pump.Until(() => filler.Client.InRoom, filler);
    }

    /// <summary>A raw client asks for a room that opens on loop 1 and is sent there; the move it was given.</summary>
    private static MoveMessage TicketFor(TestServer server, string secret)
    {
        FillFirstLoop(server);
        using var raw = new RawPeer(server.Port, RawPeer.Hello(secret));
        Pump.Until(() => raw.HasReceived(MessageType.Welcome), [], raw: [raw]);
        raw.Send(w => new RoomRequest(MessageType.JoinOrCreate, "plaza", new RoomOptions()).Write(w));
        Pump.Until(() => raw.Cause is not null, [], what: "the move", raw: [raw]);
        Assert.Equal(DisconnectCause.Moved, raw.Cause);
        return MoveMessage.FromDisconnectData(raw.DisconnectData)!;
    }
}
