namespace Pawland.RoomServer;

public sealed class InMemoryRoomDirectory : IRoomDirectory
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, RoomListing> _byName = new(StringComparer.Ordinal);
    private readonly List<string> _inOrder = [];

    public int Count
    {
        get
        {
            lock (_gate)
                return _byName.Count;
        }
    }

    public bool TryRegister(RoomListing listing)
    {
        ArgumentNullException.ThrowIfNull(listing);
        lock (_gate)
        {
            if (!_byName.TryAdd(listing.Name, listing))
                return false;
            _inOrder.Add(listing.Name);
            return true;
        }
    }

    public void Update(RoomListing listing)
    {
        ArgumentNullException.ThrowIfNull(listing);
        lock (_gate)
        {
            if (_byName.ContainsKey(listing.Name))
                _byName[listing.Name] = listing;
        }
    }

    public void Unregister(string roomName)
    {
        lock (_gate)
        {
            if (_byName.Remove(roomName))
                _inOrder.Remove(roomName);
        }
    }

    public RoomListing? Find(string roomName)
    {
        lock (_gate)
            return _byName.GetValueOrDefault(roomName);
    }

    public RoomListing? FindRandom(RoomQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        lock (_gate)
        {
            foreach (var name in _inOrder)
            {
                var room = _byName[name];
                if (query.Matches(room))
                    return room;
            }
            return null;
        }
    }
}
