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
    private readonly RoomServerSettings _settings;
    private readonly ServerCore _core;
    private readonly ManualNetManager _transport;
    private readonly Lock _lifecycle = new();
    private Thread? _thread;
    private volatile bool _stopRequested;
    private volatile int _users;
    private volatile int _rooms;

    public MultiplayerServer(RoomServerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentOutOfRangeException.ThrowIfNegative(settings.MaxUsers);
        _settings = settings;
        _core = new ServerCore(settings, new CompiledPolicy(settings.Policy));
        _transport = new ManualNetManager(_core)
        {
            IPv6Enabled = false,
            AutoRecycle = true,
            DisconnectTimeout = settings.DisconnectTimeoutMs,
            PingInterval = settings.PingIntervalMs,
            // Client messages are small; a fragmented giant would only cost memory.
            MaxFragmentsCount = 64,
        };
    }

    /// <summary>The bound port, once started.</summary>
    public int Port { get; private set; }

    public bool IsRunning => _thread is not null && !_stopRequested;

    public int ConnectedUsers => _users;

    public int RoomCount => _rooms;

    /// <summary>How many messages or samples the server refused, by reason.</summary>
    public IReadOnlyDictionary<string, long> DroppedCounts => _core.Drops.Snapshot();

    /// <summary>Binds and starts the server thread; false when the port is taken.</summary>
    public bool TryStart()
    {
        lock (_lifecycle)
        {
            if (_thread is not null)
                throw new InvalidOperationException("The server was started already.");
            if (!PortProbe.IsFree(_settings.BindAddress, _settings.Port) ||
                !_transport.Start(_settings.BindAddress, System.Net.IPAddress.IPv6None, _settings.Port, manualMode: true))
                return false;
            Port = _transport.LocalPort;
            _thread = new Thread(Run) { Name = $"RoomServer:{Port}", IsBackground = true };
            _thread.Start();
            _core.Log($"listening on {_settings.BindAddress}:{Port} (max {_settings.MaxUsers} users, {_settings.Policy.MaxPlayersPerRoom} per room)");
            return true;
        }
    }

    public void Start()
    {
        if (!TryStart())
            throw new InvalidOperationException($"Port {_settings.Port} on {_settings.BindAddress} is taken.");
    }

    /// <summary>Tells every client the server shuts down, then stops. Safe to call more than once.</summary>
    public void Stop()
    {
        Thread? thread;
        lock (_lifecycle)
        {
            thread = _thread;
            _stopRequested = true;
        }
        if (thread is not null && thread != Thread.CurrentThread)
            thread.Join();
    }

    public void Dispose() => Stop();

    private void Run()
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!_stopRequested)
        {
            _transport.WaitForData(IdleWaitMicroseconds);
            try
            {
                _transport.PollEvents();
            }
            catch (Exception e)
            {
                // Keep serving the other rooms whatever one event did.
                _core.Log($"internal error: {e}");
            }
            double now = clock.Elapsed.TotalMilliseconds;
            _transport.ManualUpdate((float)(now - last));
            last = now;
            _users = _core.SessionCount;
            _rooms = _core.RoomCount;
        }
        _core.Stopping = true;
        _transport.DisconnectAll([(byte)DisconnectCause.ServerShutdown]);
        _transport.PollEvents();
        _transport.ManualUpdate((float)(clock.Elapsed.TotalMilliseconds - last));
        _transport.Stop(sendDisconnectMessages: false);
        _users = 0;
        _rooms = 0;
        _core.Log("stopped");
    }
}
