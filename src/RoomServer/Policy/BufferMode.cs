namespace Pawland.RoomServer;

/// <summary>What the server keeps of a method's AllBuffered calls for players who join later.</summary>
public enum BufferMode
{
    /// <summary>Every call is kept, in order (bounded per actor by the policy).</summary>
    Append,

    /// <summary>Only the latest call per view is kept: a late joiner still ends in the same state.</summary>
    Replace,

    /// <summary>Nothing is kept; an AllBuffered call is relayed like an All call.</summary>
    None,
}
