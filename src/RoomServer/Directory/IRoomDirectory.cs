namespace Pawland.RoomServer;

/// <summary>
/// The rooms that matchmaking can see. In memory for one server; a cluster can share one behind this interface.
/// Implementations must be safe to call from several threads.
/// </summary>
public interface IRoomDirectory
{
    /// <summary>Adds a room; false when the name is taken.</summary>
    bool TryRegister(RoomListing listing);

    void Update(RoomListing listing);

    void Unregister(string roomName);

    RoomListing? Find(string roomName);

    /// <summary>The oldest room that matches, so rooms fill up before new ones are used.</summary>
    RoomListing? FindRandom(RoomQuery query);
}
