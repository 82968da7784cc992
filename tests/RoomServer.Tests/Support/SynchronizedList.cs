namespace Pawland.RoomServer.Tests;

/// <summary>Lines the server logs from its own thread, read by the test thread.</summary>
internal sealed class SynchronizedList
{
    private readonly List<string> lines = [];
    private readonly Lock gate = new();

    public void Add(string line)
    {
        lock (gate)
            lines.Add(line);
    }

    public IReadOnlyList<string> Snapshot()
    {
        lock (gate)
            return [.. lines];
    }
}
