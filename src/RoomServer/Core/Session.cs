using LiteNetLib;

namespace Pawland.RoomServer;

/// <summary>One connected client, from an accepted hello until it disconnects.</summary>
internal sealed class Session(NetPeer peer, string userId, string nickname, string gameVersion, RoomPolicy policy)
{
    private readonly Dictionary<string, TokenBucket> methodRates = new(StringComparer.Ordinal);

    public NetPeer Peer { get; } = peer;

    public string UserId { get; } = userId;

    public string Nickname { get; } = nickname;

    public string GameVersion { get; } = gameVersion;

    public Room? Room { get; set; }

    public RoomMember? Member { get; set; }

    /// <summary>The room and the membership in it; false while the session is in no room.</summary>
    public bool InRoom([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Room? room, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out RoomMember? member)
    {
        room = Room;
        member = Member;
        return room is not null && member is not null;
    }

    public TokenBucket Calls { get; } = new(policy.MaxCallsPerSecond, 1);

    public TokenBucket States { get; } = new(policy.MaxStatePacketsPerSecond, 1);

    /// <summary>Undeclared methods share one bucket, so made-up names cannot grow this table.</summary>
    public bool TryTakeMethod(RpcRule rule, bool declared, double now)
    {
        if (rule.Rate is null)
            return true;
        string key = declared ? rule.Method : "";
        if (!methodRates.TryGetValue(key, out var bucket))
            methodRates[key] = bucket = TokenBucket.From(rule.Rate);
        return bucket.TryTake(now);
    }

    public string Describe() => $"{TextRules.ForLog(UserId)} ({TextRules.ForLog(Nickname)})";
}
