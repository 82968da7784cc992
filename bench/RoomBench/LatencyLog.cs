namespace Pawland.RoomBench;

/// <summary>Relay latencies in milliseconds, collected by one probe thread and read after the measuring window.</summary>
internal sealed class LatencyLog
{
    public List<double> State { get; } = new(1 << 12);

    public List<double> Chat { get; } = new(1 << 8);

    public void Clear()
    {
        State.Clear();
        Chat.Clear();
    }

    public static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p * sorted.Count) - 1)];
}
