using System.Numerics;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Platform.Network;

/// <summary>
/// What the game may do with its room connection: matchmaking, the room's players and views, remote calls,
/// continuous state and scores. Every event is raised on the main thread while the network service runs at
/// the start of a frame (an All or AllBuffered call also runs for its sender inside <see cref="Rpc"/>).
/// Connecting goes through <see cref="NetworkService.Connect"/>, which knows the configured server.
/// </summary>
public interface IRoomClient
{
    /// <summary>Connected and ready: matchmaking may start.</summary>
    event Action? Connected;

    event Action<DisconnectCause>? Disconnected;

    /// <summary>A join-random, create, join-or-create or join request failed, and why.</summary>
    event Action<RoomOperation, JoinFailureReason>? RoomOperationFailed;

    /// <summary>The room is entered; its players and master are known, and its kept events follow.</summary>
    event Action? JoinedRoom;

    /// <summary>Another player's network instantiation (own ones are returned by <see cref="Instantiate"/>).</summary>
    event Action<NetworkView>? ViewInstantiated;

    /// <summary>A view went with its owner, or the server refused an own instantiation.</summary>
    event Action<NetworkView>? ViewDestroyed;

    /// <summary>Another player entered the room.</summary>
    event Action<RoomPlayer>? PlayerEntered;

    /// <summary>A player left; raised before the master changes, so <see cref="MasterActor"/> still names a leaving master.</summary>
    event Action<RoomPlayer>? PlayerLeft;

    ClientState State { get; }

    bool IsConnectedAndReady { get; }

    bool InRoom { get; }

    /// <summary>The public user id the server derived from the player's secret; empty until connected.</summary>
    string UserId { get; }

    /// <summary>The nickname as the server accepted it.</summary>
    string Nickname { get; }

    /// <summary>While false, incoming events are held in order; false while the room's scene loads.</summary>
    bool IsMessageQueueRunning { get; set; }

    /// <summary>State packets sent per second.</summary>
    int SendRate { get; set; }

    /// <summary>How often per second the owned views' states are sampled.</summary>
    int SerializationRate { get; set; }

    /// <summary>How far behind the sender remote poses play, in seconds.</summary>
    double PoseDelay { get; }

    RoomInfo? CurrentRoom { get; }

    IReadOnlyList<RoomPlayer> Players { get; }

    int LocalActor { get; }

    /// <summary>The master client's actor number; 0 outside a room.</summary>
    int MasterActor { get; }

    bool IsMasterClient { get; }

    /// <summary>A player of the room by actor number; null when there is none.</summary>
    RoomPlayer? GetPlayer(int actor);

    void Disconnect();

    bool JoinRandomRoom(IReadOnlyDictionary<string, string>? expectedProperties = null, byte expectedMaxPlayers = 0);

    /// <summary>A null or empty name lets the server name the room.</summary>
    bool CreateRoom(string? name, RoomOptions options);

    bool JoinOrCreateRoom(string name, RoomOptions options);

    bool LeaveRoom();

    NetworkView? GetView(int viewId);

    /// <summary>The owning actor: the master for scene views, 0 when unknown.</summary>
    int GetOwner(int viewId);

    bool IsMine(int viewId);

    /// <summary>Network-instantiates a resource; returns the new view at once, and every other player gets a copy.</summary>
    NetworkView Instantiate(string path, Vector3 position, Quaternion rotation, byte group = 0);

    /// <summary>Sends a call on a view; false when not in a room.</summary>
    bool Rpc(int viewId, string method, RpcTarget target, params object[] args);

    /// <summary>The current state of an owned view; sampled and sent at the configured rates.</summary>
    void SetViewState(int viewId, ViewState state);

    /// <summary>Own views: the state last set. Remote views: the smoothed pose a little behind the sender.</summary>
    bool TryGetViewState(int viewId, out ViewState state);

    int GetScore(int actor);

    /// <summary>Sets the own score here at once; the server broadcasts it.</summary>
    bool SetScore(int value);

    /// <summary>Asks the server to add to a player's score; it is applied if the server allows it.</summary>
    bool AddScore(int actor, int delta);
}
