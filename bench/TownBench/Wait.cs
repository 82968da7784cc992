/*
 * Blocks the calling thread until a condition holds, testing it about every 20 ms.
 */
using System.Diagnostics;

namespace Pawland.TownBench;

internal static class Wait
{
    public static void Until(Func<bool> condition, TimeSpan timeout, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // Checked after the condition, which is therefore tested at least once.
            if (clock.Elapsed > timeout)
                throw new TimeoutException($"waited {timeout.TotalSeconds} s for {what}");
            Thread.Sleep(20);
        }
    }
}
