namespace Pawland.RoomServer.Tests;

/// <summary>Lines the server logs from its own thread, read by the test thread.</summary>
internal sealed class SynchronizedList
{
    private readonly List<string> _lines = [];
    private readonly Lock _gate = new();

    public void Add(string line)
    {
        lock (_gate)
            _lines.Add(line);
    }

    public IReadOnlyList<string> Snapshot()
    {
        lock (_gate)
            return [.. _lines];
    }
}
