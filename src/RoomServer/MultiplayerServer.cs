using System.Diagnostics;
using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// The room server. Its network loops (each a transport with its own socket and threads, all on one port) receive
/// and send in parallel; every event is handled by the one core under one lock, so rooms need no locks of their
/// own and every room sees one order of events. Embeddable: start it in any process; <see cref="EmbeddedRoomServer"/>
/// does so on loopback for the game.
/// </summary>
public sealed class MultiplayerServer : IDisposable
{
    private const int TickMs = 10;
    private readonly RoomServerSettings settings;
    private readonly ServerCore core;
    private readonly Lock gate = new();
    private readonly NetManager[] loops;
    private readonly Lock lifecycle = new();
    private Thread? thread;
    private volatile bool stopRequested;
    private volatile bool stopped;

    public MultiplayerServer(RoomServerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentOutOfRangeException.ThrowIfNegative(settings.MaxUsers);
        ArgumentOutOfRangeException.ThrowIfLessThan(settings.NetworkLoops, 1);
        this.settings = settings;
        core = new ServerCore(settings, new CompiledPolicy(settings.Policy));
        var listener = new SerializedListener(core, gate);
        loops = [.. Enumerable.Range(0, settings.NetworkLoops).Select(_ => new NetManager(listener)
        {
            IPv6Enabled = false,
            AutoRecycle = true,
            UnsyncedEvents = true,
            // each loop sends what is queued every millisecond
            UpdateTime = 1,
            // several sockets on one port: the system spreads the clients over them, each client always to the same one
            ReuseAddress = settings.NetworkLoops > 1,
            DisconnectTimeout = settings.DisconnectTimeoutMs,
            PingInterval = settings.PingIntervalMs,
            // Client messages are small; a fragmented giant would only cost memory.
            MaxFragmentsCount = 64,
            // per-client byte counts show a message the transport dropped for its size
            EnableStatistics = true,
        })];
    }

    /// <summary>The bound port, once started.</summary>
    public int Port { get; private set; }

    public bool IsRunning => thread is not null && !stopRequested;

    public int ConnectedUsers => Counted(() => core.SessionCount);

    public int RoomCount => Counted(() => core.RoomCount);

    /// <summary>Connected peers on each network loop (for tests and the operator).</summary>
    internal IReadOnlyList<int> PeersPerLoop => [.. loops.Select(l => l.ConnectedPeersCount)];

    /// <summary>How many messages or samples the server refused, by reason.</summary>
    public IReadOnlyDictionary<string, long> DroppedCounts => core.Drops.Snapshot();

    /// <summary>Binds and starts the network loops; false when the port is taken.</summary>
    public bool TryStart()
    {
        lock (lifecycle)
        {
            if (thread is not null)
                throw new InvalidOperationException("The server was started already.");
            if (!PortProbe.IsFree(settings.BindAddress, settings.Port) ||
                !loops[0].Start(settings.BindAddress, System.Net.IPAddress.IPv6None, settings.Port))
                return false;
            Port = loops[0].LocalPort;
            foreach (var loop in loops.Skip(1))
            {
                if (!loop.Start(settings.BindAddress, System.Net.IPAddress.IPv6None, Port))
                {
                    foreach (var started in loops)
                        started.Stop(sendDisconnectMessages: false);
                    return false;
                }
            }
            thread = new Thread(Run) { Name = $"RoomServer:{Port}", IsBackground = true };
            thread.Start();
            Log("start", $"listening on {settings.BindAddress}:{Port} (max {settings.MaxUsers} users, {settings.Policy.MaxPlayersPerRoom} per room, {loops.Length} network loops)");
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
        Thread? running;
        lock (lifecycle)
        {
            running = thread;
            stopRequested = true;
        }
        if (running is not null && running != Thread.CurrentThread)
            running.Join();
    }

    public void Dispose() => Stop();

    private int Counted(Func<int> count)
    {
        if (stopped)
            return 0;
        lock (gate)
            return count();
    }

    private void Log(string kind, string line)
    {
        lock (gate)
            core.Log(kind, line);
    }

    /// <summary>The server's own thread: the checks no packet triggers, and the counts others read.</summary>
    private void Run()
    {
        while (!stopRequested)
        {
            Thread.Sleep(TickMs);
            lock (gate)
            {
                try
                {
                    core.Tick();
                }
                catch (Exception e)
                {
                    // Keep serving the other rooms whatever one check did.
                    core.Log("error", $"internal error: {e}");
                }
            }
        }
        lock (gate)
            core.Stopping = true;
        foreach (var loop in loops)
            loop.DisconnectAll([(byte)DisconnectCause.ServerShutdown]);
        var drain = Stopwatch.StartNew();
        while (loops.Any(l => l.ConnectedPeersCount > 0) && drain.ElapsedMilliseconds < 100)
            Thread.Sleep(1);
        foreach (var loop in loops)
            loop.Stop(sendDisconnectMessages: false);
        stopped = true;
        Log("start", "stopped");
    }
}
