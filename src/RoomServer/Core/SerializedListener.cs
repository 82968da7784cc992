using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Pawland.RoomServer;

/// <summary>
/// Hands the events of every network loop to the one server core, one at a time, so rooms need no locks of their
/// own. What an event sends is queued on the receivers' peers; each loop sends its own peers' queues from its
/// own thread and socket, so the sending, the bulk of the work, runs in parallel.
/// </summary>
internal sealed class SerializedListener(ServerCore core, Lock gate) : INetEventListener
{
    public void OnConnectionRequest(ConnectionRequest request)
    {
        lock (gate)
            core.OnConnectionRequest(request);
    }

    public void OnPeerConnected(NetPeer peer)
    {
    }

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        lock (gate)
            core.OnPeerDisconnected(peer, disconnectInfo);
    }

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        lock (gate)
            core.OnNetworkReceive(peer, reader, channelNumber, deliveryMethod);
    }

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
        lock (gate)
            core.OnNetworkError(endPoint, socketError);
    }

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
    {
    }

    public void OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
        lock (gate)
            core.OnNetworkLatencyUpdate(peer, latency);
    }

    public void OnMessageDelivered(NetPeer peer, object userData)
    {
    }

    public void OnNtpResponse(LiteNetLib.Utils.NtpPacket packet)
    {
    }

    public void OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress)
    {
    }
}
