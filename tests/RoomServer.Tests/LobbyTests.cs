using System.Net;
using Pawland.RoomClient;

namespace Pawland.RoomServer.Tests;

/// <summary>Connections that never play must not hold the server's places.</summary>
public sealed class LobbyTests
{
    [Theory]
    [InlineData("never joins", "joined no room within")]
    [InlineData("leaves its room", "sat in the lobby")]
    public void A_client_out_of_a_room_too_long_is_dropped_and_logged_while_players_stay(string road, string logged)
    {
        using var server = new TestServer(adjust: s => s with { LobbyTimeoutMs = 600 });
        var player = server.Join("player");
        var idler = road == "never joins" ? server.Connect("idler") : server.Join("idler");
        if (road == "leaves its room")
        {
            idler.Client.LeaveRoom();
            Pump.Until(() => idler.Has("left room"), idler);
        }

        Pump.Until(() => idler.HasPrefix("disconnected"), [player, idler], TimeSpan.FromSeconds(5), "the idler to be dropped");
        Pump.For(TimeSpan.FromMilliseconds(700), player);

        Assert.Equal("disconnected IdleTimeout", idler.Events.Last());
        Assert.Contains(server.Log.Snapshot(), l => l.Contains($"kicking {idler.PublicId} (idler): {logged}", StringComparison.Ordinal));
        Assert.True(player.Client.InRoom);
        Assert.Equal(1, server.Server.ConnectedUsers);
    }

    [Fact]
    public void Silent_connections_from_several_addresses_that_fill_the_server_make_way_for_an_honest_newcomer()
    {
        const int places = 30;
        using var server = new TestServer(adjust: s => s with { MaxUsers = places, MaxPendingPerAddress = places, LobbyGraceMs = 3000 });
        var player = server.Join("player");
        // five addresses try six silent connections each, the newcomer's own address a few: more than there are places
        var silent = new List<RawPeer>();
        foreach (int host in new[] { 1, 2, 3, 4, 5, 6 })
        {
            for (int i = 0; i < (host == 1 ? 3 : 6); i++)
                silent.Add(new RawPeer(server.Port, RawPeer.Hello($"silent{host}-{i}"), IPAddress.Parse($"127.0.0.{host}")));
        }
        try
        {
            // every silent connection in or refused: a late one would itself be a newcomer that an idler makes way for
            Pump.Until(() => server.Server.ConnectedUsers == places && silent.All(p => p.IsConnected || p.Cause is not null), [player],
                what: "the silent connections to fill the server", raw: silent);
            using var early = new TestClient("early", null);
            early.ConnectTo(server.Port);
            Pump.For(TimeSpan.FromMilliseconds(3100), player);
            // only what the newcomer's arrival did: on a busy machine the fill itself can outlast the grace
            int before = Gave().Count;

            var newcomer = server.Join("newcomer");

            Assert.Equal("disconnected MaxConcurrentUsers", early.Events.Last());
            Assert.True(newcomer.Client.InRoom, string.Join(", ", newcomer.Events));
            var gave = Gave().Skip(before).ToList();
            Assert.Single(gave);
            Assert.DoesNotContain("(silent1-", gave[0], StringComparison.Ordinal);
            Assert.True(player.Client.InRoom);
        }
        finally
        {
            silent.ForEach(p => p.Dispose());
        }

        List<string> Gave() => server.Log.Snapshot().Where(l => l.Contains("gave its place to a newcomer", StringComparison.Ordinal)).ToList();
    }
}
