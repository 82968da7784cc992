namespace Pawland.RoomServer;

/// <summary>What matchmaking needs to know of a room. Replaced as a whole on every change.</summary>
public sealed record RoomListing(
    string Name,
    string GameVersion,
    int MaxPlayers,
    int PlayerCount,
    bool IsOpen,
    bool IsVisible,
    IReadOnlyDictionary<string, string> Properties,
    IReadOnlySet<string> UserIds)
{
    /// <summary>The network loop of the server that holds the room; a client elsewhere is moved there to join.</summary>
    public int Loop { get; init; }

    public bool IsFull => PlayerCount >= MaxPlayers;
}
