/*
 * Encodes a failed operation as three bytes: message type, operation and reason. Read takes the
 * last two, once the caller has consumed the type.
 */
namespace Pawland.RoomProtocol;

public sealed record OperationFailedMessage(RoomOperation Operation, JoinFailureReason Reason)
{
    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte((byte)MessageType.OperationFailed);
        writer.WriteByte((byte)Operation);
        writer.WriteByte((byte)Reason);
    }

    public static OperationFailedMessage Read(ref PacketReader reader) =>
        new((RoomOperation)reader.ReadByte(), (JoinFailureReason)reader.ReadByte());
}
