using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Pawland.RoomServer;

namespace Pawland.RoomBench;

/// <summary>
/// The room server as its own process on loopback (on the cores <see cref="Machine.ServerCpus"/> names, if any), with
/// its CPU time and memory read from /proc.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;
    private readonly string policyFile;
    private long outputLines;
    private readonly TaskCompletionSource listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ServerProcess(RoomPolicy policy, int maxUsers)
    {
        Port = FreePort();
        policyFile = Path.Combine(Path.GetTempPath(), $"roombench-policy-{Environment.ProcessId}.json");
        RoomPolicyJson.Save(policy, policyFile);
        // ROOMBENCH_SERVER_DLL runs another build of the server (for before-and-after figures); ROOMBENCH_PLAIN_ARGS
        // leaves out the options such a build may not know.
        string serverDll = Environment.GetEnvironmentVariable("ROOMBENCH_SERVER_DLL") is { Length: > 0 } other ? other : typeof(MultiplayerServer).Assembly.Location;
        bool plain = Environment.GetEnvironmentVariable("ROOMBENCH_PLAIN_ARGS") == "1";
        string runtimeConfig = Path.ChangeExtension(typeof(ServerProcess).Assembly.Location, ".runtimeconfig.json");
        var start = new ProcessStartInfo(Machine.ServerCpus is null ? "dotnet" : "taskset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] limits = plain ? [] : ["--max-per-address", "100000", "--max-pending-per-address", "100000"];
        // ROOMBENCH_LOOPS sets the server's network loop count (a build without the option needs it unset);
        // ROOMBENCH_SERVER_ARGS adds any other options, separated by spaces.
        if (Environment.GetEnvironmentVariable("ROOMBENCH_LOOPS") is { Length: > 0 } loops)
            limits = [.. limits, "--loops", loops];
        if (Environment.GetEnvironmentVariable("ROOMBENCH_SERVER_ARGS") is { Length: > 0 } extra)
            limits = [.. limits, .. extra.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        // taskset runs the server in its own place (the same process), so its /proc figures stay the server's
        if (Machine.ServerCpus is { } cpus)
        {
            foreach (string arg in new[] { "-c", cpus, "dotnet" })
                start.ArgumentList.Add(arg);
        }
        foreach (string arg in new[] { "exec", "--runtimeconfig", runtimeConfig, serverDll, "--port", Port.ToString(CultureInfo.InvariantCulture),
                     "--max-users", maxUsers.ToString(CultureInfo.InvariantCulture), "--policy", policyFile, "--timeout", "15000" }.Concat(limits))
            start.ArgumentList.Add(arg);
        process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        // ROOMBENCH_SERVER_LOG=FILE keeps the server's log lines there
        var log = Environment.GetEnvironmentVariable("ROOMBENCH_SERVER_LOG") is { Length: > 0 } logFile ? TextWriter.Synchronized(File.CreateText(logFile)) : null;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                Interlocked.Increment(ref outputLines);
                log?.WriteLine(e.Data);
                log?.Flush();
            }
            if (e.Data?.Contains(" listening on ", StringComparison.Ordinal) == true)
                listening.TrySetResult();
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrEmpty(e.Data))
                Console.Error.WriteLine($"server: {e.Data}");
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!listening.Task.Wait(TimeSpan.FromSeconds(20)))
            throw new TimeoutException("The server did not report listening.");
    }

    public int Port { get; }

    /// <summary>Lines the server has written to its output so far.</summary>
    public long OutputLines => Interlocked.Read(ref outputLines);

    /// <summary>User plus system CPU seconds the server has used.</summary>
    public double CpuSeconds => ProcStat.CpuSeconds(process.Id);

    public double ResidentMegabytes => ProcStat.ResidentMegabytes(process.Id);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
        File.Delete(policyFile);
    }

    private static int FreePort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }
}
