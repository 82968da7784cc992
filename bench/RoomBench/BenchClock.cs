using System.Diagnostics;

namespace Pawland.RoomBench;

/// <summary>One clock for every client in the process, so a sender's stamp and a receiver's reading compare.</summary>
internal static class BenchClock
{
    private static readonly Stopwatch Watch = Stopwatch.StartNew();

    public static double Seconds => Watch.Elapsed.TotalSeconds;

    /// <summary>Carried in a float position: seconds modulo this keep about 0.06 ms of precision.</summary>
    public const double StampPeriod = 1000;
}
