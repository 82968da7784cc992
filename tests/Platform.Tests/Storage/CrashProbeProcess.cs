/*
 * Runs the crash probe as a child process for tests that kill it while it saves. StartAsync hands
 * the probe over only after its ready line, so at least one save is finished by then. Stderr is
 * collected in the background for failure messages. Disposal is the kill, so the caller's using
 * scope decides how long the probe lives.
 */
using System.Diagnostics;
using System.Text;

namespace Pawland.Platform.Tests.Storage;

/// <summary>A running crash probe that has saved once; disposing it kills it.</summary>
internal sealed class CrashProbeProcess : IAsyncDisposable
{
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(10);

    private readonly Process process;
    private readonly StringBuilder errors = new();

    private CrashProbeProcess(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
        // Draining stderr in the background keeps a full pipe from blocking the probe.
        process.BeginErrorReadLine();
    }

    /// <summary>What the probe wrote on stderr so far.</summary>
    public string Errors => errors.ToString();

    public bool HasExited => process.HasExited;

    /// <summary>Starts the probe with <paramref name="arguments"/> and waits until its first save is done.</summary>
    public static async Task<CrashProbeProcess> StartAsync(params string[] arguments)
    {
        var start = new ProcessStartInfo(CrashProbeBuild.DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(CrashProbeBuild.DllPath);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var probe = new CrashProbeProcess(Process.Start(start)!);
        try
        {
            var line = await probe.process.StandardOutput.ReadLineAsync().WaitAsync(ReadyTimeout);
            Assert.True(line == CrashProbeGenerations.ReadyLine, $"probe said {line ?? "nothing"}: {probe.Errors}");
            return probe;
        }
        catch
        {
            // The caller never gets this object when startup fails, so the process must be killed
            // here.
            await probe.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        process.Kill(entireProcessTree: true);
        // Kill does not wait for the process to end; only after the exit are its files and locks
        // released.
        await process.WaitForExitAsync().WaitAsync(ExitTimeout);
        process.Dispose();
    }
}
