using System.Diagnostics;
using System.Globalization;
using Pawland.RoomBench;
using Pawland.RoomServer;
using Pawland.TownBench;

// Rooms of 20 players of the town against one room-server process on loopback, from 10 to 100 rooms: in the first
// rooms 18 headless whole games each (running, chatting, fighting, driving, sitting on rides and taking the cable
// car on a script, in a process of their own), in the rest 18 stand-ins that send what those games send, and in
// every room 2 probes that time each kind of message through the server. Prints, per step, the relay
// p50/p95/p99 of each kind, the server's CPU and memory, and the whole games' frame time, CPU and memory.
//   TOWNBENCH_STEPS=10,20,50,100   room counts to measure at
//   TOWNBENCH_GAME_ROOMS=5         how many rooms hold whole games (each about 15 MB and a share of a core)
// `Pawland.TownBench bots N PORT` instead puts N whole games in the town on a running server and keeps them
// moving about the plaza until the process is ended (the frame-timing bench's town with other pets).
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
if (args is ["bots", var count, var port])
{
    Bots.Run(int.Parse(count, CultureInfo.InvariantCulture), int.Parse(port, CultureInfo.InvariantCulture));
    return;
}
if (args is ["games", var gamesPort])
{
    GameProcess.Serve(int.Parse(gamesPort, CultureInfo.InvariantCulture));
    return;
}

const int PlayersPerRoom = 20;
const int ProbesPerRoom = 2;
int[] steps = Environment.GetEnvironmentVariable("TOWNBENCH_STEPS") is { Length: > 0 } custom
    ? [.. custom.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture))]
    : [10, 20, 50, 100];
int gameRooms = int.TryParse(Environment.GetEnvironmentVariable("TOWNBENCH_GAME_ROOMS"), CultureInfo.InvariantCulture, out int g) ? g : 5;
var warmUp = TimeSpan.FromSeconds(5);
var window = TimeSpan.FromSeconds(10);

using var server = new ServerProcess(ShippedPolicy.Load(), maxUsers: (steps.Max() * PlayersPerRoom) + 100);
BarePlayer.Port = server.Port;
string version = Versions.Game();
Thread.Sleep(500);
Console.WriteLine($"server on 127.0.0.1:{server.Port}, baseline RSS {server.ResidentMegabytes:F0} MB; {Environment.ProcessorCount} cores, load average {Machine.LoadAverage}");
Console.WriteLine($"each room: {PlayersPerRoom - ProbesPerRoom} players (whole games in the first {gameRooms} rooms, stand-ins after) and {ProbesPerRoom} probes");
Console.WriteLine();

var random = new Random(1);
using var wholeGames = new GameProcess(server.Port);
var fillerLoops = Enumerable.Range(0, 4).Select(i => new PlayerLoop($"fill{i}")).ToList();
var probeLoops = new List<PlayerLoop>();
var probes = new List<Probe>();
var fillers = new List<Filler>();
var rows = new List<string>();
int rooms = 0, games = 0;

foreach (int target in steps)
{
    var built = Stopwatch.StartNew();
    for (; rooms < target; rooms++)
    {
        bool whole = rooms < gameRooms;
        int room = rooms;
        // the room's first player makes it; the others come together and join it
        if (whole)
        {
            wholeGames.Add(PlayersPerRoom - ProbesPerRoom);
            games += PlayersPerRoom - ProbesPerRoom;
        }
        for (int p = 0; !whole && p < PlayersPerRoom - ProbesPerRoom; p++)
        {
            var filler = new Filler(version, $"r{room}f{p}", new Random(random.Next()));
            fillers.Add(filler);
            fillerLoops[fillers.Count % fillerLoops.Count].Add(filler);
            if (p == 0)
                Wait.Until(() => fillers[^1].Ready, TimeSpan.FromSeconds(60), $"room {room}'s first player");
        }
        Wait.Until(() => fillers.All(f => f.Ready), TimeSpan.FromSeconds(90), $"room {room}'s players");
        var pair = new[] { new Probe(version, $"r{room}probeA", new Random(random.Next())), new Probe(version, $"r{room}probeB", new Random(random.Next())) };
        (pair[0].Partner, pair[1].Partner) = (pair[1], pair[0]);
        foreach (var probe in pair)
        {
            // a thread of its own for each probe: it wakes as its datagrams come
            var loop = new PlayerLoop(probe.Name);
            loop.Add(probe);
            probeLoops.Add(loop);
            probes.Add(probe);
        }
        Wait.Until(() => pair.All(p => p.Ready), TimeSpan.FromSeconds(30), $"room {room}'s probes");
        if (pair[0].Client.CurrentRoom?.Name != pair[1].Client.CurrentRoom?.Name)
            Console.WriteLine($"room {room}: the two probes are in different rooms; their pair measures nothing");
    }
    Console.WriteLine($"{rooms} rooms built in {built.Elapsed.TotalSeconds:F0} s: {games} whole games, {fillers.Count} stand-ins, {probes.Count} probes");
    Thread.Sleep(warmUp);

    if (games > 0)
        wholeGames.StartMeasuring();
    probes.ForEach(p => p.Measuring = true);
    double cpuBefore = server.CpuSeconds;
    double gamesCpuBefore = wholeGames.CpuSeconds;
    var ownBefore = Process.GetCurrentProcess().TotalProcessorTime;
    var clock = Stopwatch.StartNew();
    Thread.Sleep(window);
    probes.ForEach(p => p.Measuring = false);
    string gamesReport = games > 0 ? wholeGames.Report() : "no whole games";
    double seconds = clock.Elapsed.TotalSeconds;
    double gamesCpu = (wholeGames.CpuSeconds - gamesCpuBefore) / seconds * 100;
    double serverCpu = (server.CpuSeconds - cpuBefore) / seconds * 100;
    double ownCpu = (Process.GetCurrentProcess().TotalProcessorTime - ownBefore).TotalSeconds / seconds * 100;
    Thread.Sleep(100);

    Console.WriteLine($"{rooms} rooms: server CPU {serverCpu:F0} %, RSS {server.ResidentMegabytes:F0} MB; stand-ins and probes CPU {ownCpu:F0} %; load {Machine.LoadAverage}");
    Console.WriteLine($"  whole games: CPU {gamesCpu:F0} %, RSS {wholeGames.ResidentMegabytes:F0} MB, {gamesReport}");
    foreach (string kind in Probe.Kinds)
    {
        var times = probes.SelectMany(p => p.Latencies[kind]).Order().ToList();
        probes.ForEach(p => p.Latencies[kind].Clear());
        string row = $"{rooms,4} rooms  {kind,-22} p50 {LatencyLog.Percentile(times, 0.5),7:F2}  p95 {LatencyLog.Percentile(times, 0.95),7:F2}  p99 {LatencyLog.Percentile(times, 0.99),7:F2}  max {times.LastOrDefault(),7:F2} ms  ({times.Count})";
        Console.WriteLine("  " + row);
        rows.Add(row);
    }
    rows.Add($"{rooms,4} rooms  server CPU {serverCpu:F0} %  RSS {server.ResidentMegabytes:F0} MB  whole games: {gamesReport[..Math.Min(gamesReport.Length, gamesReport.IndexOf(';') < 0 ? gamesReport.Length : gamesReport.IndexOf(';'))]}");
    Console.WriteLine();
}

probeLoops.ForEach(l => l.Stop());
fillerLoops.ForEach(l => l.Stop());
Console.WriteLine("summary:");
rows.ForEach(Console.WriteLine);
