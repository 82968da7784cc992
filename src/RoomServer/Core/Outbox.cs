using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>One reusable writer and the send paths: a message is encoded once and the same bytes go to every receiver.</summary>
internal sealed class Outbox
{
    public PacketWriter Writer { get; } = new(1024);

    /// <summary>Resets the writer for the next message.</summary>
    public PacketWriter Begin()
    {
        Writer.Reset();
        return Writer;
    }

    public void ToPeer(Session session, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered) =>
        session.Peer.Send(Writer.Written, delivery);

    public void ToRoom(Room room, int exceptActor = 0, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        var members = room.Members;
        for (int i = 0; i < members.Count; i++)
        {
            if (members[i].Actor != exceptActor)
                members[i].Session.Peer.Send(Writer.Written, delivery);
        }
    }
}
