using System.Diagnostics;
using System.Globalization;
using Pawland.RoomBench;

// Rooms of 20 clients (pet state at 5/s, a chat line per client every 5 s) against one server process on
// loopback, stepped up until the 99th-percentile relay latency passes 10 ms, the room cap or the time budget.
// ROOMBENCH_STEPS=40,80 runs only those room counts (each step's new clients all join at once);
// ROOMBENCH_SERVER_CPUS and ROOMBENCH_CLIENT_CPUS keep the server and the clients on cores of their own
// (taskset lists, such as 0,1 and 2-9), and ROOMBENCH_LOOPS sets the server's network loops.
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
Machine.PinClients();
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
Console.WriteLine($"server on 127.0.0.1:{server.Port}, cores {Machine.ServerCpus ?? "any"}; clients on cores {Machine.ClientCpus ?? "any"} of {Environment.ProcessorCount}; baseline RSS {baselineMb:F0} MB; load average {Machine.LoadAverage}");
Console.WriteLine($"each room: {PlayersPerRoom} clients, state 5/s per client, one chat line per client every 5 s; one client per room times what it receives");
Console.WriteLine();

var measuring = false;
var loadWorkers = Enumerable.Range(0, 8).Select(i => new ClientWorker($"load{i}")).ToList();
var probes = new List<(ProbeWorker Worker, LatencyLog Log)>();
var clients = new List<BenchClient>();
var results = new List<StepResult>();
var random = new Random(1);
int rooms = 0;
bool outOfTime = false;

foreach (int target in steps)
{
    if (total.Elapsed > budget)
    {
        outOfTime = true;
        break;
    }
    var joining = new List<BenchClient>();
    for (; rooms < target; rooms++)
    {
        for (int p = 0; p < PlayersPerRoom; p++)
        {
            // The first player of each room is a probe: it times everything it receives.
            var log = p == 0 ? new LatencyLog() : null;
            var client = new BenchClient($"r{rooms}p{p}", $"bench-{rooms}", log, () => measuring, random);
            client.Client.Connect("127.0.0.1", server.Port, "bench", client.UserId, client.UserId);
            joining.Add(client);
            if (log is not null)
                probes.Add((new ProbeWorker(client, $"probe{rooms}"), log));
            else
                loadWorkers[(rooms * PlayersPerRoom + p) % loadWorkers.Count].Add(client);
        }
    }
    clients.AddRange(joining);
    var joinWatch = Stopwatch.StartNew();
    while (!clients.All(c => c.Ready) && joinWatch.Elapsed < TimeSpan.FromSeconds(60))
    {
        if (clients.FirstOrDefault(c => c.Failure is not null) is { } failed)
            throw new InvalidOperationException($"{failed.UserId} disconnected: {failed.Failure} ({clients.Count(c => c.Ready)} of {clients.Count} in their rooms)");
        Thread.Sleep(20);
    }
    if (!clients.All(c => c.Ready))
        throw new TimeoutException($"only {clients.Count(c => c.Ready)} of {clients.Count} clients joined");
    if (joining.Count > 0)
        Console.WriteLine($"{joining.Count} clients joined at once in {joinWatch.Elapsed.TotalSeconds:F1} s");

    Thread.Sleep(warmUp);
    probes.ForEach(p => p.Log.Clear());
    var before = clients.Select(c => c.Client.Statistics).ToList();
    double cpuBefore = server.CpuSeconds;
    var ownCpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
    var windowWatch = Stopwatch.StartNew();
    measuring = true;
    Thread.Sleep(window);
    measuring = false;
    double seconds = windowWatch.Elapsed.TotalSeconds;
    double cpu = server.CpuSeconds - cpuBefore;
    // the clients' own share of the machine: when it nears their cores' count, they time their own waits too
    double ownCpu = (Process.GetCurrentProcess().TotalProcessorTime - ownCpuBefore).TotalSeconds;
    Thread.Sleep(50);

    var state = probes.SelectMany(p => p.Log.State).Order().ToList();
    var chat = probes.SelectMany(p => p.Log.Chat).Order().ToList();
    var after = clients.Select(c => c.Client.Statistics).ToList();
    double up = after.Zip(before).Sum(p => p.First.BytesSent - p.Second.BytesSent) / seconds / clients.Count;
    double down = after.Zip(before).Sum(p => p.First.BytesReceived - p.Second.BytesReceived) / seconds / clients.Count;
    double datagramsDown = after.Zip(before).Sum(p => p.First.PacketsReceived - p.Second.PacketsReceived) / seconds / clients.Count;
    var result = new StepResult(rooms, clients.Count, LatencyLog.Percentile(state, 0.5), LatencyLog.Percentile(state, 0.95),
        LatencyLog.Percentile(state, 0.99), LatencyLog.Percentile(chat, 0.95), LatencyLog.Percentile(chat, 0.99),
        cpu / seconds * 100, ownCpu / seconds * 100, server.ResidentMegabytes, up, down, datagramsDown);
    results.Add(result);
    Console.WriteLine($"{rooms,4} rooms: state p50 {result.StateP50:F2} p95 {result.StateP95:F2} p99 {result.StateP99:F2} p99.9 {LatencyLog.Percentile(state, 0.999):F2} " +
        $"max {state.LastOrDefault():F2} ms ({state.Count} samples); chat p95 {result.ChatP95:F2} p99 {result.ChatP99:F2} ms ({chat.Count} lines); " +
        $"server CPU {result.CpuPercent:F1} %, clients CPU {result.ClientCpuPercent:F0} %; load average {Machine.LoadAverage}");
    if (result.WorstP99 > LatencyLimitMs)
        break;
}

loadWorkers.ForEach(w => w.Stop());
probes.ForEach(p => p.Worker.Stop());
Console.WriteLine();
Console.WriteLine(StepResult.Header);
results.ForEach(r => Console.WriteLine(r.Row));
var held = results.LastOrDefault(r => r.WorstP99 <= LatencyLimitMs);
Console.WriteLine();
Console.WriteLine(held is null
    ? "no step kept the p99 relay latency under 10 ms"
    : $"held {held.Rooms} rooms ({held.Clients} clients) with p99 relay latency under {LatencyLimitMs} ms" +
      (held != results[^1] ? "" : held.Rooms == RoomCap ? " (the room cap; the limit was not reached)" : outOfTime ? " (stopped by the time budget)" : " (the last step)"));
Console.WriteLine($"run time {total.Elapsed.TotalSeconds:F0} s");
