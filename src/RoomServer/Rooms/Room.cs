using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>One room's state. Touched only by the thread of the network loop that holds it.</summary>
internal sealed class Room
{
    private readonly SortedDictionary<int, RoomMember> members = [];
    private RoomMember[] memberList = [];
    private readonly Dictionary<int, ViewRecord> views = [];
    private readonly List<ViewRecord> sceneViews = [];
    private readonly List<ViewRecord> instances = [];
    private int nextActor = 1;

    public Room(string name, string gameVersion, RoomOptions options, int maxPlayers)
    {
        Name = name;
        GameVersion = gameVersion;
        MaxPlayers = maxPlayers;
        IsOpen = options.IsOpen;
        IsVisible = options.IsVisible;
        PublishUserId = options.PublishUserId;
        Properties = new Dictionary<string, string>(options.CustomProperties, StringComparer.Ordinal);
        LobbyPropertyNames = [.. options.LobbyPropertyNames];
    }

    public string Name { get; }

    public string GameVersion { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; }

    public bool IsVisible { get; }

    public bool PublishUserId { get; }

    public IReadOnlyDictionary<string, string> Properties { get; }

    public IReadOnlyList<string> LobbyPropertyNames { get; }

    public int MasterActor { get; private set; }

    public HitLedger Hits { get; } = new();

    /// <summary>By actor number; an array kept in step with joins and leaves, so a broadcast allocates nothing.</summary>
    public IReadOnlyList<RoomMember> Members => memberList;

    public int Count => members.Count;

    public bool IsFull => members.Count >= MaxPlayers;

    /// <summary>Actor numbers are never reused in a room; a room that ran out of them takes nobody new.</summary>
    public bool HasActorsLeft => nextActor <= MaxActor;

    /// <summary>The network loop that holds the room.</summary>
    public int Loop { get; init; }

    /// <summary>The largest actor number the room hands out (lowered only by tests).</summary>
    public int MaxActor { get; init; } = ViewIds.MaxActor;

    public bool HasUser(string userId) => members.Values.Any(m => m.Session.UserId == userId);

    public RoomMember? Member(int actor) => members.GetValueOrDefault(actor);

    public RoomMember Add(Session session)
    {
        var member = new RoomMember(session, nextActor++);
        members.Add(member.Actor, member);
        memberList = [.. members.Values];
        if (MasterActor == 0)
            MasterActor = member.Actor;
        return member;
    }

    /// <summary>
    /// Removes the actor with its views and every buffered call it sent; a leaving master hands over to the
    /// lowest remaining actor.
    /// </summary>
    public LeaveResult Remove(int actor)
    {
        members.Remove(actor);
        memberList = [.. members.Values];
        var destroyed = new List<int>();
        foreach (var view in instances.Where(v => v.Owner == actor).ToList())
        {
            foreach (var call in view.Calls)
                ChangeBuffered(call, -1);
            instances.Remove(view);
            views.Remove(view.ViewId);
            destroyed.Add(view.ViewId);
        }
        foreach (var view in instances.Concat(sceneViews))
            view.RemoveCallsFrom(actor);
        sceneViews.RemoveAll(v => v.Calls.Count == 0 && views.Remove(v.ViewId));
        Hits.Forget(actor);

        int newMaster = 0;
        if (MasterActor == actor)
        {
            MasterActor = members.Count > 0 ? members.Keys.First() : 0;
            newMaster = MasterActor;
        }
        return new LeaveResult(destroyed, newMaster);
    }

    public ViewRecord? View(int viewId) => views.GetValueOrDefault(viewId);

    /// <summary>The actor that owns the view: the master for scene views, 0 for a view that does not exist.</summary>
    public int OwnerOf(int viewId) =>
        ViewIds.IsSceneView(viewId) ? MasterActor : views.TryGetValue(viewId, out var view) ? view.Owner : 0;

    public void AddInstance(ViewRecord view)
    {
        views.Add(view.ViewId, view);
        instances.Add(view);
    }

    public ViewRecord SceneView(int viewId)
    {
        if (views.TryGetValue(viewId, out var view))
            return view;
        view = new ViewRecord(viewId, 0, null);
        views.Add(viewId, view);
        sceneViews.Add(view);
        return view;
    }

    /// <summary>Counts a call into (+1) or out of (-1) its sender's share of the buffer.</summary>
    public void ChangeBuffered(BufferedCall call, int sign)
    {
        if (members.TryGetValue(call.Sender, out var member))
        {
            member.BufferedCalls += sign;
            member.BufferedBytes += sign * call.Bytes;
        }
    }

    /// <summary>
    /// The buffer as a joiner receives it: the scene views' calls first, then each instantiation followed by its
    /// view's calls, all in their original order.
    /// </summary>
    public IEnumerable<ViewRecord> BufferedViews => sceneViews.Concat(instances);

    public RoomListing ToListing() =>
        // A room out of actor numbers takes nobody new, so it is no longer offered either.
        new(Name, GameVersion, MaxPlayers, members.Count, IsOpen && HasActorsLeft, IsVisible, Properties,
            members.Values.Select(m => m.Session.UserId).ToHashSet(StringComparer.Ordinal))
        {
            Loop = Loop,
        };

    public JoinedMessage ToJoined(int localActor) =>
        new(localActor, Name, (byte)MaxPlayers, IsOpen, IsVisible, Properties, LobbyPropertyNames,
            [.. members.Values.Select(m => m.ToRecord(PublishUserId))], MasterActor);
}
