/*
 * Kills a saving process after ten different delays and checks that the settings file always holds
 * one complete generation. Each delay gets its own folder, a fresh probe and then a normal open in
 * this process. The number, float and long text must all belong to the same generation.
 */
using Pawland.Platform.Storage;
using Xunit.Abstractions;

namespace Pawland.Platform.Tests.Storage;

public sealed class SettingsStoreCrashTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public async Task A_process_killed_while_saving_leaves_one_whole_generation()
    {
        int[] killAfterMilliseconds = [0, 3, 7, 12, 20, 35, 60, 100, 170, 300];
        var interruptedSaves = 0;
        foreach (var delay in killAfterMilliseconds)
        {
            var path = folder.File($"after-{delay}ms", SettingsStore.FileName);
            await RunAndKill(path, TimeSpan.FromMilliseconds(delay));
            // This count must come before Open, which deletes leftover temp files.
            if (Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp-*").Length > 0)
            {
                interruptedSaves++;
            }

            var reports = new List<string>();
            var store = SettingsStore.Open(path, reports.Add);

            Assert.Empty(reports);
            var generation = store.GetInt(CrashProbeGenerations.GenerationKey);
            // The probe finished one save before the delay began, so even a kill after 0 ms must
            // leave generation 1 or later.
            Assert.True(generation >= 1, $"generation {generation} after {delay} ms");
            Assert.Equal(CrashProbeGenerations.Float(generation), store.GetFloat(CrashProbeGenerations.FloatKey));
            Assert.True(CrashProbeGenerations.Text(generation) == store.GetString(CrashProbeGenerations.TextKey), $"text of generation {generation}");
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp-*"));
        }

        // The count is printed and not asserted, because where a kill lands depends on the
        // machine's speed.
        output.WriteLine($"{interruptedSaves} of {killAfterMilliseconds.Length} kills left a temp file behind.");
    }

    public void Dispose() => folder.Dispose();

    private static async Task RunAndKill(string settingsPath, TimeSpan delay)
    {
        await using var probe = await CrashProbeProcess.StartAsync(settingsPath);
        await Task.Delay(delay);
    }
}
