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

    public string UserId { get; }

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
