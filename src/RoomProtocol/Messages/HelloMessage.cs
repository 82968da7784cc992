namespace Pawland.RoomProtocol;

/// <summary>
/// The connect data: which game version the client plays, the secret its public user id is derived from (see
/// <see cref="PlayerIdentity"/>; empty for a guest) and the nickname it asks for. A client that was moved to
/// another network loop adds the ticket it was given (<see cref="MoveMessage"/>); the field is left out otherwise.
/// </summary>
public sealed record HelloMessage(string GameVersion, string Secret, string Nickname, string Ticket = "")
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
        if (Ticket.Length > 0)
            writer.WriteString(Ticket);
    }

    public static HelloMessage Read(ref PacketReader reader)
    {
        if (reader.ReadUInt16() != Magic || reader.ReadByte() != ProtocolLimits.ProtocolVersion)
            throw new ProtocolException("Not this protocol or not this version.");
        string version = reader.ReadString(ProtocolLimits.MaxIdBytes);
        string secret = reader.ReadString(ProtocolLimits.MaxIdBytes);
        string nickname = reader.ReadString(ProtocolLimits.MaxNicknameBytes);
        string ticket = reader.Remaining > 0 ? reader.ReadString(ProtocolLimits.MaxTicketBytes) : "";
        var hello = new HelloMessage(version, secret, nickname, ticket);
        reader.ExpectEnd();
        return hello;
    }
}
