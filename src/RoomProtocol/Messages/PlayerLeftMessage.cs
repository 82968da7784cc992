namespace Pawland.RoomProtocol;

/// <summary>
/// A player left: its views are gone, and when it was the master, <see cref="NewMaster"/> names the next one
/// (0 when the master did not change). One message, so that every client sees left before master switched.
/// </summary>
public sealed record PlayerLeftMessage(int Actor, IReadOnlyList<int> DestroyedViews, int NewMaster)
{
    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte((byte)MessageType.PlayerLeft);
        writer.WriteInt32(Actor);
        writer.WriteList(DestroyedViews, (w, view) => w.WriteInt32(view));
        writer.WriteInt32(NewMaster);
    }

    public static PlayerLeftMessage Read(ref PacketReader reader)
    {
        int actor = reader.ReadInt32();
        var views = reader.ReadList(ProtocolLimits.MaxViewsPerLeave, static (ref PacketReader r) => r.ReadInt32());
        return new PlayerLeftMessage(actor, views, reader.ReadInt32());
    }
}
