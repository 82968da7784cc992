/*
 * Runs the room server as a console process until it is told to stop. Main turns the arguments
 * into settings, loads the policy, starts the server, then blocks on an event that Ctrl+C or
 * SIGTERM sets, and stops the server before returning. The exit code is 0 after help or a normal
 * stop, 2 for a bad command line or policy, and 1 when the server cannot start.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Pawland.RoomServer;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        var line = CommandLine.Parse(args, out string? error);
        if (line is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        LiteNetLib.NetDebug.Logger = new TransportLog(Log);
        string policyFile = line.PolicyFile ?? ShippedPolicy.FilePath;
        RoomPolicy policy;
        try
        {
            policy = RoomPolicyJson.Load(policyFile);
            // The compiled result is dropped; compiling here makes a policy that loads but throws
            // ArgumentException end in the message below, before the server is built.
            _ = new CompiledPolicy(policy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            Console.Error.WriteLine($"cannot read the policy {policyFile}: {e.Message}");
            return 2;
        }
        Log($"policy {policyFile}: {policy.Methods.Count} methods, {policy.InstantiablePaths.Count} instantiable paths");

        var settings = new RoomServerSettings
        {
            Port = line.Port,
            BindAddress = line.Bind,
            MaxUsers = line.MaxUsers,
            DisconnectTimeoutMs = line.TimeoutMs,
            MaxConnectionsPerAddress = line.PerAddress,
            MaxPendingPerAddress = line.PendingPerAddress,
            LobbyTimeoutMs = line.LobbyTimeoutMs,
            SendIntervalMs = line.SendIntervalMs,
            NetworkLoops = line.Loops,
            LoopPorts = line.LoopPorts,
            Policy = policy,
            Log = Log,
        };
        using var server = new MultiplayerServer(settings);
        if (!server.TryStart())
        {
            Console.Error.WriteLine($"port {line.Port} on {line.Bind} (or a loop port) is taken");
            return 1;
        }

        using var stop = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            // Without this the runtime would end the process once the handler returns, and the
            // shutdown after the wait might not run.
            e.Cancel = true;
            stop.Set();
        };
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            stop.Set();
        });
        stop.Wait();
        Log("shutting down");
        server.Stop();
        return 0;
    }

    /// <summary>
    /// The network loops may call this from several threads at once; each line goes out in one call
    /// on the synchronised Console.Out, so lines do not mix.
    /// </summary>
    private static void Log(string line)
    {
        Console.Out.WriteLine($"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}");
        Console.Out.Flush();
    }
}
