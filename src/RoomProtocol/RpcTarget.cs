namespace Pawland.RoomProtocol;

public enum RpcTarget : byte
{
    /// <summary>Everyone in the room; the sender runs it at once, the server relays it to the others.</summary>
    All = 0,

    /// <summary>As <see cref="All"/>, and the server keeps it for players who join later.</summary>
    AllBuffered = 1,

    /// <summary>The server relays it to everyone, the sender included, in one order for the whole room.</summary>
    AllViaServer = 2,
}
