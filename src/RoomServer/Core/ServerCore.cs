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
    private int guests;

    public ServerCore(RoomServerSettings settings, CompiledPolicy policy)
    {
        this.settings = settings;
        this.policy = policy;
        matchmaker = new Matchmaker(settings.Directory ?? new InMemoryRoomDirectory(), policy, outbox, Log);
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
        HelloMessage hello;
        try
        {
            var reader = new PacketReader(request.Data.GetRemainingBytesSpan());
            hello = HelloMessage.Read(ref reader);
            if (TextRules.HasControl(hello.UserId))
                throw new ProtocolException("Control characters in the user id.");
        }
        catch (ProtocolException)
        {
            Log($"refused {request.RemoteEndPoint}: invalid handshake");
            request.Reject([(byte)DisconnectCause.InvalidHandshake]);
            return;
        }
        if (sessions.Count >= settings.MaxUsers)
        {
            Log($"refused {TextRules.ForLog(hello.UserId)} from {request.RemoteEndPoint}: server full ({settings.MaxUsers} users)");
            request.Reject([(byte)DisconnectCause.MaxConcurrentUsers]);
            return;
        }
        var peer = request.Accept();
        string userId = hello.UserId.Length > 0 ? hello.UserId : $"guest-{++guests}";
        var session = new Session(peer, userId, TextRules.Nickname(hello.Nickname, policy.Source.MaxNicknameLength), hello.GameVersion, policy.Source);
        peer.Tag = session;
        sessions.Add(session);
        // Sent here: in manual mode the transport raises its connected event inside Accept(), before the tag is set.
        new WelcomeMessage(session.UserId, session.Nickname).Write(outbox.Begin());
        outbox.ToPeer(session);
        Log($"connected {session.Describe()} version {TextRules.ForLog(session.GameVersion)} from {peer} ({sessions.Count}/{settings.MaxUsers} users)");
    }

    public void OnPeerConnected(NetPeer peer)
    {
    }

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (peer.Tag is not Session session || !sessions.Remove(session))
            return;
        matchmaker.Leave(session, acknowledge: false);
        var cause = disconnectInfo.Reason switch
        {
            DisconnectReason.Timeout => DisconnectCause.ServerTimeout,
            DisconnectReason.RemoteConnectionClose => DisconnectCause.ClientDisconnect,
            _ when Stopping => DisconnectCause.ServerShutdown,
            _ => DisconnectCause.Kicked,
        };
        Log($"disconnected {session.Describe()}: {cause} ({sessions.Count}/{settings.MaxUsers} users)");
    }

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        if (peer.Tag is not Session session || !sessions.Contains(session))
            return;
        try
        {
            Dispatch(session, reader.GetRemainingBytesSpan());
        }
        catch (ProtocolException e)
        {
            Kick(session, $"malformed packet: {e.Message}");
        }
        catch (ArgumentException e)
        {
            // A value that decodes but cannot be relayed (for example a string that cannot be encoded again).
            Kick(session, $"invalid packet: {e.Message}");
        }
        catch (Exception e)
        {
            // A fault of ours that this packet found: drop its sender rather than the whole server.
            Log($"internal error on a packet of {session.Describe()}: {e}");
            Kick(session, "internal error");
        }
    }

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) => Log($"network error {socketError} at {endPoint}");

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
    {
    }

    public void OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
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

    public void Log(string line) => settings.Log?.Invoke(line);

    private void Dispatch(Session session, ReadOnlySpan<byte> data)
    {
        var reader = new PacketReader(data);
        var type = (MessageType)reader.ReadByte();
        switch (type)
        {
            case MessageType.JoinRandom:
                var random = JoinRandomRequest.Read(ref reader);
                reader.ExpectEnd();
                matchmaker.JoinRandom(session, random);
                break;
            case MessageType.CreateRoom or MessageType.JoinOrCreate or MessageType.JoinRoom:
                var room = RoomRequest.Read(type, ref reader);
                reader.ExpectEnd();
                matchmaker.Handle(session, room);
                break;
            case MessageType.LeaveRoom:
                reader.ExpectEnd();
                matchmaker.Leave(session, acknowledge: true);
                break;
            case MessageType.Instantiate:
                var instantiate = InstantiateMessage.Read(ref reader);
                reader.ExpectEnd();
                views.Handle(session, instantiate);
                break;
            case MessageType.Rpc:
                var call = RpcRequest.Read(ref reader);
                reader.ExpectEnd();
                rpc.Handle(session, call, Now);
                break;
            case MessageType.SetScore or MessageType.AddScore:
                var score = ScoreMessage.Read(type, ref reader);
                reader.ExpectEnd();
                if (type == MessageType.SetScore)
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

    private void Kick(Session session, string why)
    {
        Log($"kicking {session.Describe()}: {why}");
        sessions.Remove(session);
        matchmaker.Leave(session, acknowledge: false);
        session.Peer.Disconnect([(byte)DisconnectCause.Kicked]);
        Log($"disconnected {session.Describe()}: {DisconnectCause.Kicked} ({sessions.Count}/{settings.MaxUsers} users)");
    }
}
