using System.Collections.Concurrent;
using System.Diagnostics;

namespace Pawland.RoomBench;

/// <summary>
/// A thread that services its clients in turn, as a frame loop would: load workers sweep once per 10 ms frame
/// (a game at 100 frames per second); probe workers spin, so that what they time is the relay, not a frame wait.
/// A sender stamps its sample or line just before the service call that sends it, so its frame wait is not timed.
/// </summary>
internal sealed class ClientWorker
{
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(10);
    private readonly ConcurrentQueue<BenchClient> incoming = new();
    private readonly List<BenchClient> clients = [];
    private readonly Thread thread;
    private readonly bool spin;
    private volatile bool stop;

    public ClientWorker(string name, bool spin, LatencyLog? log)
    {
        this.spin = spin;
        Log = log;
        thread = new Thread(Run) { Name = name, IsBackground = true };
        thread.Start();
    }

    /// <summary>Written by this worker's thread only; read while the worker is paused between windows.</summary>
    public LatencyLog? Log { get; }

    public void Add(BenchClient client) => incoming.Enqueue(client);

    public void Stop()
    {
        stop = true;
        thread.Join();
        foreach (var client in clients)
            client.Client.Dispose();
    }

    private void Run()
    {
        var sweep = new Stopwatch();
        while (!stop)
        {
            while (incoming.TryDequeue(out var client))
                clients.Add(client);
            sweep.Restart();
            foreach (var client in clients)
                client.Step();
            if (spin)
                Thread.Yield();
            else if (Frame - sweep.Elapsed is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
        }
    }
}
