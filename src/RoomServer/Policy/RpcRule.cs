namespace Pawland.RoomServer;

/// <summary>What the server allows of one remote-call method.</summary>
public sealed record RpcRule
{
    public string Method { get; init; } = "";

    /// <summary>
    /// Whether anyone in the room may send the method on any view (a hit on another player's pet, a chat line on
    /// the scene's chat). Otherwise only the view's owner may send it, and the server drops the rest.
    /// </summary>
    public bool OpenToAll { get; init; }

    public BufferMode Buffering { get; init; } = BufferMode.Append;

    /// <summary>Per-sender rate; null for no limit beyond the policy's overall call rate.</summary>
    public RateLimit? Rate { get; init; }

    /// <summary>Cap, in UTF-16 units, on every string argument; a longer one drops the call.</summary>
    public int MaxStringLength { get; init; } = 256;

    public int MaxArgs { get; init; } = 32;
}
