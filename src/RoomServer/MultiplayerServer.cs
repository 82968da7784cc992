using System.Diagnostics;
using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// The room server: one or more network loops (<see cref="RoomServerSettings.NetworkLoops"/>), each a thread with its
/// own socket that holds its own rooms, so sending for many rooms runs in parallel without a lock between them.
/// Clients connect to the first loop's <see cref="Port"/>; one whose room lives on another loop is moved there with
/// a one-time ticket, which the client library follows on its own. Embeddable: start it in any process;
/// <see cref="EmbeddedRoomServer"/> does so on loopback for the game.
/// </summary>
public sealed class MultiplayerServer : IDisposable
{
    private readonly RoomServerSettings settings;
    private readonly LoopGroup group;
    private readonly NetworkLoop[] loops;
    private readonly Lock lifecycle = new();
    private bool started;
    private volatile bool stopped;

    public MultiplayerServer(RoomServerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentOutOfRangeException.ThrowIfNegative(settings.MaxUsers);
        ArgumentOutOfRangeException.ThrowIfNegative(settings.NetworkLoops);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(settings.LobbyTimeoutMs);
        if (settings.SendIntervalMs is < 0 or > 100 || double.IsNaN(settings.SendIntervalMs))
            throw new ArgumentOutOfRangeException(nameof(settings), "SendIntervalMs must be 0 to 100.");
        if (settings.NewcomerShare is < 0 or >= 1 || double.IsNaN(settings.NewcomerShare))
            throw new ArgumentOutOfRangeException(nameof(settings), "NewcomerShare must be at least 0 and below 1.");
        this.settings = settings;
        int count = settings.EffectiveNetworkLoops;
        group = new LoopGroup(settings, count);
        loops = [.. Enumerable.Range(0, count).Select(i => new NetworkLoop(group, i))];
    }

    /// <summary>The bound port clients connect to, once started.</summary>
    public int Port { get; private set; }

    /// <summary>Every loop's port, the first being <see cref="Port"/>, once started.</summary>
    public IReadOnlyList<int> LoopPorts => [.. group.Ports];

    public bool IsRunning => started && !stopped;

    public int ConnectedUsers => stopped ? 0 : group.Users;

    public int RoomCount => stopped ? 0 : group.RoomCount;

    /// <summary>Rooms on each network loop, by loop.</summary>
    public IReadOnlyList<int> RoomsPerLoop => [.. Enumerable.Range(0, loops.Length).Select(group.RoomsOn)];

    /// <summary>How many messages or samples the server refused, by reason.</summary>
    public IReadOnlyDictionary<string, long> DroppedCounts => group.Drops.Snapshot();

    /// <summary>Binds every loop and starts their threads; false when a port is taken.</summary>
    public bool TryStart()
    {
        lock (lifecycle)
        {
            if (started)
                throw new InvalidOperationException("The server was started already.");
            for (int i = 0; i < loops.Length; i++)
            {
                int port = i == 0 ? settings.Port : settings.LoopPorts.ElementAtOrDefault(i - 1);
                if (!loops[i].Bind(settings.BindAddress, port))
                {
                    foreach (var bound in loops.Take(i))
                        bound.Join();
                    return false;
                }
                group.Ports[i] = loops[i].Port;
            }
            Port = group.Ports[0];
            started = true;
            foreach (var loop in loops)
                loop.Start();
            string others = loops.Length > 1 ? $", {loops.Length} network loops on ports {string.Join(", ", group.Ports)}" : "";
            group.Log.Write("start", $"listening on {settings.BindAddress}:{Port} (max {settings.MaxUsers} users, {settings.Policy.MaxPlayersPerRoom} per room{others})", group.Now);
            return true;
        }
    }

    public void Start()
    {
        if (!TryStart())
            throw new InvalidOperationException($"Port {settings.Port} on {settings.BindAddress} is taken.");
    }

    /// <summary>Tells every client the server shuts down, then stops. Safe to call more than once.</summary>
    public void Stop()
    {
        lock (lifecycle)
        {
            if (!started || stopped)
                return;
            stopped = true;
            group.Stopping = true;
        }
        foreach (var loop in loops)
            loop.RequestStop();
        foreach (var loop in loops)
            loop.Join();
        group.Log.Write("start", "stopped", group.Now);
    }

    public void Dispose() => Stop();
}
