/*
 * Describes one player of the room, with identity fixed at construction and only the score open to
 * change.
 */
namespace Pawland.RoomClient;

public sealed class RoomPlayer
{
    internal RoomPlayer(int actor, string nickname, string userId, int score, bool isLocal)
    {
        Actor = actor;
        Nickname = nickname;
        UserId = userId;
        Score = score;
        IsLocal = isLocal;
    }

    public int Actor { get; }

    public string Nickname { get; }

    /// <summary>Empty when the room does not publish user ids.</summary>
    public string UserId { get; }

    /// <summary>
    /// Changing it needs no list rebuild: RoomModel's map and array share this instance.
    /// </summary>
    public int Score { get; internal set; }

    public bool IsLocal { get; }

    public override string ToString() => $"#{Actor} {Nickname}";
}
