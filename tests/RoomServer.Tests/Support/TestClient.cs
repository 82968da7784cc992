using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

/// <summary>A client whose every event is written to a log as a short line, with the thread it was raised on.</summary>
internal sealed class TestClient : IDisposable
{
    public const string SceneKey = "scene";

    public TestClient(string userId, MultiplayerClientOptions? options)
    {
        UserId = userId;
        Client = new MultiplayerClient(options);
        Client.Connected += () => Add("connected");
        Client.Disconnected += cause => Add($"disconnected {cause}");
        Client.RoomOperationFailed += (operation, reason) => Add($"failed {operation} {reason}");
        Client.JoinedRoom += () => Add($"joined {Client.CurrentRoom!.Name}");
        Client.LeftRoom += () => Add("left room");
        Client.PlayerEntered += p => Add($"entered {p.Actor}");
        Client.PlayerLeft += p => Add($"left {p.Actor} (master was {Client.MasterActor})");
        Client.MasterClientSwitched += p => Add($"master {p.Actor}");
        Client.PlayerScoreChanged += p => Add($"score {p.Actor}={p.Score}");
        Client.ViewInstantiated += v => Add($"instantiated {v.ViewId} {v.Path} by {v.Owner}");
        Client.ViewDestroyed += v => Add($"destroyed {v.ViewId}");
        Client.RpcReceived += call =>
        {
            Calls.Add(call);
            Add($"rpc {call.Method}({string.Join(",", call.Args)}) on {call.ViewId} from {call.Sender}");
        };
    }

    /// <summary>The secret this client connects with.</summary>
    public string UserId { get; }

    /// <summary>The user id the server publishes for it.</summary>
    public string PublicId => PlayerIdentity.PublicIdOf(UserId);

    public MultiplayerClient Client { get; }

    public List<string> Events { get; } = [];

    public List<RpcCall> Calls { get; } = [];

    public HashSet<int> EventThreads { get; } = [];

    public static RoomOptions TownRoomOptions(string scene) => new()
    {
        MaxPlayers = 20,
        PublishUserId = true,
        CustomProperties = { [SceneKey] = scene },
        LobbyPropertyNames = { SceneKey },
    };

    /// <summary>Connects to 127.0.0.1:<paramref name="port"/> with this client's user id and waits for the outcome.</summary>
    public void ConnectTo(int port, string? nickname = null, string version = "1.0")
    {
        Client.Connect("127.0.0.1", port, version, UserId, nickname ?? UserId);
        Pump.Until(() => Client.State != ClientState.Connecting, [this], what: $"{UserId} to connect");
    }

    /// <summary>Enters the named town room (created when missing) and asserts that it did.</summary>
    public void JoinTown(string room = "town", Func<string>? serverLog = null)
    {
        Client.JoinOrCreateRoom(room, TownRoomOptions("town"));
        Pump.Until(() => Client.State != ClientState.Joining, [this], what: $"{UserId} to join");
        Assert.True(Client.InRoom, $"{UserId} did not join: {string.Join(", ", Events)}; server: {serverLog?.Invoke()}");
    }

    public bool Has(string line) => Events.Contains(line);

    public bool HasPrefix(string prefix) => Events.Any(e => e.StartsWith(prefix, StringComparison.Ordinal));

    public IEnumerable<string> CallsOf(string method) =>
        Calls.Where(c => c.Method == method).Select(c => string.Join(",", c.Args));

    /// <summary>Sends the fence call; once every receiver has it, anything sent before it has arrived or was dropped.</summary>
    public void SendMark(string tag) => Client.Rpc(TownPolicy.ChatView, TownPolicy.Mark, RpcTarget.AllViaServer, tag);

    public bool HasMark(string tag) => Calls.Any(c => c.Method == TownPolicy.Mark && (string)c.Args[0] == tag);

    public void Dispose() => Client.Dispose();

    private void Add(string line)
    {
        Events.Add(line);
        EventThreads.Add(Environment.CurrentManagedThreadId);
    }
}
