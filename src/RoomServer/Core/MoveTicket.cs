using System.Net;

namespace Pawland.RoomServer;

/// <summary>
/// What a moving client is let in with on the loop that holds its room: who it is (the public id derived from its
/// secret, or the guest id it was given), where from, the request it made, and what is left of its allowance of
/// room requests (its first loop no longer touches it).
/// </summary>
internal sealed record MoveTicket(int Loop, string UserId, bool Guest, IPAddress Address, string Nickname, string GameVersion, PlannedJoin Plan, TokenBucket RoomRequests)
{
    /// <summary>Server seconds after which the ticket lets nobody in.</summary>
    public double Until { get; init; }
}
