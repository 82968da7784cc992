using Pawland.RoomProtocol;

namespace Pawland.RoomClient;

/// <summary>The client's picture of its room, changed only as events are delivered to the game.</summary>
internal sealed class RoomModel
{
    private readonly SortedDictionary<int, RoomPlayer> _players = [];
    private readonly Dictionary<int, NetworkView> _views = [];
    private RoomPlayer[] _playerList = [];

    public RoomInfo? Info { get; private set; }

    public int LocalActor { get; private set; }

    public int MasterActor { get; set; }

    public IReadOnlyList<RoomPlayer> Players => _playerList;

    public IEnumerable<NetworkView> Views => _views.Values;

    /// <summary>The last index used in the own view block; ids are never reused within a room.</summary>
    public int LastViewIndex { get; set; }

    public void Enter(JoinedMessage joined)
    {
        Clear();
        LocalActor = joined.LocalActor;
        MasterActor = joined.MasterActor;
        Info = new RoomInfo(joined.RoomName, joined.MaxPlayers, joined.IsOpen, joined.IsVisible, joined.Properties, joined.LobbyPropertyNames);
        foreach (var record in joined.Players)
            Add(record);
    }

    public void Clear()
    {
        _players.Clear();
        _views.Clear();
        _playerList = [];
        Info = null;
        LocalActor = 0;
        MasterActor = 0;
        LastViewIndex = 0;
    }

    public RoomPlayer Add(PlayerRecord record)
    {
        var player = new RoomPlayer(record.Actor, record.Nickname, record.UserId, record.Score, record.Actor == LocalActor);
        _players[record.Actor] = player;
        Changed();
        return player;
    }

    public RoomPlayer? Remove(int actor)
    {
        if (!_players.Remove(actor, out var player))
            return null;
        Changed();
        return player;
    }

    public RoomPlayer? Player(int actor) => _players.GetValueOrDefault(actor);

    public NetworkView? View(int viewId) => _views.GetValueOrDefault(viewId);

    public void AddView(NetworkView view) => _views[view.ViewId] = view;

    public NetworkView? RemoveView(int viewId) => _views.Remove(viewId, out var view) ? view : null;

    public int OwnerOf(int viewId) =>
        ViewIds.IsSceneView(viewId) ? MasterActor : _views.TryGetValue(viewId, out var view) ? view.Owner : 0;

    private void Changed()
    {
        _playerList = [.. _players.Values];
        if (Info is not null)
            Info.PlayerCount = _playerList.Length;
    }
}
