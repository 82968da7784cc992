namespace Pawland.RoomProtocol;

/// <summary>
/// The connect data: which game version the client plays, the secret its public user id is derived from (see
/// <see cref="PlayerIdentity"/>; empty for a guest) and the nickname it asks for.
/// </summary>
public sealed record HelloMessage(string GameVersion, string Secret, string Nickname)
{
    private const ushort Magic = 0x5750;

    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteUInt16(Magic);
        writer.WriteByte(ProtocolLimits.ProtocolVersion);
        writer.WriteString(GameVersion);
        writer.WriteString(Secret);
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
