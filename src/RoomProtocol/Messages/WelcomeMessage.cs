namespace Pawland.RoomProtocol;

/// <summary>The server's answer to an accepted connect: the user id and nickname as it accepted them.</summary>
public sealed record WelcomeMessage(string UserId, string Nickname)
{
    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte((byte)MessageType.Welcome);
        writer.WriteString(UserId);
        writer.WriteString(Nickname);
    }

    public static WelcomeMessage Read(ref PacketReader reader) =>
        new(reader.ReadString(ProtocolLimits.MaxIdBytes), reader.ReadString(ProtocolLimits.MaxNicknameBytes));
}
