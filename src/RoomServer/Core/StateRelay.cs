using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// Continuous state: each sample must be of a view the sender owns (scene views: the master) and finite; the
/// rest of the batch goes to the others on the sequenced channel, stamped with the sender.
/// </summary>
internal sealed class StateRelay(Outbox outbox, DropCounter drops)
{
    private readonly StateEntry[] accepted = new StateEntry[ProtocolLimits.MaxStatesPerBatch];

    public void Handle(Session session, ref PacketReader reader, double now)
    {
        int count = reader.ReadCount(ProtocolLimits.MaxStatesPerBatch);
        int kept = 0;
        var room = session.Room;
        var member = session.Member;
        for (int i = 0; i < count; i++)
        {
            var entry = StateEntry.Read(ref reader);
            if (room is not null && member is not null && room.OwnerOf(entry.ViewId) == member.Actor && entry.State.IsFinite)
                accepted[kept++] = entry;
            else
                drops.Add("state: not own view or not finite");
        }
        reader.ExpectEnd();
        if (kept == 0 || room is null || member is null)
            return;
        if (!session.States.TryTake(now))
        {
            drops.Add("state: rate");
            return;
        }
        var writer = outbox.Begin();
        writer.WriteByte((byte)MessageType.StateEvent);
        writer.WriteInt32(member.Actor);
        writer.WriteByte((byte)kept);
        for (int i = 0; i < kept; i++)
            accepted[i].Write(writer);
        outbox.ToRoom(room, exceptActor: member.Actor, DeliveryMethod.Sequenced);
    }
}
