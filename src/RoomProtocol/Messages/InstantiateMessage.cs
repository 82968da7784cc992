/*
 * Encodes one instantiation as a type byte followed by its fields in a fixed order. Write emits
 * the type its caller passes; Read starts at ViewId, so the type byte must already be consumed.
 */
using System.Numerics;

namespace Pawland.RoomProtocol;

/// <summary>A network instantiation. The client names the view in its own block; the server fills in the owner.</summary>
public sealed record InstantiateMessage(int ViewId, int Owner, string Path, Vector3 Position, Quaternion Rotation, byte Group)
{
    public void Write(PacketWriter writer, MessageType type)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte((byte)type);
        writer.WriteInt32(ViewId);
        writer.WriteInt32(Owner);
        writer.WriteString(Path);
        writer.WriteVector3(Position);
        writer.WriteQuaternion(Rotation);
        writer.WriteByte(Group);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so their order here must match the order in Write.
    /// </summary>
    public static InstantiateMessage Read(ref PacketReader reader) =>
        new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadString(ProtocolLimits.MaxPathBytes),
            reader.ReadVector3(), reader.ReadQuaternion(), reader.ReadByte());

    /// <summary>
    /// ViewState does the check; flags play no part in it.
    /// </summary>
    public bool IsFinite => new ViewState(Position, Rotation, 0).IsFinite;
}
