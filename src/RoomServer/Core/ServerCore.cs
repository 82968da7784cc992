using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// One network loop's event handler. Runs only on its loop's thread (the transport is in manual mode), so its
/// sessions and rooms need no lock; what the loops share is in <see cref="LoopGroup"/>. A malformed or forbidden packet drops its sender; nothing a client sends reaches another
/// client without being decoded and encoded again.
/// </summary>
internal sealed class ServerCore : INetEventListener
{
    private const double CheckEverySeconds = 0.25;

    private readonly RoomServerSettings settings;
    private readonly CompiledPolicy policy;
    private readonly LoopGroup group;
    private readonly int loop;
    private readonly Outbox outbox = new();
    private readonly Matchmaker matchmaker;
    private readonly RpcRelay rpc;
    private readonly ViewRelay views;
    private readonly StateRelay states;
    private readonly ScoreRelay scores;
    private readonly HashSet<Session> sessions = [];
    private readonly List<Session> checking = [];
    private readonly List<Session> backlogged = [];
    private double nextCheck;

    public ServerCore(LoopGroup group, int loop)
    {
        this.group = group;
        this.loop = loop;
        settings = group.Settings;
        policy = group.Policy;
        matchmaker = new Matchmaker(group, loop, outbox, Move, backlogged.Add);
        rpc = new RpcRelay(policy, outbox, Drops);
        views = new ViewRelay(policy, outbox, Drops);
        states = new StateRelay(outbox, Drops);
        scores = new ScoreRelay(policy, outbox, Drops);
    }

    public DropCounter Drops => group.Drops;

    public int SessionCount => sessions.Count;

    private double Now => group.Now;

    public void OnConnectionRequest(ConnectionRequest request)
    {
        if (group.Stopping)
        {
            request.Reject([(byte)DisconnectCause.ServerShutdown]);
            return;
        }
        var address = request.RemoteEndPoint.Address;
        if (!group.Addresses.TryOpen(address, out int total, out int pending))
        {
            Drops.Add("connect: too many from one address");
            Log("refuse", $"refused {request.RemoteEndPoint}: too many connections from the address ({total} open, {pending} unanswered)");
            request.Reject([(byte)DisconnectCause.TooManyConnections]);
            return;
        }
        var refusal = Admit(request, out var session);
        if (refusal is { } cause)
        {
            group.Addresses.Close(address, answered: false);
            request.Reject([(byte)cause]);
            return;
        }
        // Sent here: in manual mode the transport raises its connected event inside Accept(), before the tag is set.
        new WelcomeMessage(session!.UserId, session.Nickname).Write(outbox.Begin());
        outbox.ToPeer(session);
        Log("connect", $"connected {session.Describe()} version {TextRules.ForLog(session.GameVersion)} from {session.Peer} ({group.Users}/{settings.MaxUsers} users)");
        if (session.Arrival is { } plan)
        {
            session.Arrival = null;
            matchmaker.Arrive(session, plan);
        }
    }

    /// <summary>Reads the hello (and a moving client's ticket) and accepts; the refusal's cause otherwise.</summary>
    private DisconnectCause? Admit(ConnectionRequest request, out Session? session)
    {
        session = null;
        HelloMessage hello;
        try
        {
            var reader = new PacketReader(request.Data.GetRemainingBytesSpan());
            hello = HelloMessage.Read(ref reader);
        }
        catch (ProtocolException)
        {
            Log("refuse", $"refused {request.RemoteEndPoint}: invalid handshake");
            return DisconnectCause.InvalidHandshake;
        }
        MoveTicket? ticket = null;
        if (hello.Ticket.Length > 0)
        {
            ticket = group.Tickets.Redeem(hello.Ticket, loop, request.RemoteEndPoint, hello.Secret, Now);
            if (ticket is null)
            {
                Drops.Add("connect: ticket refused");
                Log("refuse", $"refused {request.RemoteEndPoint}: unknown, used, expired or someone else's ticket");
                return DisconnectCause.TicketRefused;
            }
        }
        MakeRoomForNewcomer();
        if (!group.TryTakeUser())
        {
            Log("refuse", $"refused {request.RemoteEndPoint}: server full ({settings.MaxUsers} users)");
            return DisconnectCause.MaxConcurrentUsers;
        }
        var peer = request.Accept();
        // The public id comes from the secret, never from the client's word, so nobody can take another's id; a
        // moving client keeps what its first loop gave it.
        string userId = ticket?.UserId ?? (hello.Secret.Length > 0 ? PlayerIdentity.PublicIdOf(hello.Secret) : $"guest-{group.NextGuest()}");
        string nickname = ticket?.Nickname ?? TextRules.Nickname(hello.Nickname, policy.Source.MaxNicknameLength);
        session = new Session(peer, userId, nickname, ticket?.GameVersion ?? hello.GameVersion, policy.Source)
        {
            AcceptedAt = Now,
            LobbySince = Now,
            Arrival = ticket?.Plan,
            RoomRequests = ticket?.RoomRequests ?? TokenBucket.From(policy.Source.RoomRequestRate),
        };
        peer.Tag = session;
        sessions.Add(session);
        // A moving client finished its handshake with the first loop, which its ticket proves: it holds no
        // unanswered place (else a few moves would fill the address's share until the next round trip).
        if (ticket is not null)
            MarkAnswered(session);
        return null;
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
            _ when group.Stopping => DisconnectCause.ServerShutdown,
            _ => DisconnectCause.Kicked,
        };
        Log("disconnect", $"disconnected {session.Describe()}: {cause} ({group.Users}/{settings.MaxUsers} users)");
    }

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        if (peer.Tag is not Session session || !sessions.Contains(session))
            return;
        var data = reader.GetRemainingBytesSpan();
        session.DeliveredBytes += data.Length;
        session.DeliveredMessages++;
        MarkAnswered(session);
        try
        {
            Dispatch(session, data);
        }
        catch (ProtocolException e)
        {
            Kick(session, DisconnectCause.MalformedMessage, $"malformed packet: {e.Message}");
        }
        catch (ArgumentException e)
        {
            // A value that decodes but cannot be relayed (for example a string that cannot be encoded again).
            Kick(session, DisconnectCause.MalformedMessage, $"invalid packet: {e.Message}");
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

    public void Log(string kind, string line) => group.Log.Write(kind, line, Now);

    /// <summary>Hands joiners what they are owed of their room's buffer, as fast as their send queues take it; run every loop turn.</summary>
    public void SendBacklogs()
    {
        int pace = Math.Clamp(settings.MaxQueuedPacketsPerClient / 4, 1, 256);
        for (int i = backlogged.Count - 1; i >= 0; i--)
        {
            var session = backlogged[i];
            if (session.Backlog is not { } backlog || !sessions.Contains(session) || backlog.Drain(session.Peer, pace))
            {
                session.Backlog = null;
                backlogged.RemoveAt(i);
            }
        }
    }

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
        if (loop == 0)
        {
            group.Log.Flush(now);
            group.Tickets.Sweep(now);
        }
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
            if (session.Room is null && now - session.LobbySince > settings.LobbyTimeoutMs / 1000.0)
            {
                Kick(session, DisconnectCause.IdleTimeout, session.HasJoined
                    ? $"sat in the lobby {settings.LobbyTimeoutMs / 1000.0:0.#} s after leaving its room"
                    : $"joined no room within {settings.LobbyTimeoutMs / 1000.0:0.#} s of connecting");
                continue;
            }
            // messages the room sent while the client's backlog waits count as queued: without the pacing they would be
            int queued = peer.GetPacketsCountInReliableQueue(ordered: true) + peer.GetPacketsCountInReliableQueue(ordered: false) +
                (session.Backlog?.LiveWaiting ?? 0);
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
            var statistics = peer.Statistics;
            if (session.DroppedBytes.Check(statistics.BytesReceived, statistics.PacketsReceived, session.DeliveredBytes, session.DeliveredMessages))
                Kick(session, DisconnectCause.MessageTooLarge, $"{session.DroppedBytes.Missing} bytes received in {DroppedBytesWatch.WindowChecks * CheckEverySeconds:0.#} s that the transport did not deliver (a message over the fragment limit)");
        }
    }

    /// <summary>Once the free places fall to the newcomers' share, a client idle in the lobby makes way.</summary>
    private void MakeRoomForNewcomer()
    {
        int reserve = Math.Max(1, (int)Math.Ceiling(settings.MaxUsers * settings.NewcomerShare));
        if (settings.MaxUsers - group.Users > reserve)
            return;
        if (LobbyIdlers.PickVictim(sessions, Now, settings.LobbyGraceMs / 1000.0) is { } idler)
            Kick(idler, DisconnectCause.IdleTimeout, $"gave its place to a newcomer ({Now - idler.LobbySince:0.#} s in the lobby, {group.Users}/{settings.MaxUsers} users)");
    }

    private void MarkAnswered(Session session)
    {
        if (session.Answered)
            return;
        session.Answered = true;
        group.Addresses.Answered(session.Address);
    }

    /// <summary>Removes the session and its place in its address's counts; false when it was gone already.</summary>
    private bool Forget(Session session)
    {
        if (!sessions.Remove(session))
            return false;
        group.Addresses.Close(session.Address, session.Answered);
        group.ReleaseUser();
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
        Log("disconnect", $"disconnected {session.Describe()}: {cause} ({group.Users}/{settings.MaxUsers} users)");
    }

    /// <summary>
    /// Sends the client to the loop that holds (or will hold) its room, with a ticket to show there. Its place here
    /// is freed at once; a full ticket book refuses the request instead.
    /// </summary>
    private void Move(Session session, int target, PlannedJoin plan)
    {
        var ticket = new MoveTicket(target, session.UserId, session.UserId.StartsWith("guest-", StringComparison.Ordinal), session.Address,
            session.Nickname, session.GameVersion, plan, session.RoomRequests);
        if (group.Tickets.Issue(ticket, Now) is not { } token)
        {
            Drops.Add("move: ticket book full");
            matchmaker.Fail(session, plan.Operation, JoinFailureReason.TooManyRequests);
            return;
        }
        Forget(session);
        session.Peer.Disconnect(new MoveMessage(group.Ports[target], token).ToDisconnectData());
        Log("move", $"moved {session.Describe()} to loop {target} for room {TextRules.ForLog(plan.RoomName)}");
    }
}
