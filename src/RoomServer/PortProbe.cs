using System.Net;
using System.Net.Sockets;

namespace Pawland.RoomServer;

/// <summary>Whether a UDP port can be bound; checked first so a taken port is an answer, not a logged exception.</summary>
internal static class PortProbe
{
    public static bool IsFree(IPAddress address, int port)
    {
        if (port == 0)
            return true;
        try
        {
            using var socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            socket.Bind(new IPEndPoint(address, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
