namespace Pawland.RoomProtocol;

/// <summary>The matchmaking request that a failure answers.</summary>
public enum RoomOperation : byte
{
    JoinRandom = 1,
    CreateRoom = 2,
    JoinOrCreate = 3,
    JoinRoom = 4,
}
