namespace Pawland.RoomServer;

/// <summary>Counts what the server refused, by reason, so that tests and the operator can see it without log floods.</summary>
internal sealed class DropCounter
{
    private readonly Dictionary<string, long> _counts = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    public void Add(string reason)
    {
        lock (_gate)
            _counts[reason] = _counts.GetValueOrDefault(reason) + 1;
    }

    public IReadOnlyDictionary<string, long> Snapshot()
    {
        lock (_gate)
            return new Dictionary<string, long>(_counts, StringComparer.Ordinal);
    }
}
