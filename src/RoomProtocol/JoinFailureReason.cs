namespace Pawland.RoomProtocol;

public enum JoinFailureReason : byte
{
    /// <summary>No open, visible room of this version matches the expected properties and size.</summary>
    NoMatchFound = 1,
    GameFull = 2,
    GameClosed = 3,
    GameIdExists = 4,
    GameDoesNotExist = 5,

    /// <summary>A player with the same user id is already in the room.</summary>
    DuplicateUserId = 6,

    /// <summary>The request was not valid in the client's state or carried invalid options.</summary>
    InvalidOperation = 7,

    /// <summary>The client asked to join or create rooms faster than the server allows.</summary>
    TooManyRequests = 8,
}
