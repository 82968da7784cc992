using Pawland.Platform.Core;
using Pawland.Platform.Network;
using Pawland.Platform.Services;
using Pawland.RoomServer;

namespace Pawland.Desktop.Hosting;

/// <summary>
/// Connects the game to the room service: to the server the player named, or else to one hosted in this
/// process on loopback, started on the first connection unless another copy of the game already hosts it.
/// </summary>
internal sealed class RoomServiceSetup : IDisposable
{
    private readonly ILog log;
    private MultiplayerServer? embedded;
    private bool tried;

    private RoomServiceSetup(ILog log)
    {
        this.log = log;
    }

    public NetworkService Network { get; } = new();

    public static RoomServiceSetup Install(Engine engine, string? server, ILog log)
    {
        var setup = new RoomServiceSetup(log);
        var network = setup.Network;
        if (server is not null && ServerAddress.TryParse(server, out var host, out var port))
        {
            network.Host = host;
            network.Port = port;
        }
        else
        {
            network.EnsureServer = setup.StartEmbedded;
        }
        engine.Services.Network = network;
        engine.AddHook(network);
        return setup;
    }

    /// <summary>What the game's server lets players do: the rules the game ships for every server.</summary>
    public static RoomPolicy GamePolicy() => ShippedPolicy.Load();

    public void Dispose()
    {
        embedded?.Dispose();
        Network.Dispose();
    }

    private void StartEmbedded()
    {
        if (tried)
            return;
        tried = true;
        if (EmbeddedRoomServer.TryStart(Network.Port, GamePolicy(), out embedded, log.Info))
            log.Info($"Hosting the room service on 127.0.0.1:{Network.Port}.");
        else
            log.Info($"Another copy of the game hosts the room service on 127.0.0.1:{Network.Port}; joining it.");
    }
}
