using System.Numerics;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class CallSafetyTests
{
    [Theory]
    [InlineData("ApplyPetData", false)]
    [InlineData("Add_HP_RPC", false)]
    [InlineData("DoDriveRPC", false)]
    [InlineData("NotDeclared", false)]
    [InlineData("DamageHPRPC", true)]
    public void Only_open_methods_pass_on_another_players_view(string method, bool delivered)
    {
        using var server = new TestServer();
        var owner = server.Join("owner");
        var other = server.Join("other");
        var pet = owner.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
        Pump.Until(() => other.HasPrefix("instantiated"), owner, other);

        other.Client.Rpc(pet.ViewId, method, RpcTarget.All, 2);
        other.SendMark("after");
        Pump.Until(() => owner.HasMark("after"), owner, other);

        Assert.Equal(delivered ? ["2"] : [], owner.CallsOf(method));
        if (delivered)
            Assert.Equal(other.Client.LocalActor, owner.Calls.First(c => c.Method == method).Sender);
    }

    [Fact]
    public void The_sender_stamp_is_the_servers_whatever_the_arguments_claim()
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var b = server.Join("b");

        b.Client.Rpc(TownPolicy.ChatView, "Post_Message_RPC", RpcTarget.AllViaServer, "a", "I am a");
        Pump.Until(() => a.Calls.Count == 1, a, b);

        var call = a.Calls.Single();
        Assert.Equal(b.Client.LocalActor, call.Sender);
        Assert.Equal("b", a.Client.GetPlayer(call.Sender)!.Nickname);
    }

    [Theory]
    [InlineData("Post_Message_RPC", 3, 1)]
    [InlineData("DamageHPRPC", 2, 1)]
    [InlineData("Tally", 5, 5)]
    public void Per_sender_rate_limits_drop_the_excess(string method, int sent, int delivered)
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var b = server.Join("b");
        var target = b.Client.Instantiate(TownPolicy.PetB, Vector3.Zero, Quaternion.Identity);
        Pump.Until(() => a.HasPrefix("instantiated"), a, b);
        int view = method == "DamageHPRPC" ? target.ViewId : TownPolicy.ChatView;

        for (int i = 0; i < sent; i++)
            a.Client.Rpc(view, method, RpcTarget.AllViaServer, method == "DamageHPRPC" ? new object[] { 2 } : new object[] { "x", $"{i}" });
        b.Client.Rpc(TownPolicy.ChatView, "Post_Message_RPC", RpcTarget.AllViaServer, "b", "b's own line");
        a.SendMark("after");
        Pump.Until(() => b.HasMark("after") && b.Calls.Any(c => c.Method == "Post_Message_RPC" && c.Sender == b.Client.LocalActor), a, b);

        Assert.Equal(delivered, b.Calls.Count(c => c.Method == method && c.Sender == a.Client.LocalActor));
        Assert.Single(b.Calls, c => c.Method == "Post_Message_RPC" && c.Sender == b.Client.LocalActor);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void String_arguments_over_the_cap_drop_the_call(int length, bool delivered)
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var b = server.Join("b");

        a.Client.Rpc(TownPolicy.ChatView, "Post_Message_RPC", RpcTarget.AllViaServer, "a", new string('m', length));
        a.SendMark("after");
        Pump.Until(() => b.HasMark("after"), a, b);

        Assert.Equal(delivered ? 1 : 0, b.CallsOf("Post_Message_RPC").Count());
    }

    [Fact]
    public void Texts_in_calls_reach_everyone_and_the_buffer_with_only_what_can_be_seen()
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var b = server.Join("b");
        var pet = a.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
        a.Client.Rpc(pet.ViewId, "ApplyPetData", RpcTarget.AllBuffered, 3, "Re\u202Ex\u200B", "A");
        a.Client.Rpc(TownPolicy.ChatView, "Post_Message_RPC", RpcTarget.AllViaServer, "a", "hi\nAdmin: \u2066line\u2069");
        a.SendMark("after");
        Pump.Until(() => b.HasMark("after"), a, b);
        var late = server.Join("late");
        late.SendMark("in");
        Pump.Until(() => late.HasMark("in"), a, b, late);

        Assert.Equal(["a", "hiAdmin: line"], b.Calls.Single(c => c.Method == "Post_Message_RPC").Args);
        Assert.Equal([3, "Rex", "A"], b.Calls.Single(c => c.Method == "ApplyPetData").Args);
        Assert.Equal([3, "Rex", "A"], late.Calls.Single(c => c.Method == "ApplyPetData").Args);
    }

    [Theory]
    [InlineData("Pets/Dragon", false)]
    [InlineData(TownPolicy.PetA, true)]
    public void Only_registered_resources_and_one_pet_per_player_are_instantiated(string path, bool firstAccepted)
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var b = server.Join("b");

        var first = a.Client.Instantiate(path, Vector3.Zero, Quaternion.Identity);
        var second = a.Client.Instantiate(TownPolicy.PetB, Vector3.Zero, Quaternion.Identity);
        a.SendMark("after");
        Pump.Until(() => b.HasMark("after") && a.HasMark("after"), a, b);

        Assert.Equal(firstAccepted, b.Has($"instantiated {first.ViewId} {path} by {a.Client.LocalActor}"));
        Assert.Equal(!firstAccepted, a.Has($"destroyed {first.ViewId}"));
        Assert.Equal(!firstAccepted, b.Has($"instantiated {second.ViewId} {TownPolicy.PetB} by {a.Client.LocalActor}"));
        Assert.Equal(firstAccepted, a.Has($"destroyed {second.ViewId}"));
    }

    [Fact]
    public void A_duplicate_user_id_cannot_enter_the_room()
    {
        using var server = new TestServer();
        var first = MatchmakingTests.JoinTown(server, "same", "A");
        var twin = server.Connect("same", nickname: "twin");

        twin.Client.JoinRoom(first.Client.CurrentRoom!.Name);
        Pump.Until(() => twin.HasPrefix("failed"), twin);
        var random = MatchmakingTests.JoinTown(server, "same", "A");

        Assert.Equal("failed JoinRoom DuplicateUserId", twin.Events.Last());
        Assert.NotEqual(first.Client.CurrentRoom.Name, random.Client.CurrentRoom!.Name);
    }

    [Theory]
    [InlineData("Rex", "Rex")]
    [InlineData("  Line\nbreak\r\tname  ", "Linebreakname")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123", "abcdefghijklmnopqrstuvwx")]
    [InlineData("abcdefghijklmnopqrstuvw\U0001F600", "abcdefghijklmnopqrstuvw")]
    [InlineData("Re\u200Bx\u200D", "Rex")]
    [InlineData("Rex\u202Egnp.exe", "Rexgnp.exe")]
    [InlineData("\u2066Rex\u2069\u200E\u200F\u061C", "Rex")]
    [InlineData("\uFEFFR\u00ADex\u2060", "Rex")]
    [InlineData("\u3164\u115FRex\uFE0F\u034F", "Rex")]
    [InlineData("Rex\u2028Admin", "RexAdmin")]
    [InlineData("Zoë Łukasz 猫", "Zoë Łukasz 猫")]
    public void Nicknames_are_cleaned_and_capped_for_everyone(string sent, string shown)
    {
        using var server = new TestServer();
        var a = server.Connect("a", nickname: sent);
        a.Client.JoinOrCreateRoom("r", new RoomOptions());
        var b = server.Join("b", "r");
        Pump.Until(() => a.Client.Players.Count == 2, a, b);

        Assert.Equal(shown, a.Client.Nickname);
        Assert.Equal(shown, b.Client.GetPlayer(a.Client.LocalActor)!.Nickname);
    }
}
