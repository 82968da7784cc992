namespace Pawland.TownBench;

/// <summary>
/// A thread that steps its bare players every few milliseconds; one that holds a single player (a probe) sleeps
/// until a datagram comes for it instead, so it reads what comes the moment it comes.
/// </summary>
internal sealed class PlayerLoop
{
    private readonly List<BarePlayer> players = [];
    private readonly List<BarePlayer> added = [];
    private readonly Thread thread;
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(10);
    private volatile bool stopping;

    public PlayerLoop(string name)
    {
        thread = new Thread(Loop) { IsBackground = true, Name = name };
        thread.Start();
    }

    public void Add(BarePlayer player)
    {
        lock (added)
            added.Add(player);
    }

    public void Stop()
    {
        stopping = true;
        thread.Join();
        foreach (var player in players)
            player.Client.Dispose();
    }

    private void Loop()
    {
        while (!stopping)
        {
            lock (added)
            {
                players.AddRange(added);
                added.Clear();
            }
            double now = RoomBench.BenchClock.Seconds;
            foreach (var player in players)
                player.Step(now);
            if (players.Count == 1)
                players[0].Client.WaitForData(Frame);
            else
                Thread.Sleep(2);
        }
    }
}
