using System.Net;
using System.Net.Sockets;
using System.Numerics;
using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class HostilePacketTests
{
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "unknown type", [200] },
        { "server-only type", Bytes(w => new RpcEventMessage(TownPolicy.ChatView, "Tally", 1, ["forged"]).Write(w)) },
        { "truncated call", Bytes(w => new RpcRequest(TownPolicy.ChatView, "Tally", RpcTarget.AllViaServer, ["x"]).Write(w))[..^2] },
        { "trailing bytes", [.. Bytes(w => new RpcRequest(TownPolicy.ChatView, "Tally", RpcTarget.AllViaServer, ["x"]).Write(w)), 0] },
        { "bad target", Bytes(w => { w.WriteByte((byte)MessageType.Rpc); w.WriteInt32(1); w.WriteString("Tally"); w.WriteByte(9); w.WriteByte(0); }) },
        { "bad argument tag", Bytes(w => { w.WriteByte((byte)MessageType.Rpc); w.WriteInt32(1); w.WriteString("Tally"); w.WriteByte(2); w.WriteByte(1); w.WriteByte(7); }) },
        { "string longer than sent", Bytes(w => { w.WriteByte((byte)MessageType.Rpc); w.WriteInt32(1); w.WriteUInt16(60000); }) },
        { "invalid utf-8", Bytes(w => { w.WriteByte((byte)MessageType.Rpc); w.WriteInt32(1); w.WriteUInt16(2); w.WriteBytes([0xC3, 0x28]); }) },
        { "too many states", Bytes(w => { w.WriteByte((byte)MessageType.StateBatch); w.WriteByte(200); }) },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_packet_drops_its_sender_and_the_room_carries_on(string name, byte[] packet)
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var b = server.Join("b");
        using var raw = JoinedRawPeer(server, "raw", [a, b]);

        raw.Send(packet);
        Pump.Until(() => raw.Cause is not null, [a, b], what: name, raw: [raw]);
        Pump.Until(() => a.HasPrefix("left"), a, b);
        a.Client.Rpc(TownPolicy.ChatView, "Tally", RpcTarget.AllViaServer, "still here");
        Pump.Until(() => b.CallsOf("Tally").Any(), a, b);

        Assert.Equal(DisconnectCause.MalformedMessage, raw.Cause);
        Assert.Equal(["still here"], b.CallsOf("Tally"));
    }

    [Fact]
    public void A_flood_of_random_datagrams_leaves_the_server_serving()
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var random = new Random(7);
        using (var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
        {
            var target = new IPEndPoint(IPAddress.Loopback, server.Port);
            var datagram = new byte[1500];
            for (int i = 0; i < 20_000; i++)
            {
                int length = random.Next(1, datagram.Length);
                random.NextBytes(datagram.AsSpan(0, length));
                datagram[0] = (byte)(i % 32);
                socket.Send(datagram.AsSpan(0, length), target);
                if (i % 500 == 0)
                    a.Client.Service();
            }
        }

        var b = server.Join("b");
        b.Client.Rpc(TownPolicy.ChatView, "Tally", RpcTarget.AllViaServer, "after the flood");
        Pump.Until(() => a.CallsOf("Tally").Any(), a, b);
        Assert.Equal(2, server.Server.ConnectedUsers);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("other protocol")]
    public void A_bad_handshake_is_refused(string kind)
    {
        using var server = new TestServer();
        byte[] hello = kind switch
        {
            "garbage" => [1, 2, 3, 4, 5],
            _ => [.. RawPeer.Hello("x").Select((b, i) => i == 2 ? (byte)(b + 1) : b)],
        };
        using var raw = new RawPeer(server.Port, hello);

        Pump.Until(() => raw.Cause is not null, [], what: kind, raw: [raw]);
        Assert.Equal(DisconnectCause.InvalidHandshake, raw.Cause);
    }

    [Fact]
    public void State_for_views_the_sender_does_not_own_or_that_is_not_finite_is_not_relayed()
    {
        using var server = new TestServer();
        var owner = server.Join("owner");
        var watcher = server.Join("watcher");
        var pet = owner.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
        Pump.Until(() => watcher.HasPrefix("instantiated"), owner, watcher);
        using var raw = JoinedRawPeer(server, "raw", [owner, watcher]);
        int received = 0;
        watcher.Client.ViewStateReceived += (_, _) => received++;

        var forged = new ViewState(new Vector3(99, 0, 0), Quaternion.Identity, 0);
        var notFinite = new ViewState(new Vector3(float.NaN, 0, 0), Quaternion.Identity, 0);
        raw.Send(w => WriteBatch(w, new StateEntry(pet.ViewId, 1, forged), new StateEntry(TownPolicy.ChatView, 1, forged)), DeliveryMethod.Sequenced);
        owner.Client.SendRate = owner.Client.SerializationRate = 50;
        owner.Client.SetViewState(pet.ViewId, notFinite);
        Pump.For(TimeSpan.FromMilliseconds(200), owner, watcher);
        owner.Client.SetViewState(pet.ViewId, new ViewState(new Vector3(1, 2, 3), Quaternion.Identity, 5));
        Pump.Until(() => received > 0, owner, watcher);

        Assert.True(watcher.Client.TryGetViewState(pet.ViewId, out var state));
        Assert.Equal(new Vector3(1, 2, 3), state.Position);
        Assert.Equal(5, state.Flags);
        Assert.False(watcher.Client.TryGetViewState(TownPolicy.ChatView, out _));
    }

    private static void WriteBatch(PacketWriter writer, params StateEntry[] entries)
    {
        writer.WriteByte((byte)MessageType.StateBatch);
        writer.WriteByte((byte)entries.Length);
        foreach (var entry in entries)
            entry.Write(writer);
    }

    private static RawPeer JoinedRawPeer(TestServer server, string userId, TestClient[] others)
    {
        var raw = new RawPeer(server.Port, RawPeer.Hello(userId));
        Pump.Until(() => raw.HasReceived(MessageType.Welcome), others, raw: [raw]);
        raw.Send(w => new RoomRequest(MessageType.JoinRoom, "town", null).Write(w));
        Pump.Until(() => raw.HasReceived(MessageType.Joined) && others.All(o => o.Client.Players.Count == others.Length + 1), others, raw: [raw]);
        return raw;
    }

    private static byte[] Bytes(Action<PacketWriter> write)
    {
        var writer = new PacketWriter();
        write(writer);
        return writer.Written.ToArray();
    }
}
