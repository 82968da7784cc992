namespace Pawland.RoomProtocol;

/// <summary>One sample in a state batch. <see cref="Time"/> is the sender's clock in milliseconds.</summary>
public readonly record struct StateEntry(int ViewId, uint Time, ViewState State)
{
    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteInt32(ViewId);
        writer.WriteUInt32(Time);
        writer.WriteVector3(State.Position);
        writer.WriteQuaternion(State.Rotation);
        writer.WriteUInt16(State.Flags);
    }

    public static StateEntry Read(ref PacketReader reader) =>
        new(reader.ReadInt32(), reader.ReadUInt32(), new ViewState(reader.ReadVector3(), reader.ReadQuaternion(), reader.ReadUInt16()));

    /// <summary>True when <paramref name="time"/> is later than <paramref name="than"/> on a wrapping millisecond clock.</summary>
    public static bool IsNewer(uint time, uint than) => (int)(time - than) > 0;
}
