using Pawland.RoomClient;

namespace Pawland.Platform.Network;

/// <summary>
/// The live network views by view id, kept as they become live and dormant, so that an incoming call finds its
/// object at once and no frame searches the scene for views.
/// </summary>
public sealed class NetworkViewRegistry
{
    private readonly Dictionary<int, INetworkViewTarget> views = [];

    public int Count => views.Count;

    /// <summary>Calls that came for a view no live object holds (a view already gone, or a scene without it).</summary>
    public long Unrouted { get; private set; }

    /// <summary>False when another live object holds the id already.</summary>
    public bool Add(INetworkViewTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return views.TryAdd(target.ViewId, target) || views[target.ViewId] == target;
    }

    public void Remove(INetworkViewTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (views.TryGetValue(target.ViewId, out var held) && held == target)
            views.Remove(target.ViewId);
    }

    public INetworkViewTarget? Find(int viewId) => views.GetValueOrDefault(viewId);

    /// <summary>Hands the call to its view's object; false when no live object holds that view.</summary>
    public bool Dispatch(RpcCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (!views.TryGetValue(call.ViewId, out var target))
        {
            Unrouted++;
            return false;
        }
        target.Receive(call);
        return true;
    }
}
