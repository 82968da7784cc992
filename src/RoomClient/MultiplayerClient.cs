using System.Diagnostics;
using System.Numerics;
using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomClient;

/// <summary>
/// The game's connection to the room server. Call <see cref="Service"/> once per frame on the main thread: every
/// event below is raised from inside it (the one exception: an All or AllBuffered call runs for its sender inside
/// <see cref="Rpc"/> itself). While <see cref="IsMessageQueueRunning"/> is false, incoming events wait, in order.
/// </summary>
public sealed class MultiplayerClient : IDisposable
{
    private readonly MultiplayerClientOptions options;
    private readonly Queue<Action> inbox = new();
    private readonly RoomModel room = new();
    private readonly Dictionary<int, PoseBuffer> tracks = [];
    private readonly StateSender states = new();
    private readonly PacketWriter writer = new(512);
    private readonly PacketWriter stateWriter = new(512);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Func<int, bool> isMine;
    private readonly Action<PacketWriter, DeliveryMethod> sendState;
    private ClientTransport? transport;
    private bool servicing;

    public MultiplayerClient(MultiplayerClientOptions? options = null)
    {
        this.options = options ?? new MultiplayerClientOptions();
        // Made once: Service() runs every frame and should not allocate.
        isMine = IsMine;
        sendState = (writer, delivery) => transport?.Send(writer, delivery);
    }

    /// <summary>Connected and ready: matchmaking may start.</summary>
    public event Action? Connected;

    public event Action<DisconnectCause>? Disconnected;

    /// <summary>A join-random, create, join-or-create or join request failed, and why.</summary>
    public event Action<RoomOperation, JoinFailureReason>? RoomOperationFailed;

    /// <summary>The room is entered; its players and master are known. Its buffered events follow.</summary>
    public event Action? JoinedRoom;

    public event Action? LeftRoom;

    public event Action<RoomPlayer>? PlayerEntered;

    /// <summary>Raised before <see cref="MasterClientSwitched"/>, so <see cref="MasterActor"/> still names the leaver if it was master.</summary>
    public event Action<RoomPlayer>? PlayerLeft;

    public event Action<RoomPlayer>? MasterClientSwitched;

    public event Action<RoomPlayer>? PlayerScoreChanged;

    /// <summary>Another player's network instantiation (own ones are returned by <see cref="Instantiate"/>).</summary>
    public event Action<NetworkView>? ViewInstantiated;

    /// <summary>A view went with its owner, or the server refused an own instantiation.</summary>
    public event Action<NetworkView>? ViewDestroyed;

    public event Action<RpcCall>? RpcReceived;

    /// <summary>A raw state sample arrived (view id, state); the smoothed pose is <see cref="TryGetViewState"/>.</summary>
    public event Action<int, ViewState>? ViewStateReceived;

    public ClientState State { get; private set; }

    public bool IsConnectedAndReady => State == ClientState.ConnectedAndReady;

    public bool InRoom => State == ClientState.Joined;

    /// <summary>The public user id the server derived from the secret; empty until connected.</summary>
    public string UserId { get; private set; } = "";

    /// <summary>The nickname as the server accepted it (cleaned and capped).</summary>
    public string Nickname { get; private set; } = "";

    public string GameVersion { get; private set; } = "";

    /// <summary>While false, incoming events are held in order; set it false while the room's scene loads.</summary>
    public bool IsMessageQueueRunning { get; set; } = true;

    /// <summary>State packets sent per second.</summary>
    public int SendRate
    {
        get => states.SendRate;
        set => states.SendRate = value;
    }

    /// <summary>How often per second the owned views' states are sampled.</summary>
    public int SerializationRate
    {
        get => states.SerializationRate;
        set => states.SerializationRate = value;
    }

    public RoomInfo? CurrentRoom => room.Info;

    public IReadOnlyList<RoomPlayer> Players => room.Players;

    public int LocalActor => room.LocalActor;

    public RoomPlayer? LocalPlayer => room.Player(room.LocalActor);

    public int MasterActor => room.MasterActor;

    public bool IsMasterClient => InRoom && room.MasterActor == room.LocalActor;

    public TrafficStatistics Statistics => transport?.Statistics ?? default;

    private double Now => Clock?.Invoke() ?? clock.Elapsed.TotalSeconds;

    /// <summary>
    /// The clock, in seconds, that stamps arrivals and sends and plays remote poses back; the game sets the engine's,
    /// so that headless runs never depend on wall time. Null: the client's own stopwatch. Set it before connecting.
    /// </summary>
    public Func<double>? Clock { get; set; }

    /// <summary>How far behind the sender remote poses play: two send intervals, so one late sample stalls nothing.</summary>
    public double PoseDelay => 2.0 / Math.Max(1, SendRate);

    /// <summary>
    /// Starts connecting; <see cref="Connected"/> or <see cref="Disconnected"/> follows. False if not disconnected.
    /// <paramref name="secret"/> is what only this player keeps (the game's stored player id); the server derives the
    /// public <see cref="UserId"/> from it (<see cref="PlayerIdentity"/>). Empty connects as a guest.
    /// </summary>
    public bool Connect(string host, int port, string gameVersion, string secret, string nickname)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (State != ClientState.Disconnected)
            return false;
        var hello = new PacketWriter();
        new HelloMessage(gameVersion, secret, nickname).Write(hello);
        GameVersion = gameVersion;
        UserId = "";
        Nickname = nickname;
        inbox.Clear();
        var started = new ClientTransport(options, OnMessage, OnTransportClosed);
        State = ClientState.Connecting;
        transport = started;
        if (!started.Start(host, port, hello.Written))
            OnTransportClosed(DisconnectCause.ConnectFailed);
        return true;
    }

    /// <summary>Says goodbye to the server; <see cref="Disconnected"/> with <see cref="DisconnectCause.ClientDisconnect"/> follows.</summary>
    public void Disconnect()
    {
        if (State is ClientState.Disconnected or ClientState.Disconnecting || transport is null)
            return;
        State = ClientState.Disconnecting;
        transport.Disconnect();
    }

    /// <summary>Receives, raises the waiting events (while the queue runs), and sends the state of owned views when due.</summary>
    public void Service()
    {
        if (servicing)
            return;
        servicing = true;
        try
        {
            transport?.Poll();
            while (IsMessageQueueRunning && inbox.TryDequeue(out var deliver))
                deliver();
            if (InRoom && transport is not null)
                states.Tick(Now, isMine, stateWriter, sendState);
        }
        finally
        {
            servicing = false;
        }
    }

    /// <summary>
    /// For tools that drive clients from threads of their own (<see cref="MultiplayerClientOptions.BackgroundThreads"/>
    /// false): sleeps until something arrives for this client or the time is up, instead of polling; call
    /// <see cref="Service"/> after it. False when the time ran out.
    /// </summary>
    public bool WaitForData(TimeSpan timeout)
    {
        if (transport is { } open)
            return open.WaitForData(timeout);
        Thread.Sleep(timeout);
        return false;
    }

    public bool JoinRandomRoom(IReadOnlyDictionary<string, string>? expectedProperties = null, byte expectedMaxPlayers = 0) =>
        Request(new JoinRandomRequest(expectedProperties ?? new Dictionary<string, string>(), expectedMaxPlayers).Write);

    /// <summary>A null or empty name lets the server name the room.</summary>
    public bool CreateRoom(string? name, RoomOptions options) =>
        Request(new RoomRequest(MessageType.CreateRoom, name ?? "", options).Write);

    public bool JoinOrCreateRoom(string name, RoomOptions options) =>
        Request(new RoomRequest(MessageType.JoinOrCreate, name, options).Write);

    public bool JoinRoom(string name) => Request(new RoomRequest(MessageType.JoinRoom, name, null).Write);

    public bool LeaveRoom()
    {
        if (!InRoom)
            return false;
        State = ClientState.Leaving;
        ResetRoom();
        writer.Reset();
        writer.WriteByte((byte)MessageType.LeaveRoom);
        Send(writer);
        return true;
    }

    public RoomPlayer? GetPlayer(int actor) => room.Player(actor);

    public NetworkView? GetView(int viewId) => room.View(viewId);

    /// <summary>The owning actor: the master for scene views (ids below 1000), 0 when unknown.</summary>
    public int GetOwner(int viewId) => room.OwnerOf(viewId);

    public bool IsMine(int viewId) => InRoom && room.OwnerOf(viewId) == room.LocalActor;

    /// <summary>
    /// Network-instantiates a resource: returns at once with the new view (the caller makes its own copy), and
    /// every other client, also later joiners, gets <see cref="ViewInstantiated"/>.
    /// </summary>
    public NetworkView Instantiate(string path, Vector3 position, Quaternion rotation, byte group = 0)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!InRoom)
            throw new InvalidOperationException("Instantiate needs a joined room.");
        if (room.LastViewIndex >= ViewIds.BlockSize - 1)
            throw new InvalidOperationException("This player has used all its view ids in the room.");
        int viewId = ViewIds.Make(room.LocalActor, ++room.LastViewIndex);
        var view = new NetworkView(viewId, room.LocalActor, path, position, rotation, group);
        room.AddView(view);
        writer.Reset();
        new InstantiateMessage(viewId, room.LocalActor, path, position, rotation, group).Write(writer, MessageType.Instantiate);
        Send(writer);
        return view;
    }

    /// <summary>
    /// Sends a call on a view. Arguments are ints, floats and strings. For All and AllBuffered the local handler
    /// runs before this returns; AllViaServer comes back through the server. False when not in a room.
    /// </summary>
    public bool Rpc(int viewId, string method, RpcTarget target, params object[] args)
    {
        ArgumentNullException.ThrowIfNull(method);
        RpcArguments.Validate(args);
        if (!InRoom)
            return false;
        if (target != RpcTarget.AllViaServer)
            RpcReceived?.Invoke(new RpcCall(viewId, method, room.LocalActor, [.. args]));
        writer.Reset();
        new RpcRequest(viewId, method, target, args).Write(writer);
        Send(writer);
        return true;
    }

    /// <summary>The current state of an owned view; sampled and sent at the configured rates.</summary>
    public void SetViewState(int viewId, ViewState state) => states.Set(viewId, state);

    /// <summary>Own views: the state last set. Remote views: the pose <see cref="PoseDelay"/> behind the sender, snapping on a big jump.</summary>
    public bool TryGetViewState(int viewId, out ViewState state)
    {
        if (IsMine(viewId))
            return states.TryGet(viewId, out state);
        if (tracks.TryGetValue(viewId, out var track))
            return track.TrySample(Now, PoseDelay, options.SnapDistance, out state);
        state = default;
        return false;
    }

    public int GetScore(int actor) => room.Player(actor)?.Score ?? 0;

    /// <summary>Sets the own score here at once; the server broadcasts it.</summary>
    public bool SetScore(int value)
    {
        if (!InRoom || LocalPlayer is not { } me)
            return false;
        me.Score = value;
        writer.Reset();
        new ScoreMessage(MessageType.SetScore, me.Actor, value).Write(writer);
        Send(writer);
        return true;
    }

    /// <summary>Asks the server to add to a player's score; the change arrives as <see cref="PlayerScoreChanged"/> if it is allowed.</summary>
    public bool AddScore(int actor, int delta)
    {
        if (!InRoom)
            return false;
        writer.Reset();
        new ScoreMessage(MessageType.AddScore, actor, delta).Write(writer);
        Send(writer);
        return true;
    }

    public void Dispose()
    {
        transport?.Close(sayGoodbye: true);
        transport = null;
        inbox.Clear();
        ResetRoom();
        State = ClientState.Disconnected;
    }

    /// <summary>Drops the connection without a goodbye, as a crashed game would; the server notices by timeout.</summary>
    internal void DropWithoutGoodbye()
    {
        transport?.Close(sayGoodbye: false);
        transport = null;
    }

    /// <summary>Sends bytes as they are, as a broken or hostile client would; only tests use it.</summary>
    internal void SendUnchecked(ReadOnlySpan<byte> packet)
    {
        writer.Reset();
        writer.WriteBytes(packet);
        Send(writer);
    }

    private bool Request(Action<PacketWriter> write)
    {
        if (State != ClientState.ConnectedAndReady)
            return false;
        State = ClientState.Joining;
        writer.Reset();
        write(writer);
        Send(writer);
        return true;
    }

    private void Send(PacketWriter writer) => transport?.Send(writer, DeliveryMethod.ReliableOrdered);

    private void ResetRoom()
    {
        room.Clear();
        tracks.Clear();
        states.Clear();
    }

    private void OnTransportClosed(DisconnectCause cause)
    {
        var closing = transport;
        inbox.Enqueue(() =>
        {
            if (transport != closing)
                return;
            transport?.Close(sayGoodbye: false);
            transport = null;
            ResetRoom();
            State = ClientState.Disconnected;
            Disconnected?.Invoke(cause);
        });
    }

    /// <summary>Decodes at once; what it changes and raises waits in the inbox until the queue runs.</summary>
    private void OnMessage(ReadOnlySpan<byte> data)
    {
        try
        {
            var reader = new PacketReader(data);
            var type = (MessageType)reader.ReadByte();
            if (type == MessageType.StateEvent)
                TakeStates(ref reader);
            else if (Decode(type, ref reader) is { } deliver)
                inbox.Enqueue(deliver);
        }
        catch (ProtocolException)
        {
            // A packet this client cannot read is dropped; the server never relays raw bytes, so this is a bug or noise.
        }
    }

    private Action? Decode(MessageType type, ref PacketReader reader)
    {
        switch (type)
        {
            case MessageType.Welcome:
                var welcome = WelcomeMessage.Read(ref reader);
                return () => OnWelcome(welcome);
            case MessageType.OperationFailed:
                var failed = OperationFailedMessage.Read(ref reader);
                return () => OnOperationFailed(failed);
            case MessageType.Joined:
                var joined = JoinedMessage.Read(ref reader);
                return () => OnJoined(joined);
            case MessageType.LeftRoom:
                return OnLeftRoom;
            case MessageType.PlayerEntered:
                var entered = PlayerRecord.Read(ref reader);
                return InRoomOnly(() => OnPlayerEntered(entered));
            case MessageType.PlayerLeft:
                var left = PlayerLeftMessage.Read(ref reader);
                return InRoomOnly(() => OnPlayerLeft(left));
            case MessageType.Instantiated:
                var made = InstantiateMessage.Read(ref reader);
                return InRoomOnly(() => OnInstantiated(made));
            case MessageType.InstantiateRefused:
                int refused = reader.ReadInt32();
                return InRoomOnly(() => DestroyView(refused));
            case MessageType.RpcEvent:
                var rpc = RpcEventMessage.Read(ref reader);
                return InRoomOnly(() => RpcReceived?.Invoke(new RpcCall(rpc.ViewId, rpc.Method, rpc.Sender, rpc.Args)));
            case MessageType.ScoreChanged:
                var score = ScoreMessage.Read(type, ref reader);
                return InRoomOnly(() => OnScore(score));
            default:
                return null;
        }
    }

    /// <summary>Room events that arrive after the client left the room belong to the old room: drop them.</summary>
    // the model is updated first and whether or not anyone listens: "?.Invoke(x)" would skip evaluating x
    private void OnPlayerEntered(PlayerRecord entered)
    {
        var player = room.Add(entered);
        PlayerEntered?.Invoke(player);
    }

    private Action InRoomOnly(Action deliver) => () =>
    {
        if (InRoom)
            deliver();
    };

    private void OnWelcome(WelcomeMessage welcome)
    {
        if (State != ClientState.Connecting)
            return;
        UserId = welcome.UserId;
        Nickname = welcome.Nickname;
        State = ClientState.ConnectedAndReady;
        Connected?.Invoke();
    }

    private void OnOperationFailed(OperationFailedMessage failed)
    {
        if (State == ClientState.Joining)
            State = ClientState.ConnectedAndReady;
        RoomOperationFailed?.Invoke(failed.Operation, failed.Reason);
    }

    private void OnJoined(JoinedMessage joined)
    {
        if (State != ClientState.Joining)
            return;
        ResetRoom();
        room.Enter(joined);
        State = ClientState.Joined;
        JoinedRoom?.Invoke();
    }

    private void OnLeftRoom()
    {
        if (State != ClientState.Leaving)
            return;
        State = ClientState.ConnectedAndReady;
        LeftRoom?.Invoke();
    }

    private void OnPlayerLeft(PlayerLeftMessage left)
    {
        foreach (int viewId in left.DestroyedViews)
            DestroyView(viewId);
        if (room.Remove(left.Actor) is { } player)
            PlayerLeft?.Invoke(player);
        if (left.NewMaster != 0)
        {
            // the scene views' poses come from the new master from now on, stamped by its own clock
            ForgetSceneViewTracks();
            room.MasterActor = left.NewMaster;
            if (room.Player(left.NewMaster) is { } master)
                MasterClientSwitched?.Invoke(master);
        }
    }

    private void ForgetSceneViewTracks()
    {
        foreach (int viewId in tracks.Keys.Where(ViewIds.IsSceneView).ToList())
            tracks.Remove(viewId);
    }

    private void OnInstantiated(InstantiateMessage made)
    {
        var view = new NetworkView(made.ViewId, made.Owner, made.Path, made.Position, made.Rotation, made.Group);
        room.AddView(view);
        ViewInstantiated?.Invoke(view);
    }

    private void DestroyView(int viewId)
    {
        tracks.Remove(viewId);
        states.Forget(viewId);
        if (room.RemoveView(viewId) is { } view)
            ViewDestroyed?.Invoke(view);
    }

    private void OnScore(ScoreMessage score)
    {
        if (room.Player(score.Actor) is not { } player)
            return;
        player.Score = score.Value;
        PlayerScoreChanged?.Invoke(player);
    }

    /// <summary>State skips the inbox: only the latest matters, and it is kept even while the queue waits.</summary>
    private void TakeStates(ref PacketReader reader)
    {
        reader.ReadInt32();
        int count = reader.ReadCount(ProtocolLimits.MaxStatesPerBatch);
        double now = Now;
        for (int i = 0; i < count; i++)
        {
            var entry = StateEntry.Read(ref reader);
            if (!tracks.TryGetValue(entry.ViewId, out var track))
                tracks[entry.ViewId] = track = new PoseBuffer();
            if (track.Add(entry, now) && IsMessageQueueRunning)
                ViewStateReceived?.Invoke(entry.ViewId, entry.State);
        }
    }
}
