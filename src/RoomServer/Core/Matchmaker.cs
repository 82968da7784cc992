using System.Security.Cryptography;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>Finds, creates, joins and closes rooms. The directory decides what matches; the rooms live here.</summary>
internal sealed class Matchmaker(IRoomDirectory directory, CompiledPolicy policy, Outbox outbox, Action<string, string> log, int maxActor)
{
    private readonly Dictionary<string, Room> rooms = new(StringComparer.Ordinal);

    public int RoomCount => rooms.Count;

    public void JoinRandom(Session session, JoinRandomRequest request)
    {
        if (!CheckFree(session, RoomOperation.JoinRandom))
            return;
        var query = new RoomQuery(session.GameVersion, request.ExpectedProperties, request.ExpectedMaxPlayers, session.UserId);
        var listing = directory.FindRandom(query);
        if (listing is null || !rooms.TryGetValue(listing.Name, out var room))
        {
            Fail(session, RoomOperation.JoinRandom, JoinFailureReason.NoMatchFound);
            return;
        }
        Join(session, room, RoomOperation.JoinRandom);
    }

    public void Handle(Session session, RoomRequest request)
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

    /// <summary>Takes the session out of its room: its views and buffered calls go, the others are told.</summary>
    public void Leave(Session session, bool acknowledge)
    {
        if (!session.InRoom(out var room, out var member))
            return;
        session.Room = null;
        session.Member = null;
        var result = room.Remove(member.Actor);
        if (room.Count == 0)
        {
            rooms.Remove(room.Name);
            directory.Unregister(room.Name);
            log("room", $"room {TextRules.ForLog(room.Name)} closed (empty)");
        }
        else
        {
            new PlayerLeftMessage(member.Actor, result.DestroyedViews, result.NewMaster).Write(outbox.Begin());
            outbox.ToRoom(room);
            directory.Update(room.ToListing());
            string master = result.NewMaster != 0 ? $", master now actor {result.NewMaster}" : "";
            log("leave", $"{session.Describe()} left room {TextRules.ForLog(room.Name)} as actor {member.Actor} ({room.Count}/{room.MaxPlayers}{master})");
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
        var room = new Room(named ? name : NewName(), session.GameVersion, options, max) { MaxActor = maxActor };
        while (!directory.TryRegister(room.ToListing()))
        {
            if (named)
            {
                Fail(session, RoomOperation.CreateRoom, JoinFailureReason.GameIdExists);
                return;
            }
            room = new Room(NewName(), session.GameVersion, options, max) { MaxActor = maxActor };
        }
        rooms.Add(room.Name, room);
        string properties = string.Join(", ", room.Properties.Select(p => $"{TextRules.ForLog(p.Key)}={TextRules.ForLog(p.Value)}"));
        log("room", $"room {TextRules.ForLog(room.Name)} created by {session.Describe()} (max {max}, version {TextRules.ForLog(room.GameVersion)}, {properties})");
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
        SendSnapshot(session, room, member.Actor);
        var writer = outbox.Begin();
        writer.WriteByte((byte)MessageType.PlayerEntered);
        member.ToRecord(room.PublishUserId).Write(writer);
        outbox.ToRoom(room, exceptActor: member.Actor);
        directory.Update(room.ToListing());
        log("join", $"{session.Describe()} joined room {TextRules.ForLog(room.Name)} as actor {member.Actor} ({room.Count}/{room.MaxPlayers})");
    }

    /// <summary>The joined head, then the buffer: each view's instantiation (if any) followed by its calls, in order.</summary>
    private void SendSnapshot(Session session, Room room, int actor)
    {
        room.ToJoined(actor).Write(outbox.Begin());
        outbox.ToPeer(session);
        foreach (var view in room.BufferedViews)
        {
            if (view.Instantiation is { } instantiation)
            {
                instantiation.Write(outbox.Begin(), MessageType.Instantiated);
                outbox.ToPeer(session);
            }
            foreach (var call in view.Calls)
            {
                new RpcEventMessage(view.ViewId, call.Method, call.Sender, call.Args).Write(outbox.Begin());
                outbox.ToPeer(session);
            }
        }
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

    private static string NewName() => "room-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6));
}
