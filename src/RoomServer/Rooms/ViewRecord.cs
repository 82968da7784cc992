using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>A view the room knows: an instantiated one (with its instantiation) or a scene view with buffered calls.</summary>
internal sealed class ViewRecord(int viewId, int owner, InstantiateMessage? instantiation)
{
    private readonly List<BufferedCall> calls = [];

    public int ViewId { get; } = viewId;

    /// <summary>The owning actor; 0 for a scene view (which the master owns).</summary>
    public int Owner { get; } = owner;

    public InstantiateMessage? Instantiation { get; } = instantiation;

    public IReadOnlyList<BufferedCall> Calls => calls;

    public void Append(BufferedCall call) => calls.Add(call);

    /// <summary>Drops the earlier call of the same method and appends this one; returns the dropped call.</summary>
    public BufferedCall? Replace(BufferedCall call)
    {
        int index = calls.FindIndex(c => c.Method == call.Method);
        BufferedCall? old = null;
        if (index >= 0)
        {
            old = calls[index];
            calls.RemoveAt(index);
        }
        calls.Add(call);
        return old;
    }

    public BufferedCall? FindReplaceable(string method) => calls.Find(c => c.Method == method);

    /// <summary>Removes every call the actor sent; returns how many.</summary>
    public int RemoveCallsFrom(int actor) => calls.RemoveAll(c => c.Sender == actor);
}
