using System.Collections.Concurrent;
using System.Diagnostics;

namespace Pawland.RoomBench;

/// <summary>
/// A thread that services its clients in turn, as a game's frame loop would: one sweep per 10 ms frame (a game at
/// 100 frames per second), sleeping for the rest of the frame.
/// </summary>
internal sealed class ClientWorker
{
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(10);
    private readonly ConcurrentQueue<BenchClient> incoming = new();
    private readonly List<BenchClient> clients = [];
    private readonly Thread thread;
    private volatile bool stop;

    public ClientWorker(string name)
    {
        thread = new Thread(Run) { Name = name, IsBackground = true };
        thread.Start();
    }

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
            if (Frame - sweep.Elapsed is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
        }
    }
}
