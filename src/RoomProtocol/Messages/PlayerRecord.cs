namespace Pawland.RoomProtocol;

/// <summary>A player as the room knows it. The user id is empty when the room does not publish user ids.</summary>
public sealed record PlayerRecord(int Actor, string Nickname, string UserId, int Score)
{
    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteInt32(Actor);
        writer.WriteString(Nickname);
        writer.WriteString(UserId);
        writer.WriteInt32(Score);
    }

    public static PlayerRecord Read(ref PacketReader reader) =>
        new(reader.ReadInt32(), reader.ReadString(ProtocolLimits.MaxNicknameBytes), reader.ReadString(ProtocolLimits.MaxIdBytes), reader.ReadInt32());
}
