using System.Diagnostics;
using Pawland.Platform.Storage;
using Pawland.Platform.Tests.Storage;

// Saves the store in a tight loop, one generation after another, until the crash test kills it.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Pawland.StoreCrashProbe <settings file>");
    return 2;
}

var store = SettingsStore.Open(args[0], Console.Error.WriteLine);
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
