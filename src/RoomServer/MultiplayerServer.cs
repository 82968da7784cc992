using System.Diagnostics;
using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// The room server. It owns one thread that receives, handles and sends everything, so rooms need no locks and
/// every room sees one order of events. Embeddable: start it in any process; <see cref="EmbeddedRoomServer"/>
/// does so on loopback for the game.
/// </summary>
public sealed class MultiplayerServer : IDisposable
{
    private const int IdleWaitMicroseconds = 2000;
    private readonly RoomServerSettings settings;
    private readonly ServerCore core;
    private readonly ManualNetManager transport;
    private readonly Lock lifecycle = new();
    private Thread? thread;
    private volatile bool stopRequested;
    private volatile int users;
    private volatile int rooms;

    public MultiplayerServer(RoomServerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentOutOfRangeException.ThrowIfNegative(settings.MaxUsers);
        this.settings = settings;
        core = new ServerCore(settings, new CompiledPolicy(settings.Policy));
        transport = new ManualNetManager(core)
        {
            IPv6Enabled = false,
            AutoRecycle = true,
            DisconnectTimeout = settings.DisconnectTimeoutMs,
            PingInterval = settings.PingIntervalMs,
            // Client messages are small; a fragmented giant would only cost memory.
            MaxFragmentsCount = 64,
            // per-client byte counts show a message the transport dropped for its size
            EnableStatistics = true,
        };
    }

    /// <summary>The bound port, once started.</summary>
    public int Port { get; private set; }

    public bool IsRunning => thread is not null && !stopRequested;

    public int ConnectedUsers => users;

    public int RoomCount => rooms;

    /// <summary>How many messages or samples the server refused, by reason.</summary>
    public IReadOnlyDictionary<string, long> DroppedCounts => core.Drops.Snapshot();

    /// <summary>Binds and starts the server thread; false when the port is taken.</summary>
    public bool TryStart()
    {
        lock (lifecycle)
        {
            if (thread is not null)
                throw new InvalidOperationException("The server was started already.");
            if (!PortProbe.IsFree(settings.BindAddress, settings.Port) ||
                !transport.Start(settings.BindAddress, System.Net.IPAddress.IPv6None, settings.Port, manualMode: true))
                return false;
            Port = transport.LocalPort;
            thread = new Thread(Run) { Name = $"RoomServer:{Port}", IsBackground = true };
            thread.Start();
            core.Log("start", $"listening on {settings.BindAddress}:{Port} (max {settings.MaxUsers} users, {settings.Policy.MaxPlayersPerRoom} per room)");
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

    private void Run()
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!stopRequested)
        {
            transport.WaitForData(IdleWaitMicroseconds);
            try
            {
                transport.PollEvents();
            }
            catch (Exception e)
            {
                // Keep serving the other rooms whatever one event did.
                core.Log("error", $"internal error: {e}");
            }
            double now = clock.Elapsed.TotalMilliseconds;
            transport.ManualUpdate((float)(now - last));
            last = now;
            core.Tick();
            users = core.SessionCount;
            rooms = core.RoomCount;
        }
        core.Stopping = true;
        transport.DisconnectAll([(byte)DisconnectCause.ServerShutdown]);
        transport.PollEvents();
        transport.ManualUpdate((float)(clock.Elapsed.TotalMilliseconds - last));
        transport.Stop(sendDisconnectMessages: false);
        users = 0;
        rooms = 0;
        core.Log("start", "stopped");
    }
}
