namespace Pawland.RoomServer;

/// <summary>Counts what the server refused, by reason, so that tests and the operator can see it without log floods.</summary>
internal sealed class DropCounter
{
    private readonly Dictionary<string, long> counts = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public void Add(string reason)
    {
        lock (gate)
            counts[reason] = counts.GetValueOrDefault(reason) + 1;
    }

    public IReadOnlyDictionary<string, long> Snapshot()
    {
        lock (gate)
            return new Dictionary<string, long>(counts, StringComparer.Ordinal);
    }
}
