namespace Pawland.RoomProtocol;

/// <summary>Numbers the game, its embedded server and the standalone server must agree on.</summary>
public static class RoomDefaults
{
    /// <summary>The UDP port the server listens on and the game tries when it is given no server.</summary>
    public const int Port = 27960;

    /// <summary>Players in one room of the online scenes.</summary>
    public const int PlayersPerRoom = 20;
}
