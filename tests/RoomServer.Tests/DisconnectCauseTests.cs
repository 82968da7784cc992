using System.Net;
using LiteNetLib;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

/// <summary>What ended a connection reaches the game as the server said it, and a close without a cause never reads as a shutdown.</summary>
public sealed class DisconnectCauseTests
{
    [Theory]
    [InlineData("too large", DisconnectCause.MessageTooLarge)]
    [InlineData("malformed", DisconnectCause.MalformedMessage)]
    [InlineData("idle", DisconnectCause.IdleTimeout)]
    [InlineData("full", DisconnectCause.MaxConcurrentUsers)]
    public void The_client_reports_the_cause_the_server_dropped_it_for(string road, DisconnectCause expected)
    {
        using var server = new TestServer(adjust: s => s with { LobbyTimeoutMs = 400, MaxUsers = road == "full" ? 1 : 100 });
        var first = server.Connect("first");
        var client = road == "full" ? server.Connect("second") : first;
        if (road == "too large")
        {
            client.JoinTown();
            client.Client.Rpc(TownPolicy.ChatView, "Tally", RpcTarget.All, [.. Enumerable.Repeat<object>(new string('x', 4000), 32)]);
        }
        else if (road == "malformed")
        {
            client.Client.SendUnchecked([200]);
        }

        Pump.Until(() => client.HasPrefix("disconnected"), [client], TimeSpan.FromSeconds(5), road);
        Assert.Equal($"disconnected {expected}", client.Events.Last());
    }

    [Theory]
    [InlineData("closed without a cause", DisconnectCause.ConnectionLost, true)]
    [InlineData("gone silent", DisconnectCause.ClientTimeout, true)]
    // a tool's client, whose socket work happens only in Service(), and which sends nothing of its own
    [InlineData("gone silent", DisconnectCause.ClientTimeout, false)]
    public void A_connection_that_ends_without_a_cause_is_lost_not_shut_down(string road, DisconnectCause expected, bool backgroundThreads)
    {
        // a bare transport that accepts everyone, then drops them as told
        var listener = new EventBasedNetListener();
        using var host = new Host(listener);
        listener.ConnectionRequestEvent += request => request.Accept();
        bool accepted = false;
        listener.PeerConnectedEvent += _ => accepted = true;
        using var client = new TestClient("c", new MultiplayerClientOptions { DisconnectTimeoutMs = 500, PingIntervalMs = 100, BackgroundThreads = backgroundThreads });
        client.Client.Connect("127.0.0.1", host.Manager.LocalPort, "1.0", "c", "c");
        Pump.Until(() =>
        {
            host.Manager.PollEvents();
            return accepted;
        }, [client], what: "the connection");
        Pump.For(TimeSpan.FromMilliseconds(100), client);

        if (road == "closed without a cause")
            host.Manager.DisconnectAll();
        else
            host.Manager.Stop(sendDisconnectMessages: false);
        Pump.Until(() => client.HasPrefix("disconnected"), [client], TimeSpan.FromSeconds(5), road);
        Assert.Equal($"disconnected {expected}", client.Events.Last());
    }

    private sealed class Host : IDisposable
    {
        public Host(EventBasedNetListener listener)
        {
            Manager = new NetManager(listener) { IPv6Enabled = false };
            Manager.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);
        }

        public NetManager Manager { get; }

        public void Dispose() => Manager.Stop();
    }
}
