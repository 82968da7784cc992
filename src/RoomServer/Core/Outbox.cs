using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// One reusable writer and the send paths: a message is encoded once and the same bytes go to every receiver. A
/// reliable message for a joiner still owed the room's buffer queues behind it (<see cref="JoinBacklog"/>).
/// </summary>
internal sealed class Outbox
{
    public PacketWriter Writer { get; } = new(1024);

    /// <summary>Resets the writer for the next message.</summary>
    public PacketWriter Begin()
    {
        Writer.Reset();
        return Writer;
    }

    public void ToPeer(Session session, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        if (delivery == DeliveryMethod.ReliableOrdered && session.Backlog is { } backlog)
            backlog.AddLive(Writer.Written);
        else
            session.Peer.Send(Writer.Written, delivery);
    }

    /// <summary>Part of the buffer a joiner receives: it waits in the joiner's backlog (made here) until sent at its pace.</summary>
    public void ToBacklog(Session session) => (session.Backlog ??= new JoinBacklog()).AddSnapshot(Writer.Written);

    public void ToRoom(Room room, int exceptActor = 0, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        var members = room.Members;
        for (int i = 0; i < members.Count; i++)
        {
            if (members[i].Actor != exceptActor)
                ToPeer(members[i].Session, delivery);
        }
    }
}
