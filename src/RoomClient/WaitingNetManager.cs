using System.Net.Sockets;
using LiteNetLib;

namespace Pawland.RoomClient;

/// <summary>The transport with a way to sleep until a datagram arrives, for a client that does its socket work on its caller's thread.</summary>
internal sealed class WaitingNetManager(INetEventListener listener) : NetManager(listener)
{
    /// <summary>False when the time ran out with nothing to read.</summary>
    public bool WaitForData(int microseconds)
    {
        try
        {
            return _udpSocketv4?.Poll(microseconds, SelectMode.SelectRead) ?? false;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }
}
