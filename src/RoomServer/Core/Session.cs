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

    /// <summary>A moved client's room request, carried out once it is admitted on this loop.</summary>
    public PlannedJoin? Arrival { get; set; }

    /// <summary>The room and the membership in it; false while the session is in no room.</summary>
    public bool InRoom([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Room? room, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out RoomMember? member)
    {
        room = Room;
        member = Member;
        return room is not null && member is not null;
    }

    public TokenBucket Calls { get; } = new(policy.MaxCallsPerSecond, 1);

    public TokenBucket States { get; } = new(policy.MaxStatePacketsPerSecond, 1);

    /// <summary>Handed on when the client moves to another loop, so that moving gives it no fresh allowance.</summary>
    public TokenBucket RoomRequests { get; init; } = TokenBucket.From(policy.RoomRequestRate);

    public TokenBucket Scores { get; } = TokenBucket.From(policy.ScoreRate);

    public TokenBucket Instantiations { get; } = TokenBucket.From(policy.InstantiateRate);

    public System.Net.IPAddress Address { get; } = peer.Address;

    /// <summary>When the connection was accepted, in server seconds.</summary>
    public double AcceptedAt { get; init; }

    /// <summary>Since when the client has been out of a room (accepted, or left its last room), in server seconds.</summary>
    public double LobbySince { get; set; }

    /// <summary>Whether the client has been in a room on this loop (a moved client counts from its first join here).</summary>
    public bool HasJoined { get; set; }

    /// <summary>Whether the client has answered since it was accepted (its first round trip came back).</summary>
    public bool Answered { get; set; }

    /// <summary>Payload bytes handed to the server; the transport's own count minus this is what it dropped.</summary>
    public long DeliveredBytes { get; set; }

    /// <summary>Messages handed to the server.</summary>
    public long DeliveredMessages { get; set; }

    public DroppedBytesWatch DroppedBytes { get; } = new();

    /// <summary>The room's buffer and what followed it, while the client has not had it all; null otherwise.</summary>
    public JoinBacklog? Backlog { get; set; }

    /// <summary>Since when the client's reliable queue has stood above the bound; NaN while it is below.</summary>
    public double OverQueueSince { get; set; } = double.NaN;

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
