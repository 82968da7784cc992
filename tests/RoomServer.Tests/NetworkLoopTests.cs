using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class NetworkLoopTests
{
    [Fact]
    public void Players_spread_over_several_network_loops_on_one_port_share_one_room_and_its_order()
    {
        using var server = new TestServer(TownPolicy.Unthrottled(), s => s with { NetworkLoops = 4 });
        var players = Enumerable.Range(0, 20).Select(i => server.Join($"p{i}")).ToList();
        foreach (var player in players)
            player.Client.Rpc(TownPolicy.ChatView, "Tally", RpcTarget.AllViaServer, player.UserId);
        Pump.Until(() => players.All(p => p.CallsOf("Tally").Count() == 20), players, what: "every line everywhere");

        var order = players[0].CallsOf("Tally").ToList();
        Assert.All(players, p => Assert.Equal(order, p.CallsOf("Tally")));
        Assert.Equal(20, server.Server.PeersPerLoop.Sum());
        Assert.True(server.Server.PeersPerLoop.Count(n => n > 0) >= 2, string.Join(",", server.Server.PeersPerLoop));
        Assert.Single(players.Select(p => p.Client.CurrentRoom!.Name).Distinct());
    }
}
