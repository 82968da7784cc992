using System.Collections.Concurrent;
using System.Diagnostics;

namespace Pawland.TownBench;

/// <summary>
/// A thread that makes and steps its own games at their frame rate, each game on this thread alone, and keeps
/// how long each game's frame took while the bench measures.
/// </summary>
internal sealed class GameWorker
{
    private readonly ConcurrentQueue<Func<BotGame>> toMake = new();
    private readonly List<BotGame> games = [];
    private readonly List<double> frameMs = new(1 << 16);
    private readonly Thread thread;
    private volatile bool stopping;

    public GameWorker(string name)
    {
        thread = new Thread(Loop) { IsBackground = true, Name = name };
        thread.Start();
    }

    public volatile bool Measuring;

    public int Made;

    /// <summary>Games of this worker that are in the town with their pets.</summary>
    public int InTown;

    public void Add(Func<BotGame> make) => toMake.Enqueue(make);

    /// <summary>The frame times gathered since the last call, in milliseconds.</summary>
    public List<double> TakeFrameTimes()
    {
        lock (frameMs)
        {
            var taken = new List<double>(frameMs);
            frameMs.Clear();
            return taken;
        }
    }

    public void Stop()
    {
        stopping = true;
        thread.Join();
        foreach (var game in games)
            game.Dispose();
    }

    private void Loop()
    {
        var clock = Stopwatch.StartNew();
        double next = 0;
        while (!stopping)
        {
            while (toMake.TryDequeue(out var make))
            {
                games.Add(make());
                Made++;
            }
            int inTown = 0;
            foreach (var game in games)
            {
                long start = Stopwatch.GetTimestamp();
                game.Step();
                if (Measuring)
                {
                    lock (frameMs)
                        frameMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                if (game.InTown)
                    inTown++;
            }
            InTown = inTown;
            next += BotGame.FrameSeconds;
            double wait = next - clock.Elapsed.TotalSeconds;
            if (wait > 0)
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            else if (wait < -1)
                next = clock.Elapsed.TotalSeconds;
        }
    }
}
