namespace Pawland.RoomProtocol;

/// <summary>The connect data: who the client is and which game version it plays.</summary>
public sealed record HelloMessage(string GameVersion, string UserId, string Nickname)
{
    private const ushort Magic = 0x5750;

    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteUInt16(Magic);
        writer.WriteByte(ProtocolLimits.ProtocolVersion);
        writer.WriteString(GameVersion);
        writer.WriteString(UserId);
        writer.WriteString(Nickname);
    }

    public static HelloMessage Read(ref PacketReader reader)
    {
        if (reader.ReadUInt16() != Magic || reader.ReadByte() != ProtocolLimits.ProtocolVersion)
            throw new ProtocolException("Not this protocol or not this version.");
        var hello = new HelloMessage(
            reader.ReadString(ProtocolLimits.MaxIdBytes),
            reader.ReadString(ProtocolLimits.MaxIdBytes),
            reader.ReadString(ProtocolLimits.MaxNicknameBytes));
        reader.ExpectEnd();
        return hello;
    }
}
