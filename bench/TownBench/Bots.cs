namespace Pawland.TownBench;

/// <summary>
/// Whole games that keep a town's plaza busy for another measurement (the window's frame time with other pets in
/// view): they go into the town on a server already running and roam close around the spawn until stopped.
/// </summary>
internal static class Bots
{
    public static void Run(int count, int port)
    {
        var worker = new GameWorker("bots");
        for (int i = 0; i < count; i++)
        {
            int index = i;
            worker.Add(() => new BotGame(port, index, new Random(index), roam: 3.5f, rides: false));
            // the first game makes the room; the rest join it together
            if (i == 0)
                Wait.Until(() => worker.InTown == 1, TimeSpan.FromSeconds(60), "the first bot in the town");
        }
        Wait.Until(() => worker.InTown == count, TimeSpan.FromSeconds(120), $"{count} bots in the town");
        Console.WriteLine($"bots: {count} in the town");
        // they play on until the process is ended
        Thread.Sleep(Timeout.Infinite);
    }
}
