using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Utils;
using Pawland.RoomProtocol;

namespace Pawland.RoomClient;

/// <summary>
/// One connection attempt and its connection. Transport events are taken in <see cref="Poll"/>, which the client
/// calls from Service() only, so the handlers below always run on the game's thread.
/// </summary>
internal sealed class ClientTransport : INetEventListener
{
    private const int DrainMs = 100;

    /// <summary>Moves in a row before any message came; more means servers sending a client round in circles.</summary>
    private const int MaxMoves = 4;
    private readonly WaitingNetManager manager;
    private readonly bool manual;
    private readonly Action<ReadOnlySpan<byte>> onMessage;
    private readonly Action<DisconnectCause> onDisconnect;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly int resolveTimeoutMs;
    private readonly Func<string, CancellationToken, Task<IPAddress[]>> resolver;
    private NetPeer? peer;
    private Task<IPAddress?>? resolving;
    private int port;
    private IPAddress? address;
    private byte[] hello = [];
    private int moves;
    private bool connected;
    private bool closed;
    private double lastUpdate;
    private double askedSince;

    public ClientTransport(MultiplayerClientOptions options, Action<ReadOnlySpan<byte>> onMessage, Action<DisconnectCause> onDisconnect)
    {
        manual = !options.BackgroundThreads;
        resolveTimeoutMs = options.DisconnectTimeoutMs;
        resolver = options.Resolver;
        this.onMessage = onMessage;
        this.onDisconnect = onDisconnect;
        manager = new WaitingNetManager(this)
        {
            IPv6Enabled = false,
            AutoRecycle = true,
            EnableStatistics = true,
            DisconnectTimeout = options.DisconnectTimeoutMs,
            PingInterval = options.PingIntervalMs,
            // Give up connecting after about the disconnect timeout.
            ReconnectDelay = ConnectRetry.DelayAfter(0),
            MaxConnectAttempts = ConnectRetry.AttemptsWithin(options.DisconnectTimeoutMs),
            MaxFragmentsCount = 1024,
        };
    }

    public TrafficStatistics Statistics
    {
        get
        {
            var s = manager.Statistics;
            return new TrafficStatistics(s.BytesSent, s.BytesReceived, s.PacketsSent, s.PacketsReceived);
        }
    }

    /// <summary>
    /// False when no local socket could be opened. A host name is resolved on a pool thread, so a slow name never
    /// holds up the frame; the connect request goes out from the first <see cref="Poll"/> after it resolved, and a
    /// name that does not resolve (in about the disconnect timeout) ends as a failed connect.
    /// </summary>
    public bool Start(string host, int port, ReadOnlySpan<byte> hello)
    {
        if (!manager.Start(IPAddress.Any, IPAddress.IPv6Any, 0, manual))
            return false;
        this.port = port;
        this.hello = hello.ToArray();
        resolving = IPAddress.TryParse(host, out var parsed) ? Task.FromResult<IPAddress?>(parsed) : Task.Run(() => Resolve(host));
        if (resolving.IsCompleted)
            ConnectWhenResolved();
        return true;
    }

    public void Send(PacketWriter writer, DeliveryMethod delivery)
    {
        if (peer is null || !connected || closed)
            return;
        peer.Send(writer.Written, delivery);
        Flush();
    }

    /// <summary>
    /// Blocks until a datagram waits or the time is up; false when it ran out. Only a client without background
    /// threads reads the socket itself; one with them just sleeps.
    /// </summary>
    public bool WaitForData(TimeSpan timeout)
    {
        if (closed || !manual)
        {
            Thread.Sleep(timeout);
            return false;
        }
        return manager.WaitForData((int)Math.Clamp(timeout.TotalMicroseconds, 0, int.MaxValue));
    }

    public void Poll()
    {
        if (closed)
            return;
        if (resolving is not null)
            ConnectWhenResolved();
        if (!connected && peer is not null)
            manager.ReconnectDelay = ConnectRetry.DelayAfter(clock.Elapsed.TotalMilliseconds - askedSince);
        manager.PollEvents();
        // without background threads nothing else acknowledges what came, or notices a server gone silent
        if (manual)
            Flush();
    }

    /// <summary>Sends what is queued now rather than at the transport's next tick.</summary>
    public void Flush()
    {
        if (closed)
            return;
        if (manual)
        {
            double now = clock.Elapsed.TotalMilliseconds;
            manager.ManualUpdate((float)(now - lastUpdate));
            lastUpdate = now;
        }
        else
        {
            manager.TriggerUpdate();
        }
    }

    /// <summary>
    /// Says goodbye once what is queued has gone out, since the goodbye would overtake it (waiting at most a
    /// tenth of a second); the disconnect event follows in a later poll.
    /// </summary>
    public void Disconnect()
    {
        if (closed)
            return;
        if (peer is null)
        {
            // still resolving: nothing was sent, so the attempt just ends
            resolving = null;
            onDisconnect(DisconnectCause.ClientDisconnect);
            return;
        }
        var waited = Stopwatch.StartNew();
        Flush();
        while (peer.GetPacketsCountInReliableQueue(ordered: true) > 0 && waited.ElapsedMilliseconds < DrainMs)
        {
            Thread.Sleep(1);
            Flush();
        }
        peer.Disconnect();
        Flush();
    }

    /// <summary>Closes the socket; with <paramref name="sayGoodbye"/> false the server only notices by timeout.</summary>
    public void Close(bool sayGoodbye)
    {
        if (closed)
            return;
        closed = true;
        manager.Stop(sayGoodbye);
    }

    public void OnPeerConnected(NetPeer peer) => connected = true;

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (peer != this.peer)
            return;
        // Read once: reading the transport's data moves its position, so a second look finds nothing.
        byte[] data = disconnectInfo.AdditionalData?.GetRemainingBytes() ?? [];
        if (disconnectInfo.Reason == DisconnectReason.RemoteConnectionClose && TryMove(data))
            return;
        var cause = disconnectInfo.Reason switch
        {
            DisconnectReason.ConnectionRejected or DisconnectReason.RemoteConnectionClose => ServerCause(data),
            DisconnectReason.DisconnectPeerCalled => DisconnectCause.ClientDisconnect,
            DisconnectReason.Timeout when connected => DisconnectCause.ClientTimeout,
            _ when connected => DisconnectCause.ConnectionLost,
            _ => DisconnectCause.ConnectFailed,
        };
        connected = false;
        onDisconnect(cause);
    }

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        moves = 0;
        onMessage(reader.GetRemainingBytesSpan());
    }

    public void OnConnectionRequest(ConnectionRequest request) => request.Reject();

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
    }

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
    {
    }

    public void OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
    }

    public void OnMessageDelivered(NetPeer peer, object userData)
    {
    }

    public void OnNtpResponse(NtpPacket packet)
    {
    }

    public void OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress)
    {
    }

    private async Task<IPAddress?> Resolve(string host)
    {
        using var timeout = new CancellationTokenSource(resolveTimeoutMs);
        try
        {
            var addresses = await resolver(host, timeout.Token).WaitAsync(timeout.Token).ConfigureAwait(false);
            return addresses.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>On the game's thread: sends the connect request once the address is known, or reports the failure.</summary>
    private void ConnectWhenResolved()
    {
        var task = resolving!;
        if (!task.IsCompleted)
            return;
        resolving = null;
        address = task.Result;
        peer = address is null ? null : manager.Connect(new IPEndPoint(address, port), hello);
        AskingNow();
        if (peer is null)
        {
            onDisconnect(DisconnectCause.ConnectFailed);
            return;
        }
        Flush();
    }

    /// <summary>
    /// The server moved this client to the network loop that holds its room: connect there with the same hello and
    /// the ticket, on the same socket. The game sees nothing of it: the room request it made is answered there.
    /// </summary>
    private bool TryMove(byte[] data)
    {
        if (address is null || MoveMessage.FromDisconnectData(data) is not { } move || ++moves > MaxMoves)
            return false;
        var withTicket = new PacketWriter(hello.Length + move.Ticket.Length + 2);
        withTicket.WriteBytes(hello);
        withTicket.WriteString(move.Ticket);
        connected = false;
        peer = manager.Connect(new IPEndPoint(address, move.Port), withTicket.Written.ToArray());
        AskingNow();
        if (peer is null)
            return false;
        Flush();
        return true;
    }

    /// <summary>A connect request went out: its retries start quick again.</summary>
    private void AskingNow()
    {
        askedSince = clock.Elapsed.TotalMilliseconds;
        manager.ReconnectDelay = ConnectRetry.DelayAfter(0);
    }

    /// <summary>The cause the server gave; a close without one is a lost connection, not a shutdown.</summary>
    private DisconnectCause ServerCause(byte[] data)
    {
        if (data.Length >= 1 && Enum.IsDefined((DisconnectCause)data[0]))
            return (DisconnectCause)data[0];
        return connected ? DisconnectCause.ConnectionLost : DisconnectCause.ConnectFailed;
    }
}
