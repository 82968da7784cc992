namespace Pawland.RoomServer;

/// <summary>A random join: same version, open, visible, not full, every expected property equal, the user not in it.</summary>
public sealed record RoomQuery(string GameVersion, IReadOnlyDictionary<string, string> ExpectedProperties, int ExpectedMaxPlayers, string UserId)
{
    public bool Matches(RoomListing room)
    {
        ArgumentNullException.ThrowIfNull(room);
        if (room.GameVersion != GameVersion || !room.IsOpen || !room.IsVisible || room.IsFull)
            return false;
        if (ExpectedMaxPlayers != 0 && room.MaxPlayers != ExpectedMaxPlayers)
            return false;
        if (room.UserIds.Contains(UserId))
            return false;
        foreach (var (key, value) in ExpectedProperties)
        {
            if (!room.Properties.TryGetValue(key, out var actual) || actual != value)
                return false;
        }
        return true;
    }
}
