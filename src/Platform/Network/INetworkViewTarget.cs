using Pawland.RoomClient;

namespace Pawland.Platform.Network;

/// <summary>The object side of a network view: what the registry hands the calls for its view id to.</summary>
public interface INetworkViewTarget
{
    int ViewId { get; }

    /// <summary>Runs on the main thread, while the client is serviced at the start of a frame.</summary>
    void Receive(RpcCall call);
}
