using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// The server's event handler. Runs only on the server thread (the transport is in manual mode), so no state
/// here needs a lock. A malformed or forbidden packet drops its sender; nothing a client sends reaches another
/// client without being decoded and encoded again.
/// </summary>
internal sealed class ServerCore : INetEventListener
{
    // Per packet the transport adds headers, acknowledgements and pings that never reach the server.
    private const int TransportBytesPerPacket = 48;
    private const int BytesInFlightAllowance = 16 * 1024;
    private const double CheckEverySeconds = 0.25;

    private readonly RoomServerSettings settings;
    private readonly CompiledPolicy policy;
    private readonly Outbox outbox = new();
    private readonly Matchmaker matchmaker;
    private readonly RpcRelay rpc;
    private readonly ViewRelay views;
    private readonly StateRelay states;
    private readonly ScoreRelay scores;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly HashSet<Session> sessions = [];
    private readonly List<Session> checking = [];
    private readonly Dictionary<IPAddress, AddressCount> addresses = [];
    private readonly LogLimiter log;
    private double nextCheck;
    private int guests;

    public ServerCore(RoomServerSettings settings, CompiledPolicy policy)
    {
        this.settings = settings;
        this.policy = policy;
        log = new LogLimiter(settings.Log);
        matchmaker = new Matchmaker(settings.Directory ?? new InMemoryRoomDirectory(), policy, outbox, Log, settings.MaxActorsPerRoom);
        rpc = new RpcRelay(policy, outbox, Drops);
        views = new ViewRelay(policy, outbox, Drops);
        states = new StateRelay(outbox, Drops);
        scores = new ScoreRelay(policy, outbox, Drops);
    }

    public DropCounter Drops { get; } = new();

    public int SessionCount => sessions.Count;

    public int RoomCount => matchmaker.RoomCount;

    public bool Stopping { get; set; }

    private double Now => clock.Elapsed.TotalSeconds;

    public void OnConnectionRequest(ConnectionRequest request)
    {
        if (Stopping)
        {
            request.Reject([(byte)DisconnectCause.ServerShutdown]);
            return;
        }
        var address = request.RemoteEndPoint.Address;
        var count = addresses.GetValueOrDefault(address);
        if (count.Total >= settings.MaxConnectionsPerAddress || count.Pending >= settings.MaxPendingPerAddress)
        {
            Drops.Add("connect: too many from one address");
            Log("refuse", $"refused {request.RemoteEndPoint}: too many connections from the address ({count.Total} open, {count.Pending} unanswered)");
            request.Reject([(byte)DisconnectCause.TooManyConnections]);
            return;
        }
        HelloMessage hello;
        try
        {
            var reader = new PacketReader(request.Data.GetRemainingBytesSpan());
            hello = HelloMessage.Read(ref reader);
        }
        catch (ProtocolException)
        {
            Log("refuse", $"refused {request.RemoteEndPoint}: invalid handshake");
            request.Reject([(byte)DisconnectCause.InvalidHandshake]);
            return;
        }
        if (sessions.Count >= settings.MaxUsers)
        {
            Log("refuse", $"refused {request.RemoteEndPoint}: server full ({settings.MaxUsers} users)");
            request.Reject([(byte)DisconnectCause.MaxConcurrentUsers]);
            return;
        }
        var peer = request.Accept();
        // The public id comes from the secret, never from the client's word, so nobody can take another's id.
        string userId = hello.Secret.Length > 0 ? PlayerIdentity.PublicIdOf(hello.Secret) : $"guest-{++guests}";
        var session = new Session(peer, userId, TextRules.Nickname(hello.Nickname, policy.Source.MaxNicknameLength), hello.GameVersion, policy.Source)
        {
            AcceptedAt = Now,
        };
        peer.Tag = session;
        sessions.Add(session);
        addresses[address] = new AddressCount(count.Total + 1, count.Pending + 1);
        // Sent here: in manual mode the transport raises its connected event inside Accept(), before the tag is set.
        new WelcomeMessage(session.UserId, session.Nickname).Write(outbox.Begin());
        outbox.ToPeer(session);
        Log("connect", $"connected {session.Describe()} version {TextRules.ForLog(session.GameVersion)} from {peer} ({sessions.Count}/{settings.MaxUsers} users)");
    }

    public void OnPeerConnected(NetPeer peer)
    {
    }

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (peer.Tag is not Session session || !Forget(session))
            return;
        matchmaker.Leave(session, acknowledge: false);
        var cause = disconnectInfo.Reason switch
        {
            DisconnectReason.Timeout => DisconnectCause.ServerTimeout,
            DisconnectReason.RemoteConnectionClose => DisconnectCause.ClientDisconnect,
            _ when Stopping => DisconnectCause.ServerShutdown,
            _ => DisconnectCause.Kicked,
        };
        Log("disconnect", $"disconnected {session.Describe()}: {cause} ({sessions.Count}/{settings.MaxUsers} users)");
    }

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        if (peer.Tag is not Session session || !sessions.Contains(session))
            return;
        var data = reader.GetRemainingBytesSpan();
        session.DeliveredBytes += data.Length;
        MarkAnswered(session);
        try
        {
            Dispatch(session, data);
        }
        catch (ProtocolException e)
        {
            Kick(session, DisconnectCause.Kicked, $"malformed packet: {e.Message}");
        }
        catch (ArgumentException e)
        {
            // A value that decodes but cannot be relayed (for example a string that cannot be encoded again).
            Kick(session, DisconnectCause.Kicked, $"invalid packet: {e.Message}");
        }
        catch (Exception e)
        {
            // A fault of ours that this packet found: drop its sender rather than the whole server.
            Log("error", $"internal error on a packet of {session.Describe()}: {e}");
            Kick(session, DisconnectCause.Kicked, "internal error");
        }
    }

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) => Log("network", $"network error {socketError} at {endPoint}");

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
    {
    }

    /// <summary>A round trip came back: the client is really there.</summary>
    public void OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
        if (peer.Tag is Session session && sessions.Contains(session))
            MarkAnswered(session);
    }

    public void OnMessageDelivered(NetPeer peer, object userData)
    {
    }

    public void OnNtpResponse(LiteNetLib.Utils.NtpPacket packet)
    {
    }

    public void OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress)
    {
    }

    public void Log(string kind, string line) => log.Write(kind, line, Now);

    /// <summary>
    /// The checks that no single packet triggers, a few times a second: unanswered handshakes, clients that do
    /// not take what is sent to them, and messages the transport dropped for their size.
    /// </summary>
    public void Tick()
    {
        double now = Now;
        if (now < nextCheck)
            return;
        nextCheck = now + CheckEverySeconds;
        log.Flush(now);
        checking.Clear();
        checking.AddRange(sessions);
        foreach (var session in checking)
        {
            var peer = session.Peer;
            if (!session.Answered && now - session.AcceptedAt > settings.HandshakeTimeoutMs / 1000.0)
            {
                Kick(session, DisconnectCause.HandshakeTimeout, "no answer since the connection was accepted");
                continue;
            }
            int queued = peer.GetPacketsCountInReliableQueue(ordered: true) + peer.GetPacketsCountInReliableQueue(ordered: false);
            if (queued <= settings.MaxQueuedPacketsPerClient)
            {
                session.OverQueueSince = double.NaN;
            }
            else
            {
                if (double.IsNaN(session.OverQueueSince))
                    session.OverQueueSince = now;
                if (now - session.OverQueueSince >= settings.SendQueueGraceSeconds || queued > 4 * settings.MaxQueuedPacketsPerClient)
                {
                    Kick(session, DisconnectCause.SendQueueFull, $"{queued} packets wait for acknowledgement (bound {settings.MaxQueuedPacketsPerClient})");
                    continue;
                }
            }
            // A message over the fragment limit is dropped by the transport without a word: its bytes arrive but
            // never come out. Seen on two checks in a row, it is no message still on its way.
            var statistics = peer.Statistics;
            long missing = statistics.BytesReceived - session.DeliveredBytes - (statistics.PacketsReceived * TransportBytesPerPacket);
            bool seen = missing > BytesInFlightAllowance;
            if (seen && session.MissingBytesSeen)
            {
                Kick(session, DisconnectCause.MessageTooLarge, $"{missing} bytes received that the transport did not deliver (a message over the fragment limit)");
                continue;
            }
            session.MissingBytesSeen = seen;
        }
    }

    private void MarkAnswered(Session session)
    {
        if (session.Answered)
            return;
        session.Answered = true;
        var count = addresses.GetValueOrDefault(session.Address);
        addresses[session.Address] = count with { Pending = Math.Max(0, count.Pending - 1) };
    }

    /// <summary>Removes the session and its place in its address's counts; false when it was gone already.</summary>
    private bool Forget(Session session)
    {
        if (!sessions.Remove(session))
            return false;
        var count = addresses.GetValueOrDefault(session.Address);
        var left = new AddressCount(count.Total - 1, session.Answered ? count.Pending : count.Pending - 1);
        if (left.Total <= 0)
            addresses.Remove(session.Address);
        else
            addresses[session.Address] = left;
        return true;
    }

    private void Dispatch(Session session, ReadOnlySpan<byte> data)
    {
        var reader = new PacketReader(data);
        var type = (MessageType)reader.ReadByte();
        switch (type)
        {
            case MessageType.JoinRandom:
                var random = JoinRandomRequest.Read(ref reader);
                reader.ExpectEnd();
                if (TakeRoomRequest(session, RoomOperation.JoinRandom))
                    matchmaker.JoinRandom(session, random);
                break;
            case MessageType.CreateRoom or MessageType.JoinOrCreate or MessageType.JoinRoom:
                var room = RoomRequest.Read(type, ref reader);
                reader.ExpectEnd();
                if (TakeRoomRequest(session, Matchmaker.OperationOf(type)))
                    matchmaker.Handle(session, room);
                break;
            case MessageType.LeaveRoom:
                reader.ExpectEnd();
                matchmaker.Leave(session, acknowledge: true);
                break;
            case MessageType.Instantiate:
                var instantiate = InstantiateMessage.Read(ref reader);
                reader.ExpectEnd();
                if (session.Instantiations.TryTake(Now))
                    views.Handle(session, instantiate);
                else
                    Drops.Add("instantiate: rate");
                break;
            case MessageType.Rpc:
                var call = RpcRequest.Read(ref reader);
                reader.ExpectEnd();
                rpc.Handle(session, call, Now);
                break;
            case MessageType.SetScore or MessageType.AddScore:
                var score = ScoreMessage.Read(type, ref reader);
                reader.ExpectEnd();
                if (!session.Scores.TryTake(Now))
                    Drops.Add("score: rate");
                else if (type == MessageType.SetScore)
                    scores.Set(session, score.Value);
                else
                    scores.Add(session, score.Actor, score.Value, Now);
                break;
            case MessageType.StateBatch:
                states.Handle(session, ref reader, Now);
                break;
            default:
                throw new ProtocolException($"Unexpected message type {(byte)type}.");
        }
    }

    /// <summary>Joins and creations are rate limited; leaving is not, and leaving alone costs nothing.</summary>
    private bool TakeRoomRequest(Session session, RoomOperation operation)
    {
        if (session.RoomRequests.TryTake(Now))
            return true;
        Drops.Add("room: rate");
        matchmaker.Fail(session, operation, JoinFailureReason.TooManyRequests);
        return false;
    }

    private void Kick(Session session, DisconnectCause cause, string why)
    {
        Log("kick", $"kicking {session.Describe()}: {why}");
        Forget(session);
        matchmaker.Leave(session, acknowledge: false);
        session.Peer.Disconnect([(byte)cause]);
        Log("disconnect", $"disconnected {session.Describe()}: {cause} ({sessions.Count}/{settings.MaxUsers} users)");
    }

    private readonly record struct AddressCount(int Total, int Pending);
}
