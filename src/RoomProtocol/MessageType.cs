namespace Pawland.RoomProtocol;

/// <summary>First byte of every packet. Client requests are below 64, server messages from 64 up.</summary>
public enum MessageType : byte
{
    JoinRandom = 1,
    CreateRoom = 2,
    JoinOrCreate = 3,
    JoinRoom = 4,
    LeaveRoom = 5,
    Instantiate = 6,
    Rpc = 7,
    SetScore = 8,
    AddScore = 9,
    StateBatch = 10,

    Welcome = 64,
    OperationFailed = 65,
    Joined = 66,
    PlayerEntered = 67,
    PlayerLeft = 68,
    Instantiated = 69,
    RpcEvent = 70,
    ScoreChanged = 71,
    StateEvent = 72,
    InstantiateRefused = 73,
    LeftRoom = 74,
}
