using Pawland.Platform.Core;
using Pawland.Platform.Network;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// A network view on a scene object: ties a view id to this object, hands each remote call to the handler its
/// components registered under the call's name (a delegate table, no reflection), and streams the object's
/// pose: the owner's copy sends it, every other copy follows it, a little behind the owner.
/// </summary>
public sealed class OnlineView : Component, INetworkViewTarget
{
    private readonly Dictionary<string, Action<RpcCall>> handlers = new(StringComparer.Ordinal);
    private NetworkService? network;
    private bool registered;
    private int viewId;

    /// <summary>The view id; set it (once the view is made or found) while the object is live or before.</summary>
    public int ViewId
    {
        get => viewId;
        set
        {
            Unregister();
            viewId = value;
            Register();
        }
    }

    /// <summary>Whether this copy sends the pose and the others follow it; off for views with no pose (the chat).</summary>
    public bool SyncsPose { get; set; } = true;

    /// <summary>The owner's animator flags to send with the pose.</summary>
    public Func<ushort>? ReadFlags { get; set; }

    /// <summary>Applies the owner's animator flags to this copy.</summary>
    public Action<ushort>? ApplyFlags { get; set; }

    /// <summary>Calls that came for a name nobody registered.</summary>
    public int UnhandledCalls { get; private set; }

    public IRoomClient? Client => network?.Client;

    /// <summary>Whether the local player owns this view (the master, for the scene's own views).</summary>
    public bool IsMine => Client is { } client && client.IsMine(viewId);

    /// <summary>The owning player's actor number; 0 while the view is unknown.</summary>
    public int Owner => Client?.GetOwner(viewId) ?? 0;

    /// <summary>Registers the handler of a call; a component does this once, as it starts.</summary>
    public void On(string method, Action<RpcCall> handler)
    {
        ArgumentNullException.ThrowIfNull(method);
        ArgumentNullException.ThrowIfNull(handler);
        handlers[method] = handler;
    }

    /// <summary>Sends a call on this view; false when there is no room to send it to.</summary>
    public bool Rpc(string method, RpcTarget target, params object[] args) =>
        Client is { } client && client.Rpc(viewId, method, target, args);

    public void Receive(RpcCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (handlers.TryGetValue(call.Method, out var handler))
            handler(call);
        else
            UnhandledCalls++;
    }

    protected override void OnEnable()
    {
        network = Engine.Services.Network;
        Register();
    }

    protected override void OnDisable() => Unregister();

    protected override void Update()
    {
        if (!SyncsPose || Client is not { } client || client.IsMine(viewId) || !client.TryGetViewState(viewId, out var state))
            return;
        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        ApplyFlags?.Invoke(state.Flags);
    }

    protected override void LateUpdate()
    {
        if (SyncsPose && Client is { } client && client.IsMine(viewId))
            client.SetViewState(viewId, new ViewState(Transform.Position, Transform.Rotation, ReadFlags?.Invoke() ?? 0));
    }

    private void Register()
    {
        if (registered || viewId == 0 || network is null || !IsActiveAndEnabled)
            return;
        registered = network.Views.Add(this);
        if (!registered)
            Engine.Services.Log.Warn($"View {viewId} is held by another object; {Name} receives none of its calls.");
    }

    private void Unregister()
    {
        if (!registered)
            return;
        network?.Views.Remove(this);
        registered = false;
    }
}
