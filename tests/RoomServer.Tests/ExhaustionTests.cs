using System.Numerics;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

/// <summary>One client must not be able to exhaust the server: memory, rooms, player numbers, places or the log.</summary>
public sealed class ExhaustionTests
{
    private static readonly MultiplayerClientOptions Foreground = new() { BackgroundThreads = false, DisconnectTimeoutMs = 30_000 };

    [Fact]
    public void A_client_that_stops_acknowledging_is_dropped_as_send_queue_full_and_the_room_goes_on()
    {
        using var server = new TestServer(TownPolicy.Unthrottled(), s => s with { MaxQueuedPacketsPerClient = 200, DisconnectTimeoutMs = 30_000 });
        var a = server.Join("a");
        var b = server.Join("b");
        var frozen = server.Connect("frozen", options: Foreground);
        frozen.JoinTown();

        // frozen is never serviced again: it neither reads nor acknowledges what the room sends it
        for (int i = 0; i < 3000; i++)
            a.Client.Rpc(TownPolicy.ChatView, "Tally", RpcTarget.All, new string('x', 200));
        Pump.Until(() => server.Log.Snapshot().Any(l => l.Contains($"disconnected {frozen.PublicId} (frozen): SendQueueFull", StringComparison.Ordinal)),
            [a, b], TimeSpan.FromSeconds(10), "frozen to be dropped");
        a.SendMark("after");
        // b takes all 3,000 calls before the mark: on a busy machine that outlasts the default wait
        Pump.Until(() => b.HasMark("after"), [a, b], TimeSpan.FromSeconds(20), "b to see the mark");

        Assert.Equal(2, server.Server.ConnectedUsers);
        Assert.Contains($"left {frozen.Client.LocalActor} (master was {a.Client.LocalActor})", b.Events);
        Assert.Equal(3000, b.CallsOf("Tally").Count());
    }

    [Fact]
    public void Join_and_leave_cycling_is_rate_limited_and_its_log_lines_are_capped()
    {
        // a slow refill, so that how fast the loop runs does not change the count
        using var server = new TestServer(TownPolicy.Create() with { RoomRequestRate = new RateLimit(10, 1000) });
        var watcher = server.Join("watcher");
        var cycler = server.Connect("cycler");
        for (int i = 0; i < 40; i++)
        {
            cycler.Client.JoinOrCreateRoom("town", TestClient.TownRoomOptions("town"));
            Pump.Until(() => cycler.Client.State != ClientState.Joining, cycler);
            cycler.Client.LeaveRoom();
            Pump.Until(() => !cycler.Client.InRoom && cycler.Client.State != ClientState.Leaving, cycler);
        }
        watcher.SendMark("done");
        Pump.Until(() => watcher.HasMark("done"), watcher, cycler);

        int entered = watcher.Events.Count(e => e.StartsWith("entered", StringComparison.Ordinal));
        Assert.Equal(10, entered);
        Assert.Equal(40 - entered, cycler.Events.Count(e => e == "failed JoinOrCreate TooManyRequests"));
        Assert.InRange(server.Log.Snapshot().Count(l => l.Contains(" joined room ", StringComparison.Ordinal)), 1, 20);
    }

    [Fact]
    public void A_score_flood_reaches_the_room_only_at_the_score_rate()
    {
        using var server = new TestServer(TownPolicy.Create() with { ScoreRate = new RateLimit(10, 1000) });
        var a = server.Join("a");
        var b = server.Join("b");
        for (int i = 1; i <= 2000; i++)
            a.Client.SetScore(i);
        a.SendMark("done");
        Pump.Until(() => b.HasMark("done"), a, b);

        Assert.Equal(10, b.Events.Count(e => e.StartsWith($"score {a.Client.LocalActor}=", StringComparison.Ordinal)));
        Assert.Equal(1990, server.Server.DroppedCounts["score: rate"]);
    }

    [Fact]
    public void A_room_out_of_player_numbers_is_no_longer_offered_so_newcomers_meet_in_a_new_one()
    {
        using var server = new TestServer(adjust: s => s with { MaxActorsPerRoom = 3 });
        var first = server.Join("first");
        for (int i = 0; i < 2; i++)
        {
            using var passer = new TestClient($"passer{i}", null);
            passer.ConnectTo(server.Port);
            passer.JoinTown();
            passer.Client.LeaveRoom();
            Pump.Until(() => !passer.Client.InRoom, passer);
        }
        var towns = new Dictionary<string, string> { [TestClient.SceneKey] = "town" };

        var c = server.Connect("c");
        c.Client.JoinRandomRoom(towns);
        Pump.Until(() => c.HasPrefix("failed"), c);
        c.Client.CreateRoom(null, TestClient.TownRoomOptions("town"));
        Pump.Until(() => c.Client.InRoom, c);
        var d = server.Connect("d");
        d.Client.JoinRandomRoom(towns);
        Pump.Until(() => d.Client.InRoom || d.HasPrefix("failed"), d);

        Assert.Contains("failed JoinRandom NoMatchFound", c.Events);
        Assert.True(d.Client.InRoom, string.Join(", ", d.Events));
        Assert.Equal(c.Client.CurrentRoom!.Name, d.Client.CurrentRoom!.Name);
        Assert.NotEqual(first.Client.CurrentRoom!.Name, c.Client.CurrentRoom.Name);
    }

    [Fact]
    public void Unanswered_connections_are_capped_per_address_and_time_out_so_a_player_still_gets_in()
    {
        using var server = new TestServer(adjust: s => s with { MaxPendingPerAddress = 3, HandshakeTimeoutMs = 1000, PingIntervalMs = 100 });
        var silent = Enumerable.Range(0, 6).Select(i => new SilentPeer(server.Port, $"silent{i}")).ToList();
        try
        {
            Pump.Until(() => server.Log.Snapshot().Count(l => l.Contains("HandshakeTimeout", StringComparison.Ordinal)) >= 3, [], TimeSpan.FromSeconds(5), "the timeouts");
            var honest = server.Connect("honest");
            Pump.For(TimeSpan.FromMilliseconds(1300), honest);

            var log = server.Log.Snapshot();
            Assert.Equal(3, log.Count(l => l.StartsWith("connected ", StringComparison.Ordinal) && l.Contains("(silent", StringComparison.Ordinal)));
            Assert.Contains(log, l => l.Contains("too many connections from the address", StringComparison.Ordinal));
            Assert.True(honest.Client.IsConnectedAndReady, string.Join(", ", honest.Events));
            Assert.Equal(1, server.Server.ConnectedUsers);
        }
        finally
        {
            silent.ForEach(p => p.Dispose());
        }
    }

    [Fact]
    public void Connections_past_the_per_address_cap_are_refused_with_their_cause()
    {
        using var server = new TestServer(adjust: s => s with { MaxConnectionsPerAddress = 3 });
        var clients = Enumerable.Range(0, 3).Select(i => server.Connect($"p{i}")).ToList();
        var fourth = server.Connect("p3");

        Assert.All(clients, c => Assert.True(c.Client.IsConnectedAndReady));
        Assert.Equal("disconnected TooManyConnections", fourth.Events.Last());
        clients[0].Client.Disconnect();
        Pump.Until(() => server.Server.ConnectedUsers == 2, clients[0]);
        Assert.True(server.Connect("p4").Client.IsConnectedAndReady);
    }

    [Fact]
    public void A_flood_of_tiny_messages_merged_into_few_datagrams_is_not_taken_for_a_message_too_large()
    {
        using var server = new TestServer();
        var a = server.Join("a");
        using var raw = new RawPeer(server.Port, RawPeer.Hello("raw"));
        Pump.Until(() => raw.HasReceived(MessageType.Welcome), [a], raw: [raw]);

        // an empty state batch is the smallest message the server takes without a word; queued together, the
        // transport packs a few hundred into each datagram
        for (int i = 0; i < 30_000; i++)
            raw.Peer.Send([(byte)MessageType.StateBatch, 0], LiteNetLib.DeliveryMethod.ReliableOrdered);
        raw.Peer.NetManager.TriggerUpdate();
        Pump.Until(() => raw.Peer.GetPacketsCountInReliableQueue(ordered: true) == 0, [a], what: "the flood to be acknowledged", raw: [raw]);
        Pump.For(TimeSpan.FromSeconds(1), a);
        raw.Poll();

        Assert.Null(raw.Cause);
        Assert.True(raw.IsConnected);
    }

    [Fact]
    public void A_message_over_the_transport_fragment_limit_drops_its_sender()
    {
        using var server = new TestServer();
        var a = server.Join("a");
        using var raw = new RawPeer(server.Port, RawPeer.Hello("raw"));
        Pump.Until(() => raw.IsConnected, [a], raw: [raw]);

        raw.Send(w => new RpcRequest(TownPolicy.ChatView, "Tally", RpcTarget.All, [new string('x', 4000)]).Write(w));
        raw.Send(new byte[300_000]);
        Pump.Until(() => raw.Cause is not null, [a], what: "the sender to be dropped", raw: [raw]);

        Assert.Equal(DisconnectCause.MessageTooLarge, raw.Cause);
        Assert.Contains(server.Log.Snapshot(), l => l.Contains("over the fragment limit", StringComparison.Ordinal));
    }
}
