/*
 * Checks what a room server keeps for players who join late: the objects created and the calls
 * sent with AllBuffered. Clients only make progress while they are pumped, so a test sends its
 * calls, ends them with a mark and pumps until the mark has come back. Calls from one sender
 * arrive in order, so a received mark means that sender's earlier calls have been dealt with.
 * After that another client joins, and what it receives is compared with what the room saw.
 */
using System.Numerics;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class BufferTests
{
    [Fact]
    public void A_late_joiner_gets_each_instantiation_with_its_buffered_calls_in_order_and_ends_in_the_same_state()
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var b = server.Join("b");
        var petA = a.Client.Instantiate(TownPolicy.PetA, new Vector3(-2, 2, 130), Quaternion.Identity);
        a.Client.Rpc(petA.ViewId, "ApplyPetData", RpcTarget.AllBuffered, 3, "Rex", "A");
        // The method keeps only its newest buffered call, so of the modes 0, 1, 0 a late joiner
        // gets just the last one.
        foreach (int mode in new[] { 0, 1, 0 })
            a.Client.Rpc(petA.ViewId, "DoDriveRPC", RpcTarget.AllBuffered, mode, "A", 4, 1);
        a.SendMark("a first");
        // Waiting here fixes the order between the two senders: everything for pet A has reached
        // the room before pet B exists.
        Pump.Until(() => b.HasMark("a first"), a, b);
        var petB = b.Client.Instantiate(TownPolicy.PetB, Vector3.Zero, Quaternion.Identity);
        b.Client.Rpc(petB.ViewId, "Note", RpcTarget.AllBuffered, "first");
        b.Client.Rpc(petB.ViewId, "Note", RpcTarget.AllBuffered, "second");
        // Sent as buffered, yet the late joiner must not get it, as the last check shows: the
        // target asks for buffering, but the room's policy has the final say.
        a.Client.Rpc(petA.ViewId, "DoEmotionRPC", RpcTarget.AllBuffered, 5);
        b.SendMark("done");
        Pump.Until(() => a.HasMark("done"), a, b);

        var c = server.Join("c");
        c.SendMark("c");
        Pump.Until(() => c.HasMark("c"), a, b, c);

        string[] expected =
        [
            $"instantiated {petA.ViewId} {TownPolicy.PetA} by {a.Client.LocalActor}",
            $"rpc ApplyPetData(3,Rex,A) on {petA.ViewId} from {a.Client.LocalActor}",
            $"rpc DoDriveRPC(0,A,4,1) on {petA.ViewId} from {a.Client.LocalActor}",
            $"instantiated {petB.ViewId} {TownPolicy.PetB} by {b.Client.LocalActor}",
            $"rpc Note(first) on {petB.ViewId} from {b.Client.LocalActor}",
            $"rpc Note(second) on {petB.ViewId} from {b.Client.LocalActor}",
        ];
        // Only events after the joiner's own "joined" entry count. Taking just as many as expected
        // leaves out the mark that follows them.
        Assert.Equal(expected, c.Events.SkipWhile(e => !e.StartsWith("joined", StringComparison.Ordinal)).Skip(1).Take(expected.Length));
        // The player who was there saw each toggle, the late one a single call, and both end with
        // the same state.
        Assert.Equal(b.CallsOf("DoDriveRPC").Last(), c.CallsOf("DoDriveRPC").Single());
        Assert.DoesNotContain(c.Events, e => e.Contains("DoEmotionRPC", StringComparison.Ordinal));
    }

    [Fact]
    public void Replace_mode_keeps_one_call_however_often_it_toggles()
    {
        using var server = new TestServer(TownPolicy.Unthrottled());
        var a = server.Join("a");
        var pet = a.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
        // The last round is i = 1000, which sends mode 0, so the one call left reads "0,A,4,1".
        for (int i = 0; i < 1001; i++)
            a.Client.Rpc(pet.ViewId, "DoDriveRPC", RpcTarget.AllBuffered, i % 2, "A", 4, 1);
        a.SendMark("done");
        Pump.Until(() => a.HasMark("done"), a);

        var late = server.Join("late");
        late.SendMark("late");
        Pump.Until(() => late.HasMark("late"), a, late);

        Assert.Equal(["0,A,4,1"], late.CallsOf("DoDriveRPC"));
    }

    [Fact]
    public void Append_mode_is_bounded_per_actor_and_everyone_sees_the_same_calls()
    {
        // With room for 3 calls, n3 to n5 are refused and the older ones stay. They are withheld
        // from players already present too, or those would know more than a late joiner.
        using var server = new TestServer(TownPolicy.Create() with { MaxBufferedCallsPerActor = 3 });
        var a = server.Join("a");
        var b = server.Join("b");
        var pet = a.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
        for (int i = 0; i < 6; i++)
            a.Client.Rpc(pet.ViewId, "Note", RpcTarget.AllBuffered, $"n{i}");
        a.SendMark("done");
        Pump.Until(() => b.HasMark("done"), a, b);

        var late = server.Join("late");
        late.SendMark("late");
        Pump.Until(() => late.HasMark("late"), a, b, late);

        Assert.Equal(["n0", "n1", "n2"], b.CallsOf("Note"));
        Assert.Equal(["n0", "n1", "n2"], late.CallsOf("Note"));
    }

    [Fact]
    public void With_the_built_in_policy_senders_at_their_caps_keep_the_buffer_small_and_a_late_joiner_stays()
    {
        // Sets only what the test needs to be allowed to send and leaves the limits at their
        // defaults, which are what is tested. The mark is not buffered, so it takes no space from
        // the notes.
        var defaults = new RoomPolicy
        {
            InstantiablePaths = [TownPolicy.PetA],
            Methods = [new RpcRule { Method = "Note", OpenToAll = true }, new RpcRule { Method = TownPolicy.Mark, OpenToAll = true, Buffering = BufferMode.None }],
        };
        using var server = new TestServer(defaults);
        var senders = Enumerable.Range(0, 6).Select(i => server.Join($"s{i}")).ToList();
        // as much as a call may carry under the default caps: several strings of 256 characters
        object[] big = [.. Enumerable.Repeat<object>(new string('b', 256), 6)];
        foreach (var sender in senders)
        {
            // The loop number goes first in each call, so the checks below can tell which calls
            // were kept.
            for (int i = 0; i < 60; i++)
                sender.Client.Rpc(TownPolicy.ChatView, "Note", RpcTarget.AllBuffered, [i, .. big]);
        }
        senders.ForEach(s => s.SendMark("done"));
        Pump.Until(() => senders.All(s => senders.All(o => s.HasMark("done"))), [.. senders]);

        var late = server.Join("late");
        late.SendMark("late");
        Pump.Until(() => late.HasMark("late"), [.. senders, late]);
        // Goes on pumping after the join, so that a disconnect which follows a little later is
        // still noticed by the next check.
        Pump.For(TimeSpan.FromMilliseconds(1500), [.. senders, late]);

        Assert.True(late.Client.InRoom, string.Join(", ", late.Events.Where(e => !e.StartsWith("rpc", StringComparison.Ordinal))));
        var kept = late.Calls.Where(c => c.Method == "Note").GroupBy(c => c.Sender).ToList();
        Assert.Equal(senders.Count, kept.Count);
        Assert.All(kept, g => Assert.InRange(g.Count(), 1, 16));
        // The kept calls must be numbered 0, 1, 2 and so on without a gap: once a sender is over
        // its cap, later calls are refused and earlier ones are not pushed out.
        Assert.All(kept, g => Assert.Equal(Enumerable.Range(0, g.Count()), g.Select(c => (int)c.Args[0])));
        // Counts 6 × 259 = 1554 bytes per call against 6 × 8 × 1024 = 49152 for the room, so at
        // most 31 calls may remain in all. This is far stricter than the 16 per sender allowed
        // above.
        Assert.InRange(kept.Sum(g => g.Count()) * (6 * 259), 1, senders.Count * 8 * 1024);
    }

    [Fact]
    public void A_buffer_larger_than_the_send_queue_reaches_a_slow_joiner_whole_and_in_order_at_its_pace()
    {
        // The caps must hold the whole load, or calls would be missing for another reason: 1500
        // calls with 250 characters each are 375,000 characters, below the 1,048,576 bytes
        // allowed. The queue of 100 packets is what the buffer has to exceed.
        var policy = TownPolicy.Unthrottled() with { MaxBufferedCallsPerActor = 2000, MaxBufferedBytesPerActor = 1 << 20 };
        using var server = new TestServer(policy, s => s with { MaxQueuedPacketsPerClient = 100 });
        var a = server.Join("a");
        for (int i = 0; i < 1500; i++)
            a.Client.Rpc(TownPolicy.ChatView, "Note", RpcTarget.AllBuffered, i, new string('n', 250));
        a.SendMark("buffered");
        Pump.Until(() => a.HasMark("buffered"), a);

        // a joiner that acknowledges only every 30 ms, as a client on a slow line would
        using var slow = new RawPeer(server.Port, RawPeer.Hello("slow"), manual: true);
        // A raw peer does nothing by itself, so the test walks it through the handshake: wait for
        // the welcome, ask for the room, wait for the answer.
        Pump.Until(() => slow.HasReceived(MessageType.Welcome), [a], raw: [slow]);
        slow.Send(w => new RoomRequest(MessageType.JoinRoom, "town", null).Write(w));
        Pump.Until(() => slow.HasReceived(MessageType.Joined), [a], raw: [slow]);
        // the room goes on while the joiner catches up: this comes after the whole buffer
        a.Client.Rpc(TownPolicy.ChatView, "Note", RpcTarget.All, 1500, "live");
        var notes = new List<int>();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Ends on success, on a dropped connection or after 15 seconds; the checks after the loop
        // then tell these apart.
        while (notes.Count < 1501 && slow.Cause is null && watch.Elapsed < TimeSpan.FromSeconds(15))
        {
            Pump.For(TimeSpan.FromMilliseconds(30), a);
            slow.Poll();
            // Rebuilt from all messages received so far on each pass. Other calls read as -1 and
            // are filtered out.
            notes = [.. slow.Received.Where(m => m[0] == (byte)MessageType.RpcEvent).Select(ReadNote).Where(n => n >= 0)];
        }

        Assert.Null(slow.Cause);
        // Covers loss, repeats and order at once: 0 to 1499 from the buffer, then the live call
        // 1500 at the very end.
        Assert.Equal(Enumerable.Range(0, 1501), notes);
    }

    /// <summary>
    /// Returns the number a note carries, or -1 for another method, which cannot clash because
    /// notes count from 0. The first byte is the message type, already checked by the caller, and
    /// must be skipped before the call can be read.
    /// </summary>
    private static int ReadNote(byte[] message)
    {
        var reader = new PacketReader(message);
        reader.ReadByte();
        var call = RpcEventMessage.Read(ref reader);
        return call.Method == "Note" ? (int)call.Args[0] : -1;
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("disconnect")]
    public void A_leavers_objects_and_calls_are_gone_for_everyone_and_for_later_joiners(string how)
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var b = server.Join("b");
        var petA = a.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
        a.Client.Rpc(petA.ViewId, "ApplyPetData", RpcTarget.AllBuffered, 1, "A");
        var petB = b.Client.Instantiate(TownPolicy.PetB, Vector3.Zero, Quaternion.Identity);
        // A call by the leaver on an object that stays: it must vanish with its sender, while the
        // object itself remains for later joiners.
        a.Client.Rpc(petB.ViewId, "Note", RpcTarget.AllBuffered, "from a on b's pet");
        a.Client.Rpc(TownPolicy.ChatView, "Note", RpcTarget.AllBuffered, "from a on the chat");
        b.Client.Rpc(TownPolicy.ChatView, "Note", RpcTarget.AllBuffered, "from b on the chat");
        a.SendMark("a ready");
        b.SendMark("b ready");
        // Each side waits for the other's mark, so the calls of both have gone through the server
        // before anyone leaves.
        Pump.Until(() => a.HasMark("b ready") && b.HasMark("a ready"), a, b);
        int actorA = a.Client.LocalActor;

        if (how == "leave")
            a.Client.LeaveRoom();
        else
            a.Client.Disconnect();
        // The leaver is pumped as well, so that its goodbye is actually sent.
        Pump.Until(() => b.HasPrefix($"left {actorA}"), a, b);
        var d = server.Join("d");
        d.SendMark("d");
        Pump.Until(() => d.HasMark("d"), b, d);

        // The object's removal must be the event directly before the player's leaving.
        Assert.Equal(b.Events.IndexOf($"destroyed {petA.ViewId}") + 1, b.Events.FindIndex(e => e.StartsWith($"left {actorA}", StringComparison.Ordinal)));
        Assert.Null(b.Client.GetView(petA.ViewId));
        Assert.DoesNotContain(d.Calls, c => c.Sender == actorA);
        Assert.DoesNotContain(d.Events, e => e.Contains($"{petA.ViewId}", StringComparison.Ordinal));
        Assert.Equal(["from b on the chat"], d.CallsOf("Note"));
        Assert.Contains($"instantiated {petB.ViewId} {TownPolicy.PetB} by {b.Client.LocalActor}", d.Events);
    }
}
