using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>Network instantiation: the id must be free and in the sender's block, the path registered, the count within the limit.</summary>
internal sealed class ViewRelay(CompiledPolicy policy, Outbox outbox, DropCounter drops)
{
    public void Handle(Session session, InstantiateMessage request)
    {
        if (!session.InRoom(out var room, out var member))
            return;
        string? refusal =
            !ViewIds.IsValid(request.ViewId) || ViewIds.ActorOf(request.ViewId) != member.Actor ? "instantiate: id outside own block" :
            room.View(request.ViewId) is not null ? "instantiate: id in use" :
            !policy.MayInstantiate(request.Path) ? "instantiate: path not registered" :
            member.Instances >= policy.Source.MaxInstancesPerPlayer ? "instantiate: limit reached" :
            !request.IsFinite ? "instantiate: not finite" :
            null;
        if (refusal is not null)
        {
            drops.Add(refusal);
            // The owner made its copy already; tell it to take it down again.
            var writer = outbox.Begin();
            writer.WriteByte((byte)MessageType.InstantiateRefused);
            writer.WriteInt32(request.ViewId);
            outbox.ToPeer(session);
            return;
        }
        var stamped = request with { Owner = member.Actor };
        room.AddInstance(new ViewRecord(request.ViewId, member.Actor, stamped));
        member.Instances++;
        stamped.Write(outbox.Begin(), MessageType.Instantiated);
        outbox.ToRoom(room, exceptActor: member.Actor);
    }
}
