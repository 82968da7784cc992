using System.Net.Sockets;
using LiteNetLib;

namespace Pawland.RoomServer;

/// <summary>The transport in manual mode, with a way to sleep until a datagram arrives instead of polling blindly.</summary>
internal sealed class ManualNetManager(INetEventListener listener) : NetManager(listener)
{
    public void WaitForData(int microseconds)
    {
        try
        {
            _udpSocketv4?.Poll(microseconds, SelectMode.SelectRead);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Thread.Sleep(1);
        }
    }
}
