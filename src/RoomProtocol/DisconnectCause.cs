namespace Pawland.RoomProtocol;

/// <summary>Why a connection ended. Sent by the server as the first byte of its disconnect or reject data.</summary>
public enum DisconnectCause : byte
{
    None = 0,

    /// <summary>The server could not be reached, or the connection attempt timed out.</summary>
    ConnectFailed = 1,

    /// <summary>This client called Disconnect.</summary>
    ClientDisconnect = 2,

    /// <summary>This client heard nothing from the server within the keep-alive timeout.</summary>
    ClientTimeout = 3,

    /// <summary>The server heard nothing from the client within the keep-alive timeout (seen in server logs).</summary>
    ServerTimeout = 4,

    ServerShutdown = 5,

    /// <summary>The server dropped the client for a fault of its own that the client's packet met.</summary>
    Kicked = 6,

    /// <summary>The connect data was malformed or of another protocol version.</summary>
    InvalidHandshake = 7,

    /// <summary>The server's cap of connected users is reached ("server full").</summary>
    MaxConcurrentUsers = 14,

    /// <summary>The client did not take what the server sent it (it stopped acknowledging or reads too slowly).</summary>
    SendQueueFull = 15,

    /// <summary>Too many connections from the client's address, or too many of them still unfinished.</summary>
    TooManyConnections = 16,

    /// <summary>The connection was accepted but the client never answered.</summary>
    HandshakeTimeout = 17,

    /// <summary>The client sent a message larger than the transport takes.</summary>
    MessageTooLarge = 18,

    /// <summary>The room lives on another of the server's network loops: the data names its port and a ticket (see <see cref="MoveMessage"/>).</summary>
    Moved = 19,

    /// <summary>The ticket of a move was unknown, used already, expired or not this client's.</summary>
    TicketRefused = 20,

    /// <summary>The client sent a packet the server could not read or relay.</summary>
    MalformedMessage = 21,

    /// <summary>The client stayed out of a room too long: it joined none soon after connecting, or sat in the lobby after leaving one.</summary>
    IdleTimeout = 22,

    /// <summary>The connection ended without a cause from the server (seen by the client only).</summary>
    ConnectionLost = 23,
}
