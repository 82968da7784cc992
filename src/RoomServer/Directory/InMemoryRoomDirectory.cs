/*
 * Keeps listings in a dictionary for lookup by name and the names in a list for age order, with
 * one lock guarding both so threads find them in agreement. Registration adds a name to both and
 * removal takes it from both, while an update swaps only the listing and so keeps the room's
 * place.
 */
namespace Pawland.RoomServer;

public sealed class InMemoryRoomDirectory : IRoomDirectory
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, RoomListing> byName = new(StringComparer.Ordinal);
    private readonly List<string> inOrder = [];

    public int Count
    {
        get
        {
            lock (gate)
                return byName.Count;
        }
    }

    public bool TryRegister(RoomListing listing)
    {
        ArgumentNullException.ThrowIfNull(listing);
        lock (gate)
        {
            if (!byName.TryAdd(listing.Name, listing))
                return false;
            inOrder.Add(listing.Name);
            return true;
        }
    }

    public void Update(RoomListing listing)
    {
        ArgumentNullException.ThrowIfNull(listing);
        lock (gate)
        {
            // An unregistered name is ignored: adding it here would leave it out of the order
            // list, where random search could not find it.
            if (byName.ContainsKey(listing.Name))
                byName[listing.Name] = listing;
        }
    }

    public void Unregister(string roomName)
    {
        lock (gate)
        {
            if (byName.Remove(roomName))
                inOrder.Remove(roomName);
        }
    }

    public RoomListing? Find(string roomName)
    {
        lock (gate)
            return byName.GetValueOrDefault(roomName);
    }

    public RoomListing? FindRandom(RoomQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        lock (gate)
        {
            // Names stand in registration order, so the first match is the oldest.
            foreach (var name in inOrder)
            {
                var room = byName[name];
                if (query.Matches(room))
                    return room;
            }
            return null;
        }
    }
}
