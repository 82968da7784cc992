using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// Scores change only here, one message at a time, so adds never race. A player sets or adds to its own score
/// freely; a +1 to another player needs a hit that player dealt to this one within the policy's window.
/// </summary>
internal sealed class ScoreRelay(CompiledPolicy policy, Outbox outbox, DropCounter drops)
{
    public void Set(Session session, int value)
    {
        if (!session.InRoom(out var room, out var member))
            return;
        member.Score = value;
        Broadcast(room, member);
    }

    public void Add(Session session, int actor, int delta, double now)
    {
        if (!session.InRoom(out var room, out var member))
            return;
        if (room.Member(actor) is not { } target)
        {
            drops.Add("score: no such player");
            return;
        }
        bool allowed = actor == member.Actor ||
            (delta == 1 && room.Hits.TryConsume(victim: member.Actor, attacker: actor, now, policy.Source.HitCreditSeconds));
        if (!allowed)
        {
            drops.Add("score: no recent hit");
            return;
        }
        target.Score = (int)Math.Clamp((long)target.Score + delta, int.MinValue, int.MaxValue);
        Broadcast(room, target);
    }

    private void Broadcast(Room room, RoomMember member)
    {
        new ScoreMessage(MessageType.ScoreChanged, member.Actor, member.Score).Write(outbox.Begin());
        outbox.ToRoom(room);
    }
}
