namespace Pawland.RoomProtocol;

/// <summary>Hard caps of the wire format; the server's policy may set tighter ones.</summary>
public static class ProtocolLimits
{
    /// <summary>Bumped whenever a message layout changes; a client of another protocol is refused at connect.</summary>
    public const byte ProtocolVersion = 2;

    public const int MaxIdBytes = 128;
    public const int MaxTicketBytes = 64;
    public const int MaxNicknameBytes = 256;
    public const int MaxRoomNameBytes = 128;
    public const int MaxProperties = 16;
    public const int MaxPropertyKeyBytes = 64;
    public const int MaxPropertyValueBytes = 256;
    public const int MaxPathBytes = 256;
    public const int MaxMethodBytes = 64;
    public const int MaxArgs = 32;
    public const int MaxArgStringBytes = 4096;
    public const int MaxPlayers = 255;
    public const int MaxStatesPerBatch = 64;
    public const int MaxViewsPerLeave = 255;
}
