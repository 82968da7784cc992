using System.Net;
using LiteNetLib;

namespace Pawland.RoomServer.Tests;

/// <summary>A half-open connection: sends its connect request, then never reads, answers or acknowledges anything.</summary>
internal sealed class SilentPeer : IDisposable
{
    private readonly NetManager manager = new(new EventBasedNetListener()) { IPv6Enabled = false };

    public SilentPeer(int port, string userId)
    {
        manager.Start(IPAddress.Loopback, IPAddress.IPv6None, 0, manualMode: true);
        manager.Connect(new IPEndPoint(IPAddress.Loopback, port), RawPeer.Hello(userId));
        manager.ManualUpdate(1);
    }

    public void Dispose() => manager.Stop(sendDisconnectMessages: false);
}
