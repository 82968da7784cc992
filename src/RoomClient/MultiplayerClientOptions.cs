namespace Pawland.RoomClient;

public sealed record MultiplayerClientOptions
{
    /// <summary>The server is given up for timed out when nothing (keep-alives included) came from it this long.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;

    public int PingIntervalMs { get; init; } = 1000;

    /// <summary>
    /// True (the default): the transport receives and keeps the connection alive on its own threads, so a long
    /// frame (a scene load) cannot time the connection out. False: <see cref="MultiplayerClient.Service"/> does the
    /// socket work too; for tools that drive many clients from few threads.
    /// </summary>
    public bool BackgroundThreads { get; init; } = true;

    /// <summary>Two samples further apart than this are a teleport: the pose jumps instead of gliding.</summary>
    public float SnapDistance { get; init; } = 5f;

    /// <summary>Resolves a host name; replaced only by tests, to hold a name unresolved for as long as they like.</summary>
    internal Func<string, CancellationToken, Task<System.Net.IPAddress[]>> Resolver { get; init; } =
        (host, token) => System.Net.Dns.GetHostAddressesAsync(host, System.Net.Sockets.AddressFamily.InterNetwork, token);
}
