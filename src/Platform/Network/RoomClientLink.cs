/*
 * Gives game code its room connection by passing each IRoomClient member straight on to one
 * MultiplayerClient. It keeps no state besides that reference, so the game, through this link, and
 * the host, through NetworkService.Connection, act on the same connection. NetworkService builds
 * the link in its constructor and services the client in BeforeFrame. Connecting, servicing and
 * incoming remote calls are not on the interface and stay with the service.
 */
using System.Numerics;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Platform.Network;

/// <summary>The room connection the game sees, carried by the client library.</summary>
internal sealed class RoomClientLink(MultiplayerClient client) : IRoomClient
{
    /// <summary>
    /// Handlers go directly into the client's own event, as with the other events here, so no relay
    /// has to be detached later. Removing the same delegate works because the client holds it, not
    /// this link.
    /// </summary>
    public event Action? Connected
    {
        add => client.Connected += value;
        remove => client.Connected -= value;
    }

    public event Action<DisconnectCause>? Disconnected
    {
        add => client.Disconnected += value;
        remove => client.Disconnected -= value;
    }

    public event Action<RoomOperation, JoinFailureReason>? RoomOperationFailed
    {
        add => client.RoomOperationFailed += value;
        remove => client.RoomOperationFailed -= value;
    }

    public event Action? JoinedRoom
    {
        add => client.JoinedRoom += value;
        remove => client.JoinedRoom -= value;
    }

    public event Action<NetworkView>? ViewInstantiated
    {
        add => client.ViewInstantiated += value;
        remove => client.ViewInstantiated -= value;
    }

    public event Action<NetworkView>? ViewDestroyed
    {
        add => client.ViewDestroyed += value;
        remove => client.ViewDestroyed -= value;
    }

    public event Action<RoomPlayer>? PlayerEntered
    {
        add => client.PlayerEntered += value;
        remove => client.PlayerEntered -= value;
    }

    public event Action<RoomPlayer>? PlayerLeft
    {
        add => client.PlayerLeft += value;
        remove => client.PlayerLeft -= value;
    }

    public ClientState State => client.State;

    public bool IsConnectedAndReady => client.IsConnectedAndReady;

    public bool InRoom => client.InRoom;

    public string UserId => client.UserId;

    public string Nickname => client.Nickname;

    /// <summary>
    /// NetworkService services the client every frame whatever this says, so holding events back is
    /// left to the client.
    /// </summary>
    public bool IsMessageQueueRunning
    {
        get => client.IsMessageQueueRunning;
        set => client.IsMessageQueueRunning = value;
    }

    public int SendRate
    {
        get => client.SendRate;
        set => client.SendRate = value;
    }

    public int SerializationRate
    {
        get => client.SerializationRate;
        set => client.SerializationRate = value;
    }

    public double PoseDelay => client.PoseDelay;

    /// <summary>
    /// Read from the client on each access and not cached here, so a value read in an earlier frame
    /// may differ now.
    /// </summary>
    public RoomInfo? CurrentRoom => client.CurrentRoom;

    public IReadOnlyList<RoomPlayer> Players => client.Players;

    public int LocalActor => client.LocalActor;

    public int MasterActor => client.MasterActor;

    public bool IsMasterClient => client.IsMasterClient;

    public RoomPlayer? GetPlayer(int actor) => client.GetPlayer(actor);

    public void Disconnect() => client.Disconnect();

    /// <summary>
    /// Callers holding an IRoomClient get the interface's default values, since C# takes defaults
    /// from the declared type; keep both declarations the same.
    /// </summary>
    public bool JoinRandomRoom(IReadOnlyDictionary<string, string>? expectedProperties = null, byte expectedMaxPlayers = 0) =>
        client.JoinRandomRoom(expectedProperties, expectedMaxPlayers);

    public bool CreateRoom(string? name, RoomOptions options) => client.CreateRoom(name, options);

    public bool JoinOrCreateRoom(string name, RoomOptions options) => client.JoinOrCreateRoom(name, options);

    public bool LeaveRoom() => client.LeaveRoom();

    /// <summary>
    /// This asks the client for its own view record; the scene object that receives calls for the
    /// id is found through NetworkViewRegistry.
    /// </summary>
    public NetworkView? GetView(int viewId) => client.GetView(viewId);

    public int GetOwner(int viewId) => client.GetOwner(viewId);

    public bool IsMine(int viewId) => client.IsMine(viewId);

    public NetworkView Instantiate(string path, Vector3 position, Quaternion rotation, byte group = 0) =>
        client.Instantiate(path, position, rotation, group);

    /// <summary>
    /// The argument array is handed on as it stands, not wrapped in a second one: two arguments
    /// stay two.
    /// </summary>
    public bool Rpc(int viewId, string method, RpcTarget target, params object[] args) => client.Rpc(viewId, method, target, args);

    public void SetViewState(int viewId, ViewState state) => client.SetViewState(viewId, state);

    public bool TryGetViewState(int viewId, out ViewState state) => client.TryGetViewState(viewId, out state);

    public int GetScore(int actor) => client.GetScore(actor);

    public bool SetScore(int value) => client.SetScore(value);

    public bool AddScore(int actor, int delta) => client.AddScore(actor, delta);
}
