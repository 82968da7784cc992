/*
 * Tracks the current room's players, views, master and local actor. Enter wipes the previous room
 * and loads the join message. Add and Remove then keep the player map, the array handed out and
 * the room's player count in step, while Clear returns to the no-room state.
 */
using Pawland.RoomProtocol;

namespace Pawland.RoomClient;

/// <summary>The client's picture of its room, changed only as events are delivered to the game.</summary>
internal sealed class RoomModel
{
    private readonly SortedDictionary<int, RoomPlayer> players = [];
    private readonly Dictionary<int, NetworkView> views = [];
    private RoomPlayer[] playerList = [];

    public RoomInfo? Info { get; private set; }

    public int LocalActor { get; private set; }

    public int MasterActor { get; set; }

    public IReadOnlyList<RoomPlayer> Players => playerList;

    public IEnumerable<NetworkView> Views => views.Values;

    /// <summary>The last index used in the own view block; ids are never reused within a room.</summary>
    public int LastViewIndex { get; set; }

    public void Enter(JoinedMessage joined)
    {
        Clear();
        // Set before the players are added, since Add compares each record with it to decide
        // IsLocal; Info must exist by then too, or the count stays unset.
        LocalActor = joined.LocalActor;
        MasterActor = joined.MasterActor;
        Info = new RoomInfo(joined.RoomName, joined.MaxPlayers, joined.IsOpen, joined.IsVisible, joined.Properties, joined.LobbyPropertyNames);
        foreach (var record in joined.Players)
            Add(record);
    }

    public void Clear()
    {
        players.Clear();
        views.Clear();
        playerList = [];
        Info = null;
        LocalActor = 0;
        MasterActor = 0;
        LastViewIndex = 0;
    }

    public RoomPlayer Add(PlayerRecord record)
    {
        var player = new RoomPlayer(record.Actor, record.Nickname, record.UserId, record.Score, record.Actor == LocalActor);
        players[record.Actor] = player;
        Changed();
        return player;
    }

    /// <summary>
    /// Null if the actor is unknown. The player's views and MasterActor are left untouched.
    /// </summary>
    public RoomPlayer? Remove(int actor)
    {
        if (!players.Remove(actor, out var player))
            return null;
        Changed();
        return player;
    }

    public RoomPlayer? Player(int actor) => players.GetValueOrDefault(actor);

    public NetworkView? View(int viewId) => views.GetValueOrDefault(viewId);

    public void AddView(NetworkView view) => views[view.ViewId] = view;

    public NetworkView? RemoveView(int viewId) => views.Remove(viewId, out var view) ? view : null;

    /// <summary>
    /// Scene views follow the current master even when not registered here; an unknown id of
    /// another kind gives 0.
    /// </summary>
    public int OwnerOf(int viewId) =>
        ViewIds.IsSceneView(viewId) ? MasterActor : views.TryGetValue(viewId, out var view) ? view.Owner : 0;

    private void Changed()
    {
        // A fresh array in actor order, so a caller looping over the previous one is not
        // disturbed.
        playerList = [.. players.Values];
        if (Info is not null)
            Info.PlayerCount = playerList.Length;
    }
}
