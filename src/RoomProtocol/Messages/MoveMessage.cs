namespace Pawland.RoomProtocol;

/// <summary>
/// The disconnect data that sends a client to the network loop its room lives on: the loop's port on the same
/// address, and a one-time ticket the client shows there in its hello.
/// </summary>
public sealed record MoveMessage(int Port, string Ticket)
{
    public byte[] ToDisconnectData()
    {
        var writer = new PacketWriter(8 + Ticket.Length);
        writer.WriteByte((byte)DisconnectCause.Moved);
        writer.WriteUInt16((ushort)Port);
        writer.WriteString(Ticket);
        return writer.Written.ToArray();
    }

    /// <summary>Null unless the data is a well-formed move.</summary>
    public static MoveMessage? FromDisconnectData(ReadOnlySpan<byte> data)
    {
        try
        {
            var reader = new PacketReader(data);
            if ((DisconnectCause)reader.ReadByte() != DisconnectCause.Moved)
                return null;
            int port = reader.ReadUInt16();
            string ticket = reader.ReadString(ProtocolLimits.MaxTicketBytes);
            reader.ExpectEnd();
            return port == 0 || ticket.Length == 0 ? null : new MoveMessage(port, ticket);
        }
        catch (ProtocolException)
        {
            return null;
        }
    }
}
