/*
 * Starts the server assembly under dotnet and blocks the constructor until the program reports its
 * port. Both output streams feed OnLine, which records each line and completes the listening task
 * when one matches the pattern. The constructor polls that task, so an early exit or 20 s of
 * silence becomes an exception carrying the output so far.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pawland.RoomServer.Tests;

/// <summary>The standalone server program in its own process on 127.0.0.1 with an ephemeral port, started as the README says.</summary>
internal sealed partial class ServerProgram : IDisposable
{
    private readonly Process process;
    private readonly TaskCompletionSource<int> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ServerProgram(params string[] args)
    {
        string serverDll = typeof(MultiplayerServer).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Port 0 lets the system pick a free port, which is then known only from the log line. The
        // caller's arguments follow it.
        foreach (string arg in new[] { "exec", serverDll, "--port", "0" }.Concat(args))
            start.ArgumentList.Add(arg);
        process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        process.OutputDataReceived += (_, e) => OnLine(e.Data);
        process.ErrorDataReceived += (_, e) => OnLine(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var watch = Stopwatch.StartNew();
        while (!listening.Task.Wait(50))
        {
            if (process.HasExited)
            {
                // The overload without a timeout also waits for the redirected streams to end, so
                // the message below includes the last lines.
                process.WaitForExit();
                throw new InvalidOperationException($"The server exited ({process.ExitCode}): {string.Join(" | ", Lines.Snapshot())}");
            }
            if (watch.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException($"The server did not report listening: {string.Join(" | ", Lines.Snapshot())}");
        }
        Port = listening.Task.Result;
    }

    public int Port { get; }

    public SynchronizedList Lines { get; } = new();

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit(5000);
        process.Dispose();
    }

    private void OnLine(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null)
            return;
        Lines.Add(line);
        var match = ListeningLine().Match(line);
        // Output callbacks run off the constructor's thread, and TrySetResult keeps the first port
        // if another line matches.
        if (match.Success)
            listening.TrySetResult(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@" listening on 127\.0\.0\.1:(\d+)")]
    private static partial Regex ListeningLine();
}
