using System.Diagnostics;
using Pawland.Platform.Storage;
using Pawland.Platform.Tests.Storage;

// Saves the store in a tight loop, one generation after another, until the crash test kills it.
// With --folder it opens the folder as a copy of the game does, holding the folder's lock.
if (args is not ([_] or ["--folder", _]))
{
    Console.Error.WriteLine("usage: Pawland.StoreCrashProbe <settings file> | --folder <save folder>");
    return 2;
}

using var store = args.Length == 1 ? SettingsStore.Open(args[0], Console.Error.WriteLine) : SettingsStore.OpenFolder(args[1], Console.Error.WriteLine);
var clock = Stopwatch.StartNew();
for (var generation = 1; clock.Elapsed < CrashProbeGenerations.Lifetime; generation++)
{
    store.SetInt(CrashProbeGenerations.GenerationKey, generation);
    store.SetString(CrashProbeGenerations.TextKey, CrashProbeGenerations.Text(generation));
    store.SetFloat(CrashProbeGenerations.FloatKey, CrashProbeGenerations.Float(generation));
    store.Save();
    if (store.IsDirty)
    {
        return 1; // the store has reported why on stderr
    }

    if (generation == 1)
    {
        Console.WriteLine(CrashProbeGenerations.ReadyLine);
    }
}

return 0;
