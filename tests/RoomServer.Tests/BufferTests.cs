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
        foreach (int mode in new[] { 0, 1, 0 })
            a.Client.Rpc(petA.ViewId, "DoDriveRPC", RpcTarget.AllBuffered, mode, "A", 4, 1);
        a.SendMark("a first");
        Pump.Until(() => b.HasMark("a first"), a, b);
        var petB = b.Client.Instantiate(TownPolicy.PetB, Vector3.Zero, Quaternion.Identity);
        b.Client.Rpc(petB.ViewId, "Note", RpcTarget.AllBuffered, "first");
        b.Client.Rpc(petB.ViewId, "Note", RpcTarget.AllBuffered, "second");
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
        Assert.Equal(expected, c.Events.SkipWhile(e => !e.StartsWith("joined", StringComparison.Ordinal)).Skip(1).Take(expected.Length));
        Assert.Equal(b.CallsOf("DoDriveRPC").Last(), c.CallsOf("DoDriveRPC").Single());
        Assert.DoesNotContain(c.Events, e => e.Contains("DoEmotionRPC", StringComparison.Ordinal));
    }

    [Fact]
    public void Replace_mode_keeps_one_call_however_often_it_toggles()
    {
        using var server = new TestServer(TownPolicy.Unthrottled());
        var a = server.Join("a");
        var pet = a.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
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
        a.Client.Rpc(petB.ViewId, "Note", RpcTarget.AllBuffered, "from a on b's pet");
        a.Client.Rpc(TownPolicy.ChatView, "Note", RpcTarget.AllBuffered, "from a on the chat");
        b.Client.Rpc(TownPolicy.ChatView, "Note", RpcTarget.AllBuffered, "from b on the chat");
        a.SendMark("a ready");
        b.SendMark("b ready");
        Pump.Until(() => a.HasMark("b ready") && b.HasMark("a ready"), a, b);
        int actorA = a.Client.LocalActor;

        if (how == "leave")
            a.Client.LeaveRoom();
        else
            a.Client.Disconnect();
        Pump.Until(() => b.HasPrefix($"left {actorA}"), a, b);
        var d = server.Join("d");
        d.SendMark("d");
        Pump.Until(() => d.HasMark("d"), b, d);

        Assert.Equal(b.Events.IndexOf($"destroyed {petA.ViewId}") + 1, b.Events.FindIndex(e => e.StartsWith($"left {actorA}", StringComparison.Ordinal)));
        Assert.Null(b.Client.GetView(petA.ViewId));
        Assert.DoesNotContain(d.Calls, c => c.Sender == actorA);
        Assert.DoesNotContain(d.Events, e => e.Contains($"{petA.ViewId}", StringComparison.Ordinal));
        Assert.Equal(["from b on the chat"], d.CallsOf("Note"));
        Assert.Contains($"instantiated {petB.ViewId} {TownPolicy.PetB} by {b.Client.LocalActor}", d.Events);
    }
}
