using System.Diagnostics;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.RoomBench;

/// <summary>
/// One room of honest players while one attacker works on the server: "frozen" joins and then never reads or
/// acknowledges while an accomplice floods score sets to the room; "cycle" joins and leaves the room as fast as
/// it can. Prints the server's memory and log lines during the attack and the honest relay latency before and during.
/// </summary>
internal static class AttackRun
{
    private const int Honest = 18;
    private static readonly TimeSpan AttackTime = TimeSpan.FromSeconds(20);

    public static void Run(string kind)
    {
        using var server = new ServerProcess(BenchPolicy.Create(), maxUsers: 200);
        Thread.Sleep(500);
        var measuring = false;
        var log = new LatencyLog();
        var load = new ClientWorker("load");
        var random = new Random(1);
        var honest = new List<BenchClient>();
        ProbeWorker? probe = null;
        for (int p = 0; p < Honest; p++)
        {
            var client = new BenchClient($"honest{p}", "bench-0", p == 0 ? log : null, () => measuring, random);
            client.Client.Connect("127.0.0.1", server.Port, "bench", client.UserId, client.UserId);
            honest.Add(client);
            if (p == 0)
                probe = new ProbeWorker(client, "probe");
            else
                load.Add(client);
        }
        var wait = Stopwatch.StartNew();
        while (!honest.All(c => c.Ready) && wait.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(20);
        Thread.Sleep(2000);
        double baselineMb = server.ResidentMegabytes;
        var (baseP50, baseP99, baseCount) = Window(log, TimeSpan.FromSeconds(5), on => measuring = on);
        Console.WriteLine($"attack {kind}: {Honest} honest players in one room; server RSS before the attack {baselineMb:F0} MB");
        Console.WriteLine($"honest state relay before: p50 {baseP50:F2} ms, p99 {baseP99:F2} ms ({baseCount} samples)");

        long linesBefore = server.OutputLines;
        using var stop = new CancellationTokenSource(AttackTime);
        var attack = new Thread(() => Attack(kind, server.Port, stop.Token)) { IsBackground = true };
        double peakMb = baselineMb;
        var samples = new List<string>();
        attack.Start();
        var clock = Stopwatch.StartNew();
        measuring = true;
        while (clock.Elapsed < AttackTime)
        {
            Thread.Sleep(2000);
            double mb = server.ResidentMegabytes;
            peakMb = Math.Max(peakMb, mb);
            samples.Add($"{clock.Elapsed.TotalSeconds:F0}s {mb:F0}");
        }
        measuring = false;
        attack.Join();
        Thread.Sleep(100);
        var state = log.State.Order().ToList();
        double endMb = server.ResidentMegabytes;
        Console.WriteLine($"server RSS during the attack (MB): {string.Join(", ", samples)}; peak {peakMb:F0}, at the end {endMb:F0}");
        Console.WriteLine($"server log lines during the attack: {server.OutputLines - linesBefore}");
        Console.WriteLine($"honest state relay during: p50 {LatencyLog.Percentile(state, 0.5):F2} ms, p99 {LatencyLog.Percentile(state, 0.99):F2} ms ({state.Count} samples)");
        Console.WriteLine($"honest players still connected: {honest.Count(c => c.Failure is null)} of {Honest}");
        probe!.Stop();
        load.Stop();
    }

    private static (double P50, double P99, int Count) Window(LatencyLog log, TimeSpan length, Action<bool> measure)
    {
        log.Clear();
        measure(true);
        Thread.Sleep(length);
        measure(false);
        Thread.Sleep(100);
        var state = log.State.Order().ToList();
        return (LatencyLog.Percentile(state, 0.5), LatencyLog.Percentile(state, 0.99), state.Count);
    }

    private static void Attack(string kind, int port, CancellationToken stop)
    {
        var options = new MultiplayerClientOptions { BackgroundThreads = false, DisconnectTimeoutMs = 60_000 };
        using var attacker = new MultiplayerClient(options);
        using var accomplice = new MultiplayerClient(options);
        var room = new RoomOptions { MaxPlayers = 20, PublishUserId = true, CustomProperties = { ["scene"] = "town" } };
        DisconnectCause? cause = null;
        attacker.Disconnected += c => cause = c;
        long requests = 0;
        JoinRoom(attacker, port, "attacker", room, stop);
        if (kind == "frozen")
        {
            // the attacker never services its client again: no reads, no acknowledgements
            JoinRoom(accomplice, port, "accomplice", room, stop);
            while (!stop.IsCancellationRequested)
            {
                for (int i = 0; i < 200; i++, requests++)
                    accomplice.SetScore((int)requests);
                accomplice.Service();
                Thread.Sleep(10);
            }
            accomplice.Service();
        }
        else
        {
            while (!stop.IsCancellationRequested && attacker.State != ClientState.Disconnected)
            {
                if (attacker.InRoom && attacker.LeaveRoom())
                    requests++;
                else if (attacker.IsConnectedAndReady && attacker.JoinOrCreateRoom("bench-0", room))
                    requests++;
                attacker.Service();
            }
        }
        Console.WriteLine($"attacker: {requests} requests sent; its connection: {(kind == "frozen" ? "(not serviced)" : cause?.ToString() ?? "open")}");
    }

    private static void JoinRoom(MultiplayerClient client, int port, string id, RoomOptions room, CancellationToken stop)
    {
        client.Connect("127.0.0.1", port, "bench", id, id);
        while (!client.IsConnectedAndReady && !stop.IsCancellationRequested)
        {
            client.Service();
            Thread.Sleep(1);
        }
        client.JoinOrCreateRoom("bench-0", room);
        while (!client.InRoom && !stop.IsCancellationRequested)
        {
            client.Service();
            Thread.Sleep(1);
        }
    }
}
