using System.Diagnostics;
using System.Text;
using Pawland.Platform.Storage;
using Xunit.Abstractions;

namespace Pawland.Platform.Tests.Storage;

public sealed class SettingsStoreCrashTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(10);

    private readonly TempFolder folder = new();

    [Fact]
    public async Task A_process_killed_while_saving_leaves_one_whole_generation()
    {
        var probe = CrashProbeBuild.DllPath;
        int[] killAfterMilliseconds = [0, 3, 7, 12, 20, 35, 60, 100, 170, 300];
        var interruptedSaves = 0;
        foreach (var delay in killAfterMilliseconds)
        {
            var path = folder.File($"after-{delay}ms", SettingsStore.FileName);
            await RunAndKill(probe, path, TimeSpan.FromMilliseconds(delay));
            if (Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp-*").Length > 0)
            {
                interruptedSaves++;
            }

            var reports = new List<string>();
            var store = SettingsStore.Open(path, reports.Add);

            Assert.Empty(reports);
            var generation = store.GetInt(CrashProbeGenerations.GenerationKey);
            Assert.True(generation >= 1, $"generation {generation} after {delay} ms");
            Assert.Equal(CrashProbeGenerations.Float(generation), store.GetFloat(CrashProbeGenerations.FloatKey));
            Assert.True(CrashProbeGenerations.Text(generation) == store.GetString(CrashProbeGenerations.TextKey), $"text of generation {generation}");
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp-*"));
        }

        output.WriteLine($"{interruptedSaves} of {killAfterMilliseconds.Length} kills left a temp file behind.");
    }

    public void Dispose() => folder.Dispose();

    private static async Task RunAndKill(string probe, string settingsPath, TimeSpan delay)
    {
        var start = new ProcessStartInfo(CrashProbeBuild.DotnetHost)
        {
            ArgumentList = { "exec", probe, settingsPath },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
        process.BeginErrorReadLine();
        try
        {
            var line = await process.StandardOutput.ReadLineAsync().WaitAsync(ReadyTimeout);
            Assert.True(line == CrashProbeGenerations.ReadyLine, $"probe said {line ?? "nothing"}: {errors}");
            await Task.Delay(delay);
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync().WaitAsync(ExitTimeout);
        }
    }
}
