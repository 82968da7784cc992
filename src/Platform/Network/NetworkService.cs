using Pawland.Platform.Core;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Platform.Network;

/// <summary>
/// The game's link to the room service: one client, serviced at the very start of every frame so that all of
/// its callbacks run on the main thread before any component updates.
/// </summary>
public sealed class NetworkService : IFrameHook, IDisposable
{
    /// <summary>The port the embedded server listens on and the client tries when none is configured.</summary>
    public const int DefaultPort = RoomDefaults.Port;

    public NetworkService(MultiplayerClient? client = null)
    {
        Connection = client ?? new MultiplayerClient();
        Connection.RpcReceived += call => Views.Dispatch(call);
        Client = new RoomClientLink(Connection);
    }

    public int Order => -90;

    /// <summary>The room connection, as the game uses it.</summary>
    public IRoomClient Client { get; }

    /// <summary>The client library's own object under <see cref="Client"/>: for the host and the service itself.</summary>
    public MultiplayerClient Connection { get; }

    /// <summary>The live network views of the scene, which receive the calls for their view ids.</summary>
    public NetworkViewRegistry Views { get; } = new();

    public string Host { get; set; } = "127.0.0.1";

    public int Port { get; set; } = DefaultPort;

    /// <summary>
    /// Called before each connection attempt: the desktop program starts the embedded server here when no
    /// server address was configured (and none is listening yet).
    /// </summary>
    public Action? EnsureServer { get; set; }

    /// <summary>Connects to the configured server; false when the request could not even be sent.</summary>
    public bool Connect(string gameVersion, string secret, string nickname)
    {
        EnsureServer?.Invoke();
        return Connection.Connect(Host, Port, gameVersion, secret, nickname);
    }

    public void BeforeFrame(Engine engine)
    {
        // Remote poses play on the engine's clock: the same frames give the same poses, wall time or not.
        Connection.Clock ??= () => engine.Time.RealTimeSinceStart;
        Connection.Service();
    }

    public void Dispose() => Connection.Dispose();
}
