using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// One network loop: a socket and the one thread that receives, handles and sends everything of its clients and
/// rooms, so they need no locks and each room sees one order of events.
/// </summary>
internal sealed class NetworkLoop
{
    private const int IdleWaitMicroseconds = 2000;
    private readonly LoopGroup group;
    private readonly ServerCore core;
    private readonly ManualNetManager transport;
    private Thread? thread;
    private volatile bool stopRequested;

    public NetworkLoop(LoopGroup group, int index)
    {
        this.group = group;
        Index = index;
        var settings = group.Settings;
        core = new ServerCore(group, index);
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

    public int Index { get; }

    public int Port => transport.LocalPort;

    /// <summary>Binds the socket; false when the port is taken.</summary>
    public bool Bind(IPAddress address, int port) =>
        PortProbe.IsFree(address, port) && transport.Start(address, IPAddress.IPv6None, port, manualMode: true);

    public void Start()
    {
        thread = new Thread(Run) { Name = $"RoomServer:{Port}", IsBackground = true };
        thread.Start();
    }

    /// <summary>Asks the loop to say goodbye to its clients and end; <see cref="Join"/> waits for it.</summary>
    public void RequestStop() => stopRequested = true;

    public void Join()
    {
        if (thread is not null && thread != Thread.CurrentThread)
            thread.Join();
        else if (thread is null)
            transport.Stop(sendDisconnectMessages: false);
    }

    /// <summary>
    /// Receives and handles as datagrams arrive, but sends only every <see cref="RoomServerSettings.SendIntervalMs"/>:
    /// the transport packs what waits for each client into one datagram, and the kernel's send path, the server's
    /// main cost, runs once per client per interval instead of once per relayed message.
    /// </summary>
    private void Run()
    {
        var clock = Stopwatch.StartNew();
        double interval = group.Settings.SendIntervalMs;
        double last = 0;
        double nextSend = 0;
        while (!stopRequested)
        {
            // Sleep until a datagram comes or the next send is due (with no interval, until a datagram comes). The
            // socket's wait counts whole milliseconds, and a shorter one returns at once: round up, or the last
            // part of every interval would spin.
            double untilSend = interval > 0 ? nextSend - clock.Elapsed.TotalMilliseconds : double.PositiveInfinity;
            transport.WaitForData((int)Math.Clamp(Math.Ceiling(untilSend) * 1000, 0, IdleWaitMicroseconds));
            try
            {
                transport.PollEvents();
                core.SendBacklogs();
            }
            catch (Exception e)
            {
                // Keep serving the other rooms whatever one event did.
                core.Log("error", $"internal error: {e}");
            }
            double now = clock.Elapsed.TotalMilliseconds;
            if (now >= nextSend)
            {
                transport.ManualUpdate((float)(now - last));
                last = now;
                nextSend = now + interval;
            }
            core.Tick();
        }
        transport.DisconnectAll([(byte)DisconnectCause.ServerShutdown]);
        transport.PollEvents();
        transport.ManualUpdate((float)(clock.Elapsed.TotalMilliseconds - last));
        transport.Stop(sendDisconnectMessages: false);
    }
}
