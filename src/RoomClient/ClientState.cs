namespace Pawland.RoomClient;

public enum ClientState
{
    Disconnected,
    Connecting,

    /// <summary>Connected and ready for matchmaking.</summary>
    ConnectedAndReady,

    /// <summary>A join or create request is on its way.</summary>
    Joining,
    Joined,
    Leaving,
    Disconnecting,
}
