using System.Security.Cryptography;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// Finds, creates, joins and closes rooms for one network loop. The directory (shared by the loops) decides what
/// matches; the rooms of this loop live here. A request for a room on another loop, or a new room that belongs on
/// another loop, moves the client there with its request (<see cref="PlannedJoin"/>), which that loop's matchmaker
/// carries out in <see cref="Arrive"/>.
/// </summary>
internal sealed class Matchmaker(LoopGroup group, int loop, Outbox outbox, Action<Session, int, PlannedJoin> move, Action<Session> backlogged)
{
    private readonly Dictionary<string, Room> rooms = new(StringComparer.Ordinal);
    private readonly IRoomDirectory directory = group.Directory;
    private readonly CompiledPolicy policy = group.Policy;
    private readonly int maxActor = group.Settings.MaxActorsPerRoom;

    public void JoinRandom(Session session, JoinRandomRequest request)
    {
        if (!CheckFree(session, RoomOperation.JoinRandom))
            return;
        var query = new RoomQuery(session.GameVersion, request.ExpectedProperties, request.ExpectedMaxPlayers, session.UserId);
        var listing = directory.FindRandom(query);
        if (listing is not null && listing.Loop != loop)
            move(session, listing.Loop, new PlannedJoin(RoomOperation.JoinRandom, listing.Name, null, query));
        else
            JoinMatching(session, listing?.Name, query);
    }

    /// <summary>A moved client's request, on the loop it was sent to; it is not moved again.</summary>
    public void Arrive(Session session, PlannedJoin plan)
    {
        if (plan.Operation == RoomOperation.JoinRandom)
            JoinMatching(session, plan.RoomName, plan.Query!);
        else
            Handle(session, new RoomRequest(TypeOf(plan.Operation), plan.RoomName, plan.Options), arrived: true);
    }

    public void Handle(Session session, RoomRequest request) => Handle(session, request, arrived: false);

    /// <summary>The named room of this loop, if it still matches the query.</summary>
    private void JoinMatching(Session session, string? name, RoomQuery query)
    {
        if (name is null || directory.Find(name) is not { } listing || !query.Matches(listing) || !rooms.TryGetValue(name, out var room))
            Fail(session, RoomOperation.JoinRandom, JoinFailureReason.NoMatchFound);
        else
            Join(session, room, RoomOperation.JoinRandom);
    }

    private void Handle(Session session, RoomRequest request, bool arrived)
    {
        var operation = OperationOf(request.Type);
        if (!CheckFree(session, operation))
            return;
        if (TextRules.HasControl(request.Name) || (operation != RoomOperation.CreateRoom && request.Name.Length == 0))
        {
            Fail(session, operation, JoinFailureReason.InvalidOperation);
            return;
        }
        var existing = request.Name.Length > 0 ? directory.Find(request.Name) : null;
        // The room lives elsewhere: joining (or join-or-create finding it) happens there. An arrived client whose
        // room moved meanwhile (closed and opened again on another loop) is told it is gone rather than sent on.
        if (existing is not null && existing.Loop != loop && operation is RoomOperation.JoinRoom or RoomOperation.JoinOrCreate &&
            existing.GameVersion == session.GameVersion)
        {
            if (arrived)
                Fail(session, operation, JoinFailureReason.GameDoesNotExist);
            else
                move(session, existing.Loop, new PlannedJoin(operation, request.Name, request.Options, null));
            return;
        }
        if (existing is null && operation is RoomOperation.CreateRoom or RoomOperation.JoinOrCreate && !arrived &&
            group.PlaceRoom(request.Name) is var target && target != loop)
        {
            move(session, target, new PlannedJoin(operation, request.Name, request.Options, null));
            return;
        }
        switch (operation)
        {
            case RoomOperation.CreateRoom when existing is not null:
                Fail(session, operation, JoinFailureReason.GameIdExists);
                break;
            case RoomOperation.CreateRoom:
                Create(session, request.Name, request.Options!);
                break;
            case RoomOperation.JoinOrCreate when existing is null:
                Create(session, request.Name, request.Options!);
                break;
            case RoomOperation.JoinOrCreate when existing.GameVersion != session.GameVersion:
                Fail(session, operation, JoinFailureReason.GameIdExists);
                break;
            default:
                if (existing is null || existing.GameVersion != session.GameVersion || !rooms.TryGetValue(existing.Name, out var room))
                    Fail(session, operation, JoinFailureReason.GameDoesNotExist);
                else
                    Join(session, room, operation);
                break;
        }
    }

    public static RoomOperation OperationOf(MessageType type) => type switch
    {
        MessageType.JoinRandom => RoomOperation.JoinRandom,
        MessageType.CreateRoom => RoomOperation.CreateRoom,
        MessageType.JoinOrCreate => RoomOperation.JoinOrCreate,
        _ => RoomOperation.JoinRoom,
    };

    private static MessageType TypeOf(RoomOperation operation) => operation switch
    {
        RoomOperation.CreateRoom => MessageType.CreateRoom,
        RoomOperation.JoinOrCreate => MessageType.JoinOrCreate,
        _ => MessageType.JoinRoom,
    };

    /// <summary>Takes the session out of its room: its views and buffered calls go, the others are told.</summary>
    public void Leave(Session session, bool acknowledge)
    {
        if (!session.InRoom(out var room, out var member))
            return;
        session.Room = null;
        session.Member = null;
        session.LobbySince = group.Now;
        // what it was still owed belongs to the room it left
        session.Backlog = null;
        var result = room.Remove(member.Actor);
        if (room.Count == 0)
        {
            rooms.Remove(room.Name);
            directory.Unregister(room.Name);
            group.RoomClosed(loop);
            Log("room", $"room {TextRules.ForLog(room.Name)} closed (empty)");
        }
        else
        {
            new PlayerLeftMessage(member.Actor, result.DestroyedViews, result.NewMaster).Write(outbox.Begin());
            outbox.ToRoom(room);
            directory.Update(room.ToListing());
            string master = result.NewMaster != 0 ? $", master now actor {result.NewMaster}" : "";
            Log("leave", $"{session.Describe()} left room {TextRules.ForLog(room.Name)} as actor {member.Actor} ({room.Count}/{room.MaxPlayers}{master})");
        }
        if (acknowledge)
        {
            outbox.Begin().WriteByte((byte)MessageType.LeftRoom);
            outbox.ToPeer(session);
        }
    }

    private void Create(Session session, string name, RoomOptions options)
    {
        int max = options.MaxPlayers == 0 ? policy.Source.MaxPlayersPerRoom : Math.Min((int)options.MaxPlayers, policy.Source.MaxPlayersPerRoom);
        bool named = name.Length > 0;
        var room = new Room(named ? name : NewName(), session.GameVersion, options, max) { MaxActor = maxActor, Loop = loop };
        while (!directory.TryRegister(room.ToListing()))
        {
            if (named)
            {
                Fail(session, RoomOperation.CreateRoom, JoinFailureReason.GameIdExists);
                return;
            }
            room = new Room(NewName(), session.GameVersion, options, max) { MaxActor = maxActor, Loop = loop };
        }
        rooms.Add(room.Name, room);
        group.RoomOpened(loop, named ? name : "");
        string properties = string.Join(", ", room.Properties.Select(p => $"{TextRules.ForLog(p.Key)}={TextRules.ForLog(p.Value)}"));
        Log("room", $"room {TextRules.ForLog(room.Name)} created by {session.Describe()} (max {max}, version {TextRules.ForLog(room.GameVersion)}, {properties})");
        Enter(session, room);
    }

    private void Join(Session session, Room room, RoomOperation operation)
    {
        var refusal =
            !room.IsOpen || !room.HasActorsLeft ? JoinFailureReason.GameClosed :
            room.IsFull ? JoinFailureReason.GameFull :
            room.HasUser(session.UserId) ? JoinFailureReason.DuplicateUserId :
            (JoinFailureReason?)null;
        if (refusal is { } reason)
            Fail(session, operation, reason);
        else
            Enter(session, room);
    }

    /// <summary>Also the creator's way in, which no check may refuse: a refused creator would leave an empty room behind.</summary>
    private void Enter(Session session, Room room)
    {
        var member = room.Add(session);
        session.Room = room;
        session.Member = member;
        session.HasJoined = true;
        SendSnapshot(session, room, member.Actor);
        var writer = outbox.Begin();
        writer.WriteByte((byte)MessageType.PlayerEntered);
        member.ToRecord(room.PublishUserId).Write(writer);
        outbox.ToRoom(room, exceptActor: member.Actor);
        directory.Update(room.ToListing());
        Log("join", $"{session.Describe()} joined room {TextRules.ForLog(room.Name)} as actor {member.Actor} ({room.Count}/{room.MaxPlayers})");
    }

    /// <summary>
    /// The joined head, then the buffer: each view's instantiation (if any) followed by its calls, in order. The
    /// buffer goes out at the joiner's pace; whatever the room sends it meanwhile queues behind.
    /// </summary>
    private void SendSnapshot(Session session, Room room, int actor)
    {
        room.ToJoined(actor).Write(outbox.Begin());
        outbox.ToPeer(session);
        foreach (var view in room.BufferedViews)
        {
            if (view.Instantiation is { } instantiation)
            {
                instantiation.Write(outbox.Begin(), MessageType.Instantiated);
                outbox.ToBacklog(session);
            }
            foreach (var call in view.Calls)
            {
                new RpcEventMessage(view.ViewId, call.Method, call.Sender, call.Args).Write(outbox.Begin());
                outbox.ToBacklog(session);
            }
        }
        if (session.Backlog is not null)
            backlogged(session);
    }

    private bool CheckFree(Session session, RoomOperation operation)
    {
        if (session.Room is null)
            return true;
        Fail(session, operation, JoinFailureReason.InvalidOperation);
        return false;
    }

    public void Fail(Session session, RoomOperation operation, JoinFailureReason reason)
    {
        new OperationFailedMessage(operation, reason).Write(outbox.Begin());
        outbox.ToPeer(session);
    }

    private void Log(string kind, string line) => group.Log.Write(kind, line, group.Now);

    private static string NewName() => "room-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6));
}
