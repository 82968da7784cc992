/*
 * Checks what clients see when the other end goes away: the master of a room in the first test,
 * the server itself in the second. Both tests shorten the timeouts through the client options, and
 * the first also through the server settings, because a peer that goes without a word is noticed
 * only when its timeout runs out. TestClient records each callback as a text event, and the
 * assertions read those events in order.
 */
using Pawland.RoomClient;

namespace Pawland.RoomServer.Tests;

public sealed class MasterTests
{
    [Theory]
    [InlineData("leave")]
    [InlineData("disconnect")]
    [InlineData("vanish")]
    public void When_the_master_goes_everyone_sees_it_leave_then_the_lowest_actor_become_master(string how)
    {
        // Short keep-alives on both sides, so that a vanished master times out in well under a second.
        using var server = new TestServer(
            adjust: s => s with { DisconnectTimeoutMs = 600, PingIntervalMs = 100 },
            clientOptions: new MultiplayerClientOptions { PingIntervalMs = 100 });
        var master = server.Join("m");
        var second = server.Join("s");
        var third = server.Join("t");
        Assert.True(master.Client.IsMine(TownPolicy.ChatView));
        Assert.False(second.Client.IsMine(TownPolicy.ChatView));
        // Read before the master goes, since the expected events need its actor number afterwards.
        int leaver = master.Client.LocalActor;

        switch (how)
        {
            case "leave": master.Client.LeaveRoom(); break;
            case "disconnect": master.Client.Disconnect(); break;
            // No goodbye is sent on this road, so the server has only its 600 ms timeout to go by.
            default: master.Client.DropWithoutGoodbye(); break;
        }
        // The old master is not pumped here, so after vanishing it does nothing more that could
        // keep it alive.
        Pump.Until(() => second.HasPrefix("master") && third.HasPrefix("master"), [second, third], TimeSpan.FromSeconds(3), "the master switch");

        foreach (var client in new[] { second, third })
        {
            // Cuts off the events of joining; what remains must be exactly the departure and then
            // the switch, so a reversed order or a repeated switch fails.
            var tail = client.Events.SkipWhile(e => !e.StartsWith($"left {leaver}", StringComparison.Ordinal)).ToList();
            Assert.Equal([$"left {leaver} (master was {leaver})", $"master {second.Client.LocalActor}"], tail);
        }
        Assert.True(second.Client.IsMasterClient);
        Assert.True(second.Client.IsMine(TownPolicy.ChatView));
        Assert.Equal(second.Client.LocalActor, third.Client.GetOwner(TownPolicy.ChatView));
    }

    [Fact]
    public void A_stopped_or_silent_server_ends_the_connection_with_its_cause()
    {
        using var server = new TestServer();
        var client = server.Connect("a", options: new MultiplayerClientOptions { DisconnectTimeoutMs = 500, PingIntervalMs = 100 });
        server.Server.Stop();
        Pump.Until(() => client.HasPrefix("disconnected"), client);
        Assert.Equal("disconnected ServerShutdown", client.Events.Last());

        // A bound socket that nobody reads: packets sent to its port arrive but get no answer, so
        // the attempt can only time out.
        using var silent = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        int port = ((System.Net.IPEndPoint)silent.Client.LocalEndPoint!).Port;
        var lost = new TestClient("b", new MultiplayerClientOptions { DisconnectTimeoutMs = 500 });
        lost.Client.Connect("127.0.0.1", port, "1.0", "b", "b");
        Pump.Until(() => lost.HasPrefix("disconnected"), [lost], TimeSpan.FromSeconds(10), "connect failure");
        Assert.Equal("disconnected ConnectFailed", lost.Events.Last());
        lost.Dispose();
    }
}
