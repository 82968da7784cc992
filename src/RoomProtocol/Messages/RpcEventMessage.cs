namespace Pawland.RoomProtocol;

/// <summary>A remote call as the server delivers it, stamped with the actor that sent it.</summary>
public sealed record RpcEventMessage(int ViewId, string Method, int Sender, IReadOnlyList<object> Args)
{
    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte((byte)MessageType.RpcEvent);
        writer.WriteInt32(ViewId);
        writer.WriteString(Method);
        writer.WriteInt32(Sender);
        RpcArguments.Write(writer, Args);
    }

    public static RpcEventMessage Read(ref PacketReader reader) =>
        new(reader.ReadInt32(), reader.ReadString(ProtocolLimits.MaxMethodBytes), reader.ReadInt32(), RpcArguments.Read(ref reader));
}
