using System.Net;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void A_second_embedded_server_on_a_taken_port_reports_it_and_the_game_joins_the_first()
    {
        Assert.True(EmbeddedRoomServer.TryStart(new RoomServerSettings { Port = 0, Policy = TownPolicy.Create() }, out var first));
        using (first)
        {
            Assert.False(EmbeddedRoomServer.TryStart(first!.Port, TownPolicy.Create(), out var second));
            Assert.Null(second);

            var client = new TestClient("a", null);
            using (client)
            {
                client.Client.Connect("127.0.0.1", first.Port, "1.0", "a", "a");
                Pump.Until(() => client.Client.IsConnectedAndReady, client);
            }
        }
    }

    [Fact]
    public void Stopping_the_server_tells_clients_it_shut_down()
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var idle = server.Connect("idle");

        server.Server.Stop();
        Pump.Until(() => a.HasPrefix("disconnected") && idle.HasPrefix("disconnected"), a, idle);

        Assert.Equal("disconnected ServerShutdown", a.Events.Last());
        Assert.Equal("disconnected ServerShutdown", idle.Events.Last());
        Assert.Equal(ClientState.Disconnected, a.Client.State);
        Assert.False(a.Client.Rpc(TownPolicy.ChatView, "Tally", RpcTarget.All, 1));
    }

    [Fact]
    public void A_client_disconnects_cleanly_and_can_connect_again()
    {
        using var server = new TestServer();
        var a = server.Join("a");

        a.Client.Disconnect();
        Pump.Until(() => a.HasPrefix("disconnected"), a);
        Assert.Equal("disconnected ClientDisconnect", a.Events.Last());
        Pump.Until(() => server.Server.ConnectedUsers == 0, a);

        Assert.True(a.Client.Connect("127.0.0.1", server.Port, "1.0", "a", "a"));
        Pump.Until(() => a.Client.IsConnectedAndReady, a);
        Assert.Contains(server.Log.Snapshot(), line => line.StartsWith($"disconnected {a.PublicId} (a): ClientDisconnect", StringComparison.Ordinal));
    }

    [Fact]
    public void What_a_client_sent_just_before_disconnecting_still_arrives()
    {
        using var server = new TestServer();
        var stayer = server.Join("stayer");
        var leaver = server.Join("leaver");

        leaver.Client.Rpc(TownPolicy.ChatView, "Tally", RpcTarget.All, "last words");
        leaver.Client.Disconnect();
        Pump.Until(() => stayer.HasPrefix("left"), stayer, leaver);

        Assert.Equal(["last words"], stayer.CallsOf("Tally"));
    }

    [Fact]
    public void A_policy_survives_a_round_trip_through_json()
    {
        var policy = TownPolicy.Create();
        string json = RoomPolicyJson.Serialize(policy);
        var back = RoomPolicyJson.Deserialize(json);

        Assert.Equal(json, RoomPolicyJson.Serialize(back));
        Assert.Equal(BufferMode.Replace, back.Methods.Single(m => m.Method == "DoDriveRPC").Buffering);
        Assert.Equal(new RateLimit(1, 2), back.Methods.Single(m => m.Method == "Post_Message_RPC").Rate);
    }

    [Theory]
    [InlineData(new[] { "--port", "7000", "--max-users", "50" }, 7000, 50, null)]
    [InlineData(new[] { "--port", "0", "--max-users", "1", "--bind", "127.0.0.1", "--timeout", "900" }, 0, 1, null)]
    [InlineData(new[] { "--port", "70000" }, 0, 0, "bad option or value: --port 70000")]
    [InlineData(new[] { "--max-users" }, 0, 0, "--max-users needs a value")]
    [InlineData(new[] { "--colour", "red" }, 0, 0, "bad option or value: --colour red")]
    public void The_command_line_takes_port_and_user_cap(string[] args, int port, int maxUsers, string? error)
    {
        var line = CommandLine.Parse(args, out string? problem);

        Assert.Equal(error, problem);
        if (error is null)
        {
            Assert.Equal((port, maxUsers, IPAddress.Loopback), (line!.Port, line.MaxUsers, line.Bind));
        }
    }

    [Theory]
    [InlineData(new[] { "--loops", "4", "--loop-ports", "7001, 7002" }, 4, new[] { 7001, 7002 }, null)]
    [InlineData(new[] { "--loops", "1" }, 1, new int[0], null)]
    [InlineData(new[] { "--loops", "0" }, 0, new int[0], "bad option or value: --loops 0")]
    [InlineData(new[] { "--loop-ports", "7001,x" }, 0, new int[0], "bad option or value: --loop-ports 7001,x")]
    public void The_command_line_takes_the_network_loops_and_their_ports(string[] args, int loops, int[] ports, string? error)
    {
        var line = CommandLine.Parse(args, out string? problem);

        Assert.Equal(error, problem);
        if (error is null)
        {
            Assert.Equal(loops, line!.Loops);
            Assert.Equal(ports, line.LoopPorts);
        }
    }

    [Fact]
    public void An_invalid_policy_is_refused_at_construction()
    {
        var policy = TownPolicy.Create() with { Methods = [new RpcRule { Method = "Twice" }, new RpcRule { Method = "Twice" }] };
        Assert.Throws<ArgumentException>(() => new MultiplayerServer(new RoomServerSettings { Policy = policy }));
    }
}
