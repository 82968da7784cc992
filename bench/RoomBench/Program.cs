using System.Diagnostics;
using System.Globalization;
using Pawland.RoomBench;

// Rooms of 20 clients (pet state at 5/s, a chat line per client every 5 s) against one server process on
// loopback, stepped up until the 99th-percentile relay latency passes 10 ms, the room cap or the time budget.
// ROOMBENCH_STEPS=40,80 runs only those room counts.
const int PlayersPerRoom = 20;
const double LatencyLimitMs = 10;
const int RoomCap = 250;
var budget = TimeSpan.FromMinutes(3);
int[] steps = Environment.GetEnvironmentVariable("ROOMBENCH_STEPS") is { Length: > 0 } custom
    ? [.. custom.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture))]
    : [1, 10, 20, 30, 40, 50, 60, 70, 80, 100, 125, 150, 200, RoomCap];
var warmUp = TimeSpan.FromSeconds(2);
var window = TimeSpan.FromSeconds(5);

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// ROOMBENCH_ATTACK=frozen or cycle: one room under one attacker instead of the room steps.
if (Environment.GetEnvironmentVariable("ROOMBENCH_ATTACK") is { Length: > 0 } attackKind)
{
    AttackRun.Run(attackKind);
    return;
}
var total = Stopwatch.StartNew();
using var server = new ServerProcess(BenchPolicy.Create(), maxUsers: (RoomCap * PlayersPerRoom) + 100);
Thread.Sleep(500);
double baselineMb = server.ResidentMegabytes;
Console.WriteLine($"server on 127.0.0.1:{server.Port}, {Environment.ProcessorCount} cores, baseline RSS {baselineMb:F0} MB");
Console.WriteLine($"each room: {PlayersPerRoom} clients, state 5/s per client, one chat line per client every 5 s");
Console.WriteLine();

var measuring = false;
var loadWorkers = Enumerable.Range(0, 6).Select(i => new ClientWorker($"load{i}", spin: false, log: null)).ToList();
var probeWorkers = Enumerable.Range(0, 2).Select(i => new ClientWorker($"probe{i}", spin: true, log: new LatencyLog())).ToList();
var clients = new List<BenchClient>();
var results = new List<StepResult>();
var random = new Random(1);
int rooms = 0;

foreach (int target in steps)
{
    if (total.Elapsed > budget)
        break;
    for (; rooms < target; rooms++)
    {
        for (int p = 0; p < PlayersPerRoom; p++)
        {
            // The first player of each room is a probe: it times everything it receives.
            var worker = p == 0 ? probeWorkers[rooms % probeWorkers.Count] : loadWorkers[(rooms * PlayersPerRoom + p) % loadWorkers.Count];
            var client = new BenchClient($"r{rooms}p{p}", $"bench-{rooms}", worker.Log, () => measuring, random);
            client.Client.Connect("127.0.0.1", server.Port, "bench", client.UserId, client.UserId);
            clients.Add(client);
            worker.Add(client);
        }
    }
    var joinWatch = Stopwatch.StartNew();
    while (!clients.All(c => c.Ready) && joinWatch.Elapsed < TimeSpan.FromSeconds(60))
    {
        if (clients.FirstOrDefault(c => c.Failure is not null) is { } failed)
            throw new InvalidOperationException($"{failed.UserId} disconnected: {failed.Failure}");
        Thread.Sleep(20);
    }
    if (!clients.All(c => c.Ready))
        throw new TimeoutException($"only {clients.Count(c => c.Ready)} of {clients.Count} clients joined");

    Thread.Sleep(warmUp);
    probeWorkers.ForEach(w => w.Log!.Clear());
    var before = clients.Select(c => c.Client.Statistics).ToList();
    double cpuBefore = server.CpuSeconds;
    var ownCpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
    var windowWatch = Stopwatch.StartNew();
    measuring = true;
    Thread.Sleep(window);
    measuring = false;
    double seconds = windowWatch.Elapsed.TotalSeconds;
    double cpu = server.CpuSeconds - cpuBefore;
    // the clients' own share of the machine: when it nears their thread count, they time their own waits too
    double ownCpu = (Process.GetCurrentProcess().TotalProcessorTime - ownCpuBefore).TotalSeconds;
    Thread.Sleep(50);

    var state = probeWorkers.SelectMany(w => w.Log!.State).Order().ToList();
    var chat = probeWorkers.SelectMany(w => w.Log!.Chat).Order().ToList();
    var after = clients.Select(c => c.Client.Statistics).ToList();
    double up = after.Zip(before).Sum(p => p.First.BytesSent - p.Second.BytesSent) / seconds / clients.Count;
    double down = after.Zip(before).Sum(p => p.First.BytesReceived - p.Second.BytesReceived) / seconds / clients.Count;
    double rss = server.ResidentMegabytes;
    var result = new StepResult(rooms, clients.Count, LatencyLog.Percentile(state, 0.5), LatencyLog.Percentile(state, 0.99),
        LatencyLog.Percentile(chat, 0.99), cpu / seconds * 100, rss, (rss - baselineMb) / rooms, up, down);
    results.Add(result);
    Console.WriteLine($"{rooms,4} rooms: state p90 {LatencyLog.Percentile(state, 0.9):F2} p99 {result.StateP99:F2} p99.9 {LatencyLog.Percentile(state, 0.999):F2} " +
        $"max {state.LastOrDefault():F2} ms ({state.Count} samples); chat p99 {result.ChatP99:F2} ms ({chat.Count} lines); server CPU {result.CpuPercent:F1} %, clients CPU {ownCpu / seconds * 100:F0} %");
    if (result.WorstP99 > LatencyLimitMs)
        break;
}

loadWorkers.Concat(probeWorkers).ToList().ForEach(w => w.Stop());
Console.WriteLine();
Console.WriteLine(StepResult.Header);
results.ForEach(r => Console.WriteLine(r.Row));
var held = results.LastOrDefault(r => r.WorstP99 <= LatencyLimitMs);
Console.WriteLine();
Console.WriteLine(held is null
    ? "no step kept the p99 relay latency under 10 ms"
    : $"held {held.Rooms} rooms ({held.Clients} clients) with p99 relay latency under {LatencyLimitMs} ms" +
      (held == results[^1] && held.Rooms == RoomCap ? " (the room cap; the limit was not reached)" : held == results[^1] ? " (stopped by the time budget)" : ""));
Console.WriteLine($"run time {total.Elapsed.TotalSeconds:F0} s");
