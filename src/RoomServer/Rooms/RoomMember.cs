using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

internal sealed class RoomMember(Session session, int actor)
{
    public Session Session { get; } = session;

    public int Actor { get; } = actor;

    public int Score { get; set; }

    public int Instances { get; set; }

    /// <summary>Buffered calls this actor sent that the room still keeps; capped by the policy.</summary>
    public int BufferedCalls { get; set; }

    /// <summary>Their size (<see cref="BufferedCall.Bytes"/>); capped by the policy too.</summary>
    public int BufferedBytes { get; set; }

    public PlayerRecord ToRecord(bool publishUserId) =>
        new(Actor, Session.Nickname, publishUserId ? Session.UserId : "", Score);
}
