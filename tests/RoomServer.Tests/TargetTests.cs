/*
 * Checks where and in what order calls run for the targets All and AllViaServer. The first test
 * follows one call of each kind between two clients; the second has ten clients send at once and
 * compares the sequences they logged.
 */
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class TargetTests
{
    [Fact]
    public void All_runs_on_the_sender_before_the_call_returns_and_via_server_comes_back_through_the_server()
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var b = server.Join("b");

        a.Client.Rpc(TownPolicy.ChatView, "Tally", RpcTarget.All, "now");
        // Nothing has been pumped since the call, so this entry can only come from the call
        // itself. The same check after the AllViaServer call shows that one has not run yet.
        Assert.Equal(["now"], a.CallsOf("Tally"));
        Assert.Equal(a.Client.LocalActor, a.Calls.Single().Sender);

        a.Client.Rpc(TownPolicy.ChatView, "Tally", RpcTarget.AllViaServer, "later");
        Assert.Equal(["now"], a.CallsOf("Tally"));

        Pump.Until(() => a.Calls.Count == 2 && b.Calls.Count == 2, a, b);
        Assert.Equal(["now", "later"], a.CallsOf("Tally"));
        Assert.Equal(["now", "later"], b.CallsOf("Tally"));
    }

    [Fact]
    public void All_via_server_gives_every_client_the_same_order_under_concurrent_senders()
    {
        const int senders = 10;
        const int each = 20;
        using var server = new TestServer(TownPolicy.Create() with { MaxCallsPerSecond = 10_000 });
        var clients = Enumerable.Range(0, senders).Select(i => server.Join($"user{i}")).ToList();
        // Every client must see all ten players before sending starts, so that none misses early
        // calls.
        Pump.Until(() => clients.All(c => c.Client.Players.Count == senders), clients, what: "all players");

        using var start = new Barrier(senders);
        var threads = clients.Select(client => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < each; i++)
            {
                client.Client.Rpc(TownPolicy.ChatView, "Tally", RpcTarget.AllViaServer, $"{client.UserId}:{i}");
                // While the threads run, each client is serviced only by its own; the test thread
                // pumps them again after the joins.
                client.Client.Service();
                Thread.Sleep(1);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Pump.Until(() => clients.All(c => c.Calls.Count == senders * each), clients, what: "every call everywhere");

        var order = clients[0].CallsOf("Tally").ToList();
        Assert.All(clients, c => Assert.Equal(order, c.CallsOf("Tally")));
        // A shared order is not enough: each sender's calls must also stand in it as sent, 0 to
        // 19.
        Assert.All(clients, c => Assert.Equal(
            Enumerable.Range(0, each).Select(i => $"{c.UserId}:{i}"),
            order.Where(line => line.StartsWith(c.UserId + ":", StringComparison.Ordinal))));
        // Ten unbroken blocks, one per sender, would give only 9 changes of sender, so more than
        // 10 proves that the sending overlapped.
        Assert.True(order.Zip(order.Skip(1)).Count(p => p.First.Split(':')[0] != p.Second.Split(':')[0]) > senders, "the senders did not interleave");
    }
}
