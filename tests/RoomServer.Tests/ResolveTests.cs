/*
 * Replaces the client's name lookup with tasks that the tests control, so slow, failing and
 * endless lookups need no real DNS. Connect only starts the attempt; its outcome shows up as state
 * and events while the client is pumped.
 */
using System.Net;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class ResolveTests
{
    [Fact]
    public void A_name_that_resolves_slowly_holds_up_no_frame_and_the_client_connects_once_it_resolved()
    {
        using var server = new TestServer();
        // With this option SetResult does not run the waiting continuations inline on the test's
        // own thread.
        var name = new TaskCompletionSource<IPAddress[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var client = new TestClient("a", new MultiplayerClientOptions { Resolver = (_, _) => name.Task });

        // True means that the attempt has begun, not that the name is known.
        Assert.True(client.Client.Connect("slow.example", server.Port, "1.0", "a", "a"));
        // The pump keeps servicing the client while the lookup is pending; a blocking lookup would
        // hang here, since the name is set only further down.
        Pump.For(TimeSpan.FromMilliseconds(200), client);
        Assert.Equal(ClientState.Connecting, client.Client.State);

        name.SetResult([IPAddress.Loopback]);
        Pump.Until(() => client.Client.IsConnectedAndReady, client);
    }

    [Theory]
    [InlineData("no address")]
    [InlineData("lookup error")]
    [InlineData("never answers")]
    public void A_name_that_does_not_resolve_ends_as_a_failed_connect(string kind)
    {
        var never = new TaskCompletionSource<IPAddress[]>();
        // The timeout is what ends the lookup that never answers; the other two kinds finish at
        // once, one with an empty list and one with an exception.
        var options = new MultiplayerClientOptions
        {
            DisconnectTimeoutMs = 500,
            Resolver = (_, _) => kind switch
            {
                "no address" => Task.FromResult(Array.Empty<IPAddress>()),
                "lookup error" => Task.FromException<IPAddress[]>(new System.Net.Sockets.SocketException(11001)),
                _ => never.Task,
            },
        };
        using var client = new TestClient("a", options);

        Assert.True(client.Client.Connect("bad.example", 9, "1.0", "a", "a"));
        Pump.Until(() => client.HasPrefix("disconnected"), client);

        // Single also demands that nothing else was reported, neither a connected event nor a
        // second disconnect.
        Assert.Equal($"disconnected {DisconnectCause.ConnectFailed}", client.Events.Single());
        Assert.Equal(ClientState.Disconnected, client.Client.State);
    }

    [Fact]
    public void Disconnecting_while_the_name_resolves_ends_the_attempt()
    {
        var never = new TaskCompletionSource<IPAddress[]>();
        using var client = new TestClient("a", new MultiplayerClientOptions { Resolver = (_, _) => never.Task });

        client.Client.Connect("slow.example", 9, "1.0", "a", "a");
        // The lookup task never completes, so the disconnect must take effect without waiting for
        // it.
        client.Client.Disconnect();
        Pump.Until(() => client.HasPrefix("disconnected"), client);

        Assert.Equal($"disconnected {DisconnectCause.ClientDisconnect}", client.Events.Single());
    }
}
