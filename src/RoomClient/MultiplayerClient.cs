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
    private readonly MultiplayerClientOptions _options;
    private readonly Queue<Action> _inbox = new();
    private readonly RoomModel _room = new();
    private readonly Dictionary<int, StateTrack> _tracks = [];
    private readonly StateSender _states = new();
    private readonly PacketWriter _writer = new(512);
    private readonly PacketWriter _stateWriter = new(512);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Func<int, bool> _isMine;
    private readonly Action<PacketWriter, DeliveryMethod> _sendState;
    private ClientTransport? _transport;
    private bool _servicing;

    public MultiplayerClient(MultiplayerClientOptions? options = null)
    {
        _options = options ?? new MultiplayerClientOptions();
        // Made once: Service() runs every frame and should not allocate.
        _isMine = IsMine;
        _sendState = (writer, delivery) => _transport?.Send(writer, delivery);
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

    public string UserId { get; private set; } = "";

    /// <summary>The nickname as the server accepted it (cleaned and capped).</summary>
    public string Nickname { get; private set; } = "";

    public string GameVersion { get; private set; } = "";

    /// <summary>While false, incoming events are held in order; set it false while the room's scene loads.</summary>
    public bool IsMessageQueueRunning { get; set; } = true;

    /// <summary>State packets sent per second.</summary>
    public int SendRate
    {
        get => _states.SendRate;
        set => _states.SendRate = value;
    }

    /// <summary>How often per second the owned views' states are sampled.</summary>
    public int SerializationRate
    {
        get => _states.SerializationRate;
        set => _states.SerializationRate = value;
    }

    public RoomInfo? CurrentRoom => _room.Info;

    public IReadOnlyList<RoomPlayer> Players => _room.Players;

    public int LocalActor => _room.LocalActor;

    public RoomPlayer? LocalPlayer => _room.Player(_room.LocalActor);

    public int MasterActor => _room.MasterActor;

    public bool IsMasterClient => InRoom && _room.MasterActor == _room.LocalActor;

    public TrafficStatistics Statistics => _transport?.Statistics ?? default;

    private double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>Starts connecting; <see cref="Connected"/> or <see cref="Disconnected"/> follows. False if not disconnected.</summary>
    public bool Connect(string host, int port, string gameVersion, string userId, string nickname)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (State != ClientState.Disconnected)
            return false;
        var hello = new PacketWriter();
        new HelloMessage(gameVersion, userId, nickname).Write(hello);
        GameVersion = gameVersion;
        UserId = userId;
        Nickname = nickname;
        _inbox.Clear();
        var transport = new ClientTransport(_options, OnMessage, OnTransportClosed);
        State = ClientState.Connecting;
        _transport = transport;
        if (!transport.Start(host, port, hello.Written))
            OnTransportClosed(DisconnectCause.ConnectFailed);
        return true;
    }

    /// <summary>Says goodbye to the server; <see cref="Disconnected"/> with <see cref="DisconnectCause.ClientDisconnect"/> follows.</summary>
    public void Disconnect()
    {
        if (State is ClientState.Disconnected or ClientState.Disconnecting || _transport is null)
            return;
        State = ClientState.Disconnecting;
        _transport.Disconnect();
    }

    /// <summary>Receives, raises the waiting events (while the queue runs), and sends the state of owned views when due.</summary>
    public void Service()
    {
        if (_servicing)
            return;
        _servicing = true;
        try
        {
            _transport?.Poll();
            while (IsMessageQueueRunning && _inbox.TryDequeue(out var deliver))
                deliver();
            if (InRoom && _transport is not null)
                _states.Tick(Now, _isMine, _stateWriter, _sendState);
        }
        finally
        {
            _servicing = false;
        }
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
        _writer.Reset();
        _writer.WriteByte((byte)MessageType.LeaveRoom);
        Send(_writer);
        return true;
    }

    public RoomPlayer? GetPlayer(int actor) => _room.Player(actor);

    public NetworkView? GetView(int viewId) => _room.View(viewId);

    /// <summary>The owning actor: the master for scene views (ids below 1000), 0 when unknown.</summary>
    public int GetOwner(int viewId) => _room.OwnerOf(viewId);

    public bool IsMine(int viewId) => InRoom && _room.OwnerOf(viewId) == _room.LocalActor;

    /// <summary>
    /// Network-instantiates a resource: returns at once with the new view (the caller makes its own copy), and
    /// every other client, also later joiners, gets <see cref="ViewInstantiated"/>.
    /// </summary>
    public NetworkView Instantiate(string path, Vector3 position, Quaternion rotation, byte group = 0)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!InRoom)
            throw new InvalidOperationException("Instantiate needs a joined room.");
        if (_room.LastViewIndex >= ViewIds.BlockSize - 1)
            throw new InvalidOperationException("This player has used all its view ids in the room.");
        int viewId = ViewIds.Make(_room.LocalActor, ++_room.LastViewIndex);
        var view = new NetworkView(viewId, _room.LocalActor, path, position, rotation, group);
        _room.AddView(view);
        _writer.Reset();
        new InstantiateMessage(viewId, _room.LocalActor, path, position, rotation, group).Write(_writer, MessageType.Instantiate);
        Send(_writer);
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
            RpcReceived?.Invoke(new RpcCall(viewId, method, _room.LocalActor, [.. args]));
        _writer.Reset();
        new RpcRequest(viewId, method, target, args).Write(_writer);
        Send(_writer);
        return true;
    }

    /// <summary>The current state of an owned view; sampled and sent at the configured rates.</summary>
    public void SetViewState(int viewId, ViewState state) => _states.Set(viewId, state);

    /// <summary>Own views: the state last set. Remote views: the pose between the latest two samples, snapping on a big jump.</summary>
    public bool TryGetViewState(int viewId, out ViewState state)
    {
        if (IsMine(viewId))
            return _states.TryGet(viewId, out state);
        if (_tracks.TryGetValue(viewId, out var track))
            return track.TrySample(Now, _options.SnapDistance, out state);
        state = default;
        return false;
    }

    public int GetScore(int actor) => _room.Player(actor)?.Score ?? 0;

    /// <summary>Sets the own score here at once; the server broadcasts it.</summary>
    public bool SetScore(int value)
    {
        if (!InRoom || LocalPlayer is not { } me)
            return false;
        me.Score = value;
        _writer.Reset();
        new ScoreMessage(MessageType.SetScore, me.Actor, value).Write(_writer);
        Send(_writer);
        return true;
    }

    /// <summary>Asks the server to add to a player's score; the change arrives as <see cref="PlayerScoreChanged"/> if it is allowed.</summary>
    public bool AddScore(int actor, int delta)
    {
        if (!InRoom)
            return false;
        _writer.Reset();
        new ScoreMessage(MessageType.AddScore, actor, delta).Write(_writer);
        Send(_writer);
        return true;
    }

    public void Dispose()
    {
        _transport?.Close(sayGoodbye: true);
        _transport = null;
        _inbox.Clear();
        ResetRoom();
        State = ClientState.Disconnected;
    }

    /// <summary>Drops the connection without a goodbye, as a crashed game would; the server notices by timeout.</summary>
    internal void DropWithoutGoodbye()
    {
        _transport?.Close(sayGoodbye: false);
        _transport = null;
    }

    private bool Request(Action<PacketWriter> write)
    {
        if (State != ClientState.ConnectedAndReady)
            return false;
        State = ClientState.Joining;
        _writer.Reset();
        write(_writer);
        Send(_writer);
        return true;
    }

    private void Send(PacketWriter writer) => _transport?.Send(writer, DeliveryMethod.ReliableOrdered);

    private void ResetRoom()
    {
        _room.Clear();
        _tracks.Clear();
        _states.Clear();
    }

    private void OnTransportClosed(DisconnectCause cause)
    {
        var transport = _transport;
        _inbox.Enqueue(() =>
        {
            if (_transport != transport)
                return;
            _transport?.Close(sayGoodbye: false);
            _transport = null;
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
                _inbox.Enqueue(deliver);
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
        var player = _room.Add(entered);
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
        _room.Enter(joined);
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
        if (_room.Remove(left.Actor) is { } player)
            PlayerLeft?.Invoke(player);
        if (left.NewMaster != 0)
        {
            _room.MasterActor = left.NewMaster;
            if (_room.Player(left.NewMaster) is { } master)
                MasterClientSwitched?.Invoke(master);
        }
    }

    private void OnInstantiated(InstantiateMessage made)
    {
        var view = new NetworkView(made.ViewId, made.Owner, made.Path, made.Position, made.Rotation, made.Group);
        _room.AddView(view);
        ViewInstantiated?.Invoke(view);
    }

    private void DestroyView(int viewId)
    {
        _tracks.Remove(viewId);
        _states.Forget(viewId);
        if (_room.RemoveView(viewId) is { } view)
            ViewDestroyed?.Invoke(view);
    }

    private void OnScore(ScoreMessage score)
    {
        if (_room.Player(score.Actor) is not { } player)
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
            if (!_tracks.TryGetValue(entry.ViewId, out var track))
                _tracks[entry.ViewId] = track = new StateTrack();
            if (track.Add(entry, now) && IsMessageQueueRunning)
                ViewStateReceived?.Invoke(entry.ViewId, entry.State);
        }
    }
}
