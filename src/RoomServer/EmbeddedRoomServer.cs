using System.Net;

namespace Pawland.RoomServer;

/// <summary>The game's own server: started in-process on loopback unless another copy of the game already hosts one.</summary>
public static class EmbeddedRoomServer
{
    /// <summary>
    /// Starts a server on 127.0.0.1:<paramref name="port"/>. False when the port is taken, which normally means
    /// another copy of the game hosts the server there: connect to it instead. It runs one network loop: a few
    /// players on one machine need no more, and the game's own frame keeps the other cores.
    /// </summary>
    public static bool TryStart(int port, RoomPolicy policy, out MultiplayerServer? server, Action<string>? log = null) =>
        TryStart(new RoomServerSettings { Port = port, BindAddress = IPAddress.Loopback, Policy = policy, Log = log, NetworkLoops = 1 }, out server);

    public static bool TryStart(RoomServerSettings settings, out MultiplayerServer? server)
    {
        var candidate = new MultiplayerServer(settings);
        if (candidate.TryStart())
        {
            server = candidate;
            return true;
        }
        candidate.Dispose();
        server = null;
        return false;
    }
}
