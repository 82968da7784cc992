using System.Net;

namespace Pawland.RoomServer;

public sealed record RoomServerSettings
{
    /// <summary>UDP port; 0 picks a free one (see <see cref="MultiplayerServer.Port"/>).</summary>
    public int Port { get; init; }

    public IPAddress BindAddress { get; init; } = IPAddress.Loopback;

    /// <summary>Connected users beyond this are refused with the server-full cause.</summary>
    public int MaxUsers { get; init; } = 1000;

    /// <summary>A client silent this long (keep-alives included) is dropped as timed out.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;

    public int PingIntervalMs { get; init; } = 1000;

    public RoomPolicy Policy { get; init; } = new();

    /// <summary>
    /// Reliable packets the server may hold for one client that has not acknowledged them; a client that stays
    /// above this for <see cref="SendQueueGraceSeconds"/> (or goes four times over) is dropped with
    /// <see cref="Pawland.RoomProtocol.DisconnectCause.SendQueueFull"/>.
    /// </summary>
    public int MaxQueuedPacketsPerClient { get; init; } = 2048;

    public double SendQueueGraceSeconds { get; init; } = 1;

    /// <summary>Connections from one address; more are refused with the too-many-connections cause.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 32;

    /// <summary>Accepted connections from one address whose client has not answered yet.</summary>
    public int MaxPendingPerAddress { get; init; } = 4;

    /// <summary>An accepted client that has not answered within this is dropped, freeing its place.</summary>
    public int HandshakeTimeoutMs { get; init; } = 3000;

    /// <summary>
    /// A client out of a room this long is dropped with <see cref="Pawland.RoomProtocol.DisconnectCause.IdleTimeout"/>:
    /// one that joined none since it connected, or one that sat in the lobby since it left its room. The game joins a
    /// room about a second after connecting.
    /// </summary>
    public int LobbyTimeoutMs { get; init; } = 10_000;

    /// <summary>
    /// The share of the places kept for newcomers. Once fewer are free, each newcomer takes the place of a client
    /// that has sat in the lobby longer than <see cref="LobbyGraceMs"/> (from the address holding the most such), so
    /// connections that never play cannot hold the last places.
    /// </summary>
    public double NewcomerShare { get; init; } = 0.05;

    /// <summary>How long a client may stay in the lobby before a newcomer may take its place on a nearly full server.</summary>
    public int LobbyGraceMs { get; init; } = 3000;

    /// <summary>The largest actor number a room hands out; lowered only by tests, to reach the end quickly.</summary>
    internal int MaxActorsPerRoom { get; init; } = Pawland.RoomProtocol.ViewIds.MaxActor;

    /// <summary>
    /// Network loops: threads, each with its own socket, that hold their own rooms and send for them in parallel.
    /// The first listens on <see cref="Port"/> and moves a client whose room lives on another loop there. 0 picks
    /// half the cores (1 to 8); 1 keeps everything on one thread.
    /// </summary>
    public int NetworkLoops { get; init; }

    /// <summary>
    /// How often a network loop hands what it relayed to the socket, in milliseconds: everything queued for one client
    /// in that time leaves in as few datagrams as fit, rather than one per message. 0 sends after every wake-up.
    /// </summary>
    public double SendIntervalMs { get; init; } = 2;

    /// <summary>The ports of the loops after the first, in order; a loop without one (or with 0) takes a free port.</summary>
    public IReadOnlyList<int> LoopPorts { get; init; } = [];

    /// <summary>How long a moving client's ticket for its room's loop stays good.</summary>
    public int TicketLifetimeMs { get; init; } = 5000;

    /// <summary>The loop count <see cref="NetworkLoops"/> stands for.</summary>
    public int EffectiveNetworkLoops => NetworkLoops > 0 ? NetworkLoops : Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>Null for a private in-memory directory.</summary>
    public IRoomDirectory? Directory { get; init; }

    /// <summary>Receives one line per connection and room event; called on the network loops' threads, so with several loops from more than one at once.</summary>
    public Action<string>? Log { get; init; }
}
