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
    private readonly RoomServerSettings _settings;
    private readonly CompiledPolicy _policy;
    private readonly Outbox _outbox = new();
    private readonly Matchmaker _matchmaker;
    private readonly RpcRelay _rpc;
    private readonly ViewRelay _views;
    private readonly StateRelay _states;
    private readonly ScoreRelay _scores;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly HashSet<Session> _sessions = [];
    private int _guests;

    public ServerCore(RoomServerSettings settings, CompiledPolicy policy)
    {
        _settings = settings;
        _policy = policy;
        _matchmaker = new Matchmaker(settings.Directory ?? new InMemoryRoomDirectory(), policy, _outbox, Log);
        _rpc = new RpcRelay(policy, _outbox, Drops);
        _views = new ViewRelay(policy, _outbox, Drops);
        _states = new StateRelay(_outbox, Drops);
        _scores = new ScoreRelay(policy, _outbox, Drops);
    }

    public DropCounter Drops { get; } = new();

    public int SessionCount => _sessions.Count;

    public int RoomCount => _matchmaker.RoomCount;

    public bool Stopping { get; set; }

    private double Now => _clock.Elapsed.TotalSeconds;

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
        if (_sessions.Count >= _settings.MaxUsers)
        {
            Log($"refused {TextRules.ForLog(hello.UserId)} from {request.RemoteEndPoint}: server full ({_settings.MaxUsers} users)");
            request.Reject([(byte)DisconnectCause.MaxConcurrentUsers]);
            return;
        }
        var peer = request.Accept();
        string userId = hello.UserId.Length > 0 ? hello.UserId : $"guest-{++_guests}";
        var session = new Session(peer, userId, TextRules.Nickname(hello.Nickname, _policy.Source.MaxNicknameLength), hello.GameVersion, _policy.Source);
        peer.Tag = session;
        _sessions.Add(session);
        // Sent here: in manual mode the transport raises its connected event inside Accept(), before the tag is set.
        new WelcomeMessage(session.UserId, session.Nickname).Write(_outbox.Begin());
        _outbox.ToPeer(session);
        Log($"connected {session.Describe()} version {TextRules.ForLog(session.GameVersion)} from {peer} ({_sessions.Count}/{_settings.MaxUsers} users)");
    }

    public void OnPeerConnected(NetPeer peer)
    {
    }

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (peer.Tag is not Session session || !_sessions.Remove(session))
            return;
        _matchmaker.Leave(session, acknowledge: false);
        var cause = disconnectInfo.Reason switch
        {
            DisconnectReason.Timeout => DisconnectCause.ServerTimeout,
            DisconnectReason.RemoteConnectionClose => DisconnectCause.ClientDisconnect,
            _ when Stopping => DisconnectCause.ServerShutdown,
            _ => DisconnectCause.Kicked,
        };
        Log($"disconnected {session.Describe()}: {cause} ({_sessions.Count}/{_settings.MaxUsers} users)");
    }

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        if (peer.Tag is not Session session || !_sessions.Contains(session))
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

    public void Log(string line) => _settings.Log?.Invoke(line);

    private void Dispatch(Session session, ReadOnlySpan<byte> data)
    {
        var reader = new PacketReader(data);
        var type = (MessageType)reader.ReadByte();
        switch (type)
        {
            case MessageType.JoinRandom:
                var random = JoinRandomRequest.Read(ref reader);
                reader.ExpectEnd();
                _matchmaker.JoinRandom(session, random);
                break;
            case MessageType.CreateRoom or MessageType.JoinOrCreate or MessageType.JoinRoom:
                var room = RoomRequest.Read(type, ref reader);
                reader.ExpectEnd();
                _matchmaker.Handle(session, room);
                break;
            case MessageType.LeaveRoom:
                reader.ExpectEnd();
                _matchmaker.Leave(session, acknowledge: true);
                break;
            case MessageType.Instantiate:
                var instantiate = InstantiateMessage.Read(ref reader);
                reader.ExpectEnd();
                _views.Handle(session, instantiate);
                break;
            case MessageType.Rpc:
                var rpc = RpcRequest.Read(ref reader);
                reader.ExpectEnd();
                _rpc.Handle(session, rpc, Now);
                break;
            case MessageType.SetScore or MessageType.AddScore:
                var score = ScoreMessage.Read(type, ref reader);
                reader.ExpectEnd();
                if (type == MessageType.SetScore)
                    _scores.Set(session, score.Value);
                else
                    _scores.Add(session, score.Actor, score.Value, Now);
                break;
            case MessageType.StateBatch:
                _states.Handle(session, ref reader, Now);
                break;
            default:
                throw new ProtocolException($"Unexpected message type {(byte)type}.");
        }
    }

    private void Kick(Session session, string why)
    {
        Log($"kicking {session.Describe()}: {why}");
        _sessions.Remove(session);
        _matchmaker.Leave(session, acknowledge: false);
        session.Peer.Disconnect([(byte)DisconnectCause.Kicked]);
        Log($"disconnected {session.Describe()}: {DisconnectCause.Kicked} ({_sessions.Count}/{_settings.MaxUsers} users)");
    }
}
