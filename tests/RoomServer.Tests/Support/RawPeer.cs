using System.Net;
using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

/// <summary>A hostile or broken client: speaks the transport but writes whatever bytes a test gives it.</summary>
internal sealed class RawPeer : IDisposable
{
    private readonly EventBasedNetListener listener = new();
    private readonly NetManager manager;
    private readonly List<byte[]> received = [];

    private readonly bool manual;
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private double lastUpdate;

    /// <summary>
    /// Connects from <paramref name="from"/> (any loopback address 127.x.y.z works on Linux; default 127.0.0.1). A
    /// <paramref name="manual"/> peer does its socket work only in <see cref="Poll"/>, so it acknowledges only as
    /// often as the test polls it: a slow client.
    /// </summary>
    public RawPeer(int port, ReadOnlySpan<byte> hello, IPAddress? from = null, bool manual = false)
    {
        this.manual = manual;
        manager = new NetManager(listener) { IPv6Enabled = false, AutoRecycle = true };
        listener.NetworkReceiveEvent += (_, reader, _, _) => received.Add(reader.GetRemainingBytes());
        listener.PeerDisconnectedEvent += (_, info) =>
        {
            DisconnectData = info.AdditionalData?.GetRemainingBytes() ?? [];
            Cause = DisconnectData.Length > 0 ? (DisconnectCause)DisconnectData[0] : DisconnectCause.None;
        };
        manager.Start(from ?? IPAddress.Any, IPAddress.IPv6None, 0, manual);
        Peer = manager.Connect(new IPEndPoint(IPAddress.Loopback, port), hello);
        Update();
    }

    public NetPeer Peer { get; }

    public DisconnectCause? Cause { get; private set; }

    /// <summary>What came with the disconnect or refusal, the cause byte first.</summary>
    public byte[] DisconnectData { get; private set; } = [];

    public bool IsConnected => Peer.ConnectionState == ConnectionState.Connected;

    public IReadOnlyList<byte[]> Received => received;

    public static byte[] Hello(string userId, string version = "1.0", string ticket = "")
    {
        var writer = new PacketWriter();
        new HelloMessage(version, userId, userId, ticket).Write(writer);
        return writer.Written.ToArray();
    }

    public void Poll()
    {
        Update();
        manager.PollEvents();
    }

    public void Send(ReadOnlySpan<byte> bytes, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        Peer.Send(bytes, delivery);
        if (manual)
            Update();
        else
            manager.TriggerUpdate();
    }

    public void Send(Action<PacketWriter> write, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        var writer = new PacketWriter();
        write(writer);
        Send(writer.Written, delivery);
    }

    public bool HasReceived(MessageType type) => received.Any(m => m.Length > 0 && m[0] == (byte)type);

    public void Dispose() => manager.Stop();

    private void Update()
    {
        if (!manual)
            return;
        double now = clock.Elapsed.TotalMilliseconds;
        manager.ManualUpdate((float)(now - lastUpdate));
        lastUpdate = now;
    }
}
