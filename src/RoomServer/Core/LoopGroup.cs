using System.Diagnostics;

namespace Pawland.RoomServer;

/// <summary>
/// What the network loops of one server share: the user and address counts, guest numbers, the tickets of clients
/// moving between loops, and where new rooms go. Every room and everything per room belongs to one loop alone;
/// this is touched on connects, moves and room creation, never per relayed message.
/// </summary>
internal sealed class LoopGroup
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly int[] rooms;
    private readonly List<Claim> claims = [];
    private readonly Lock gate = new();
    private readonly double claimSeconds;
    private int users;
    private int guests;
    private bool stopping;

    public LoopGroup(RoomServerSettings settings, int loops)
    {
        Settings = settings;
        Policy = new CompiledPolicy(settings.Policy);
        Directory = settings.Directory ?? new InMemoryRoomDirectory();
        Log = new LogLimiter(settings.Log);
        Addresses = new AddressBook(settings.MaxConnectionsPerAddress, settings.MaxPendingPerAddress);
        claimSeconds = settings.TicketLifetimeMs / 1000.0;
        Tickets = new TicketBook(claimSeconds, Math.Max(64, settings.MaxUsers));
        rooms = new int[loops];
        Ports = new int[loops];
    }

    public RoomServerSettings Settings { get; }

    public CompiledPolicy Policy { get; }

    public IRoomDirectory Directory { get; }

    public LogLimiter Log { get; }

    public DropCounter Drops { get; } = new();

    public AddressBook Addresses { get; }

    public TicketBook Tickets { get; }

    /// <summary>Each loop's bound port, by loop index; filled in before any loop runs.</summary>
    public int[] Ports { get; }

    public int LoopCount => rooms.Length;

    /// <summary>Server seconds, one clock for every loop (tickets and log windows span loops).</summary>
    public double Now => clock.Elapsed.TotalSeconds;

    public int Users => Volatile.Read(ref users);

    public int RoomCount => rooms.Sum();

    public bool Stopping
    {
        get => Volatile.Read(ref stopping);
        set => Volatile.Write(ref stopping, value);
    }

    /// <summary>Takes one of the server's user places; false when it is full.</summary>
    public bool TryTakeUser()
    {
        if (Interlocked.Increment(ref users) <= Settings.MaxUsers)
            return true;
        Interlocked.Decrement(ref users);
        return false;
    }

    public void ReleaseUser() => Interlocked.Decrement(ref users);

    public int NextGuest() => Interlocked.Increment(ref guests);

    public int RoomsOn(int loop) => Volatile.Read(ref rooms[loop]);

    /// <summary>
    /// The loop a new room goes to: the one with the fewest rooms, counting rooms on their way (clients moving there
    /// to create them). A name being created already goes where its first creator went, so that players asking for
    /// one room at once all land in it.
    /// </summary>
    public int PlaceRoom(string name)
    {
        double now = Now;
        lock (gate)
        {
            claims.RemoveAll(c => c.Until < now);
            if (name.Length > 0 && claims.FindIndex(c => c.Name == name) is var index and >= 0)
                return claims[index].Loop;
            int best = 0;
            int bestLoad = int.MaxValue;
            for (int loop = 0; loop < rooms.Length; loop++)
            {
                int load = RoomsOn(loop) + claims.Count(c => c.Loop == loop);
                if (load < bestLoad)
                    (best, bestLoad) = (loop, load);
            }
            claims.Add(new Claim(name, best, now + claimSeconds));
            return best;
        }
    }

    /// <summary>A room opened on the loop: it counts as a room there, no longer as one on its way.</summary>
    public void RoomOpened(int loop, string name)
    {
        Interlocked.Increment(ref rooms[loop]);
        lock (gate)
        {
            int index = claims.FindIndex(c => c.Loop == loop && c.Name == name);
            if (index < 0)
                index = claims.FindIndex(c => c.Loop == loop && c.Name.Length == 0);
            if (index >= 0)
                claims.RemoveAt(index);
        }
    }

    public void RoomClosed(int loop) => Interlocked.Decrement(ref rooms[loop]);

    private readonly record struct Claim(string Name, int Loop, double Until);
}
