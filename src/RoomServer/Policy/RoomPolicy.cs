using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// What the server lets players do. The game declares its methods and resources; anything undeclared is refused
/// unless <see cref="AllowUndeclaredMethods"/> is set. Plain data, so it can also be loaded from JSON.
/// </summary>
public sealed record RoomPolicy
{
    public int MaxPlayersPerRoom { get; init; } = RoomDefaults.PlayersPerRoom;

    /// <summary>Longer nicknames are cut at connect (in UTF-16 units, never inside a surrogate pair).</summary>
    public int MaxNicknameLength { get; init; } = 24;

    /// <summary>Resource paths that may be network-instantiated.</summary>
    public IReadOnlyList<string> InstantiablePaths { get; init; } = [];

    public int MaxInstancesPerPlayer { get; init; } = 1;

    public IReadOnlyList<RpcRule> Methods { get; init; } = [];

    public bool AllowUndeclaredMethods { get; init; }

    /// <summary>Applies to undeclared methods when they are allowed.</summary>
    public RpcRule UndeclaredMethodRule { get; init; } = new() { Rate = new RateLimit(20, 1) };

    /// <summary>
    /// The method a hit is sent with. A +1 to another player's score is accepted only from a player whose view
    /// received this method from that player within <see cref="HitCreditSeconds"/>.
    /// </summary>
    public string? HitMethod { get; init; }

    public double HitCreditSeconds { get; init; } = 5;

    /// <summary>
    /// Bounds the room buffer against a sender that buffers without end. A joiner receives the whole buffer, so the
    /// defaults keep a full room's (20 senders at both caps) within what one send queue holds.
    /// </summary>
    public int MaxBufferedCallsPerActor { get; init; } = 16;

    /// <summary>The same bound in bytes (about what the kept calls take on the wire).</summary>
    public int MaxBufferedBytesPerActor { get; init; } = 8 * 1024;

    /// <summary>Overall remote calls per sender per second, whatever the method.</summary>
    public int MaxCallsPerSecond { get; init; } = 100;

    public int MaxStatePacketsPerSecond { get; init; } = 30;

    /// <summary>Joins and room creations per sender; bounds join-and-leave cycling.</summary>
    public RateLimit RoomRequestRate { get; init; } = new(10, 10);

    /// <summary>Score sets and adds per sender.</summary>
    public RateLimit ScoreRate { get; init; } = new(10, 1);

    /// <summary>Network instantiations per sender, refused ones included.</summary>
    public RateLimit InstantiateRate { get; init; } = new(5, 10);
}
