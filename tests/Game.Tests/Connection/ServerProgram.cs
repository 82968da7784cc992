/*
 * Runs the room server as a child process so that a test can end it without a goodbye. The
 * constructor starts it on a port the system picks, reads its output until the listening line
 * names that port, and only then returns.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Pawland.RoomServer;

namespace Pawland.Game.Tests.Connection;

/// <summary>The standalone room server in a process of its own on 127.0.0.1, which a test can kill as a crash would.</summary>
internal sealed partial class ServerProgram : IDisposable
{
    private readonly Process process;

    public ServerProgram()
    {
        // The server assembly is run with the test assembly's runtime configuration, which dotnet
        // exec needs to choose the framework.
        string runtimeConfig = Path.ChangeExtension(typeof(ServerProgram).Assembly.Location, ".runtimeconfig.json");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { "exec", "--runtimeconfig", runtimeConfig, typeof(MultiplayerServer).Assembly.Location, "--port", "0" })
            start.ArgumentList.Add(arg);
        process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        var listening = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            // Data is null when the stream ends. TrySetResult ignores a repeated line, where
            // SetResult would throw.
            if (e.Data is not null && ListeningLine().Match(e.Data) is { Success: true } match)
                listening.TrySetResult(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        };
        process.BeginOutputReadLine();
        // Error output is read too, although nobody uses it: a full pipe would block the server.
        process.BeginErrorReadLine();
        if (!listening.Task.Wait(TimeSpan.FromSeconds(20)))
            throw new TimeoutException("The server did not report listening.");
        Port = listening.Task.Result;
    }

    public int Port { get; }

    /// <summary>Ends the server at once: no goodbye reaches its clients.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit(5000);
    }

    public void Dispose()
    {
        // A test may have called Kill already.
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    [GeneratedRegex(@" listening on 127\.0\.0\.1:(\d+)")]
    private static partial Regex ListeningLine();
}
