using System.Net;

namespace Pawland.RoomServer;

/// <summary>
/// Open and unanswered connections per address, over every network loop of the server, so that one address
/// cannot take more places by spreading over loops. Touched on connects, first answers and disconnects only.
/// </summary>
internal sealed class AddressBook(int maxTotal, int maxPending)
{
    private readonly Dictionary<IPAddress, Count> counts = [];
    private readonly Lock gate = new();

    /// <summary>Takes a place for a new, unanswered connection; false (and the counts, for the log) when the address has no room left.</summary>
    public bool TryOpen(IPAddress address, out int total, out int pending)
    {
        lock (gate)
        {
            var count = counts.GetValueOrDefault(address);
            total = count.Total;
            pending = count.Pending;
            if (count.Total >= maxTotal || count.Pending >= maxPending)
                return false;
            counts[address] = new Count(count.Total + 1, count.Pending + 1);
            return true;
        }
    }

    public void Answered(IPAddress address)
    {
        lock (gate)
        {
            if (counts.TryGetValue(address, out var count))
                counts[address] = count with { Pending = Math.Max(0, count.Pending - 1) };
        }
    }

    public void Close(IPAddress address, bool answered)
    {
        lock (gate)
        {
            var count = counts.GetValueOrDefault(address);
            var left = new Count(count.Total - 1, answered ? count.Pending : Math.Max(0, count.Pending - 1));
            if (left.Total <= 0)
                counts.Remove(address);
            else
                counts[address] = left;
        }
    }

    private readonly record struct Count(int Total, int Pending);
}
