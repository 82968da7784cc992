namespace Pawland.RoomProtocol;

/// <summary>Create, join-or-create and join by name. An empty name on create lets the server name the room.</summary>
public sealed record RoomRequest(MessageType Type, string Name, RoomOptions? Options)
{
    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte((byte)Type);
        writer.WriteString(Name);
        if (Type != MessageType.JoinRoom)
            (Options ?? new RoomOptions()).Write(writer);
    }

    public static RoomRequest Read(MessageType type, ref PacketReader reader)
    {
        string name = reader.ReadString(ProtocolLimits.MaxRoomNameBytes);
        var options = type == MessageType.JoinRoom ? null : RoomOptions.Read(ref reader);
        return new RoomRequest(type, name, options);
    }
}
