namespace Pawland.RoomServer;

/// <summary>
/// Passes the first lines of each kind in a window and counts the rest, so that a flood of joins or bad packets
/// writes one summary line per window instead of one line per packet. Thread-safe: the transport logs from
/// its own threads.
/// </summary>
internal sealed class LogLimiter(Action<string>? sink, int linesPerWindow = 20, double windowSeconds = 10)
{
    private readonly Dictionary<string, Window> windows = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    /// <summary>Writes the line unless its kind has had its share of the current window.</summary>
    public void Write(string kind, string line, double now)
    {
        if (sink is null)
            return;
        string? summary = null;
        bool pass;
        lock (gate)
        {
            if (!windows.TryGetValue(kind, out var window))
                windows[kind] = window = new Window { Start = now };
            if (now - window.Start >= windowSeconds)
                summary = window.Roll(kind, now, windowSeconds);
            pass = window.Passed++ < linesPerWindow;
            if (!pass)
                window.Suppressed++;
        }
        if (summary is not null)
            sink(summary);
        if (pass)
            sink(line);
    }

    /// <summary>Reports the kinds whose window has ended with lines held back; called now and then by the server loop.</summary>
    public void Flush(double now)
    {
        if (sink is null)
            return;
        List<string>? summaries = null;
        lock (gate)
        {
            foreach (var (kind, window) in windows)
            {
                if (now - window.Start >= windowSeconds && window.Roll(kind, now, windowSeconds) is { } summary)
                    (summaries ??= []).Add(summary);
            }
        }
        foreach (var summary in summaries ?? [])
            sink(summary);
    }

    private sealed class Window
    {
        public double Start;
        public int Passed;
        public long Suppressed;

        public string? Roll(string kind, double now, double windowSeconds)
        {
            string? summary = Suppressed > 0 ? $"({Suppressed} more '{kind}' lines in the last {windowSeconds:0} s not shown)" : null;
            Start = now;
            Passed = 0;
            Suppressed = 0;
            return summary;
        }
    }
}
