using System.Net;
using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

/// <summary>A hostile or broken client: speaks the transport but writes whatever bytes a test gives it.</summary>
internal sealed class RawPeer : IDisposable
{
    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private readonly List<byte[]> _received = [];

    public RawPeer(int port, ReadOnlySpan<byte> hello)
    {
        _manager = new NetManager(_listener) { IPv6Enabled = false, AutoRecycle = true };
        _listener.NetworkReceiveEvent += (_, reader, _, _) => _received.Add(reader.GetRemainingBytes());
        _listener.PeerDisconnectedEvent += (_, info) =>
            Cause = info.AdditionalData is { AvailableBytes: > 0 } data ? (DisconnectCause)data.PeekByte() : DisconnectCause.None;
        _manager.Start();
        Peer = _manager.Connect(new IPEndPoint(IPAddress.Loopback, port), hello);
    }

    public NetPeer Peer { get; }

    public DisconnectCause? Cause { get; private set; }

    public bool IsConnected => Peer.ConnectionState == ConnectionState.Connected;

    public IReadOnlyList<byte[]> Received => _received;

    public static byte[] Hello(string userId, string version = "1.0")
    {
        var writer = new PacketWriter();
        new HelloMessage(version, userId, userId).Write(writer);
        return writer.Written.ToArray();
    }

    public void Poll() => _manager.PollEvents();

    public void Send(ReadOnlySpan<byte> bytes, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        Peer.Send(bytes, delivery);
        _manager.TriggerUpdate();
    }

    public void Send(Action<PacketWriter> write, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        var writer = new PacketWriter();
        write(writer);
        Send(writer.Written, delivery);
    }

    public bool HasReceived(MessageType type) => _received.Any(m => m.Length > 0 && m[0] == (byte)type);

    public void Dispose() => _manager.Stop();
}
