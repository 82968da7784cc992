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

    /// <summary>The server dropped the client, for example for a malformed or forbidden packet.</summary>
    Kicked = 6,

    /// <summary>The connect data was malformed or of another protocol version.</summary>
    InvalidHandshake = 7,

    /// <summary>The server's cap of connected users is reached ("server full").</summary>
    MaxConcurrentUsers = 14,
}
