/*
 * Encodes a client's remote call: type byte, view id, method, target, then the tagged arguments
 * that RpcArguments handles. Read begins after the type byte and takes the fields in the same
 * order.
 */
namespace Pawland.RoomProtocol;

/// <summary>A remote call as a client sends it. It carries no sender: the server stamps that.</summary>
public sealed record RpcRequest(int ViewId, string Method, RpcTarget Target, IReadOnlyList<object> Args)
{
    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte((byte)MessageType.Rpc);
        writer.WriteInt32(ViewId);
        writer.WriteString(Method);
        writer.WriteByte((byte)Target);
        RpcArguments.Write(writer, Args);
    }

    public static RpcRequest Read(ref PacketReader reader)
    {
        int viewId = reader.ReadInt32();
        string method = reader.ReadString(ProtocolLimits.MaxMethodBytes);
        byte target = reader.ReadByte();
        // RpcTarget runs from 0 to 2 without gaps, so one upper bound covers it: 3 is refused. A
        // member added after AllViaServer must move this bound.
        if (target > (byte)RpcTarget.AllViaServer)
            throw new ProtocolException("Unknown target.");
        return new RpcRequest(viewId, method, (RpcTarget)target, RpcArguments.Read(ref reader));
    }
}
