using System.Diagnostics;
using System.Globalization;

namespace Pawland.TownBench;

/// <summary>
/// The whole games in a process of their own, so their collections never pause the probes' timing: the bench
/// asks it for more games, and for their frame times and calls over a measuring window, line by line.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;

    public GameProcess(int port)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[] { typeof(GameProcess).Assembly.Location, "games", port.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        process = Process.Start(start) ?? throw new InvalidOperationException("The games' process did not start.");
    }

    /// <summary>Adds whole games and waits until all of them are in the town; they join the town's open room.</summary>
    public void Add(int count) => Ask($"add {count}", "in ");

    public void StartMeasuring() => Ask("measure", "measuring");

    /// <summary>The window's frame times (p50, p99, count) and the calls sent, a player a minute.</summary>
    public string Report() => Ask("report", "frames ");

    public double CpuSeconds => Pawland.RoomBench.ProcStat.CpuSeconds(process.Id);

    public double ResidentMegabytes => Pawland.RoomBench.ProcStat.ResidentMegabytes(process.Id);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }

    private string Ask(string command, string answer)
    {
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(answer, StringComparison.Ordinal))
                return line;
        }
        throw new InvalidOperationException($"the games' process ended before answering '{command}'");
    }

    /// <summary>The process's side: games made and stepped here, answering the commands above.</summary>
    public static void Serve(int port)
    {
        var workers = Enumerable.Range(0, 4).Select(i => new GameWorker($"games{i}")).ToList();
        int games = 0;
        var since = Stopwatch.StartNew();
        while (Console.ReadLine() is { } command)
        {
            if (command.StartsWith("add ", StringComparison.Ordinal))
            {
                int count = int.Parse(command[4..], CultureInfo.InvariantCulture);
                for (int i = 0; i < count; i++)
                {
                    int index = games++;
                    workers[index % workers.Count].Add(() => new BotGame(port, index, new Random(index)));
                    // the room's first game makes it; the rest join it together
                    if (i == 0)
                        Wait.Until(() => workers.Sum(w => w.InTown) == games, TimeSpan.FromSeconds(60), "a room's first game");
                }
                Wait.Until(() => workers.Sum(w => w.InTown) == games, TimeSpan.FromSeconds(120), $"{games} games in the town");
                Console.WriteLine($"in {games}");
            }
            else if (command == "measure")
            {
                workers.ForEach(w => w.TakeFrameTimes());
                BotGame.Sent.Clear();
                workers.ForEach(w => w.Measuring = true);
                since.Restart();
                Console.WriteLine("measuring");
            }
            else if (command == "report")
            {
                workers.ForEach(w => w.Measuring = false);
                double seconds = since.Elapsed.TotalSeconds;
                var frames = workers.SelectMany(w => w.TakeFrameTimes()).Order().ToList();
                string sent = string.Join(", ", BotGame.Sent.OrderBy(p => p.Key, StringComparer.Ordinal)
                    .Select(p => $"{p.Key} {p.Value * 60.0 / seconds / Math.Max(1, games):F1}"));
                Console.WriteLine(FormattableString.Invariant(
                    $"frames p50 {RoomBench.LatencyLog.Percentile(frames, 0.5):F2} ms p99 {RoomBench.LatencyLog.Percentile(frames, 0.99):F2} ms ({frames.Count} frames of {games} games); sent a player a minute: {sent}"));
            }
        }
        workers.ForEach(w => w.Stop());
    }
}
