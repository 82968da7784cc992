namespace Pawland.RoomServer.Tests;

/// <summary>A real server on 127.0.0.1 with an ephemeral port, and the clients a test makes against it.</summary>
internal sealed class TestServer : IDisposable
{
    private readonly List<TestClient> clients = [];

    private readonly RoomClient.MultiplayerClientOptions? clientOptions;

    public TestServer(RoomPolicy? policy = null, Func<RoomServerSettings, RoomServerSettings>? adjust = null, RoomClient.MultiplayerClientOptions? clientOptions = null)
    {
        this.clientOptions = clientOptions;
        var settings = new RoomServerSettings { Port = 0, Policy = policy ?? TownPolicy.Create(), Log = Log.Add, NetworkLoops = Loops };
        Server = new MultiplayerServer(adjust?.Invoke(settings) ?? settings);
        Server.Start();
    }

    /// <summary>
    /// Network loops of every test server: 2, so that moves between loops happen on any machine; ROOMSERVER_TEST_LOOPS
    /// runs the suite with another count (1: everything on one loop).
    /// </summary>
    public static int Loops { get; } =
        int.TryParse(Environment.GetEnvironmentVariable("ROOMSERVER_TEST_LOOPS"), out int loops) && loops > 0 ? loops : 2;

    public MultiplayerServer Server { get; }

    public int Port => Server.Port;

    public SynchronizedList Log { get; } = new();

    public TestClient Connect(string userId, string? nickname = null, string version = "1.0", RoomClient.MultiplayerClientOptions? options = null)
    {
        var client = new TestClient(userId, options ?? clientOptions);
        clients.Add(client);
        client.ConnectTo(Port, nickname, version);
        return client;
    }

    /// <summary>Connects and enters the named room (created when missing).</summary>
    public TestClient Join(string userId, string room = "town", string version = "1.0")
    {
        var client = Connect(userId, version: version);
        client.JoinTown(room, () => string.Join(" | ", Log.Snapshot()));
        return client;
    }

    public void Dispose()
    {
        foreach (var client in clients)
            client.Dispose();
        Server.Dispose();
    }
}
