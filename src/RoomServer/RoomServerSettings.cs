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

    /// <summary>Null for a private in-memory directory.</summary>
    public IRoomDirectory? Directory { get; init; }

    /// <summary>Receives one line per connection and room event; called on the server thread.</summary>
    public Action<string>? Log { get; init; }
}
