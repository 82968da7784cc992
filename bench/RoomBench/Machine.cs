using System.Diagnostics;

namespace Pawland.RoomBench;

/// <summary>The machine around the bench: which cores its processes may use, and how busy it is.</summary>
internal static class Machine
{
    /// <summary>ROOMBENCH_SERVER_CPUS: the cores the server runs on (a taskset list such as "0,1"); null for any.</summary>
    public static string? ServerCpus => Environment.GetEnvironmentVariable("ROOMBENCH_SERVER_CPUS") is { Length: > 0 } cpus ? cpus : null;

    /// <summary>ROOMBENCH_CLIENT_CPUS: the cores the clients (this process) run on; null for any.</summary>
    public static string? ClientCpus => Environment.GetEnvironmentVariable("ROOMBENCH_CLIENT_CPUS") is { Length: > 0 } cpus ? cpus : null;

    /// <summary>Keeps this process and every thread it has or makes on the client cores, away from the server's.</summary>
    public static void PinClients()
    {
        if (ClientCpus is not { } cpus)
            return;
        var pin = Process.Start(new ProcessStartInfo("taskset", ["-a", "-c", "-p", cpus, Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("taskset did not start.");
        pin.WaitForExit();
        if (pin.ExitCode != 0)
            throw new InvalidOperationException($"taskset could not pin the clients to {cpus}.");
    }

    /// <summary>The 1, 5 and 15 minute load averages.</summary>
    public static string LoadAverage => string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
}
