/*
 * Runs the server as a separate program through ServerProgram, with the test clients connecting to
 * its port. Its rules come from the shipped policy file unless an argument names another, and the
 * tests see its inner workings only through the lines it prints and what clients receive.
 */
using System.Numerics;

namespace Pawland.RoomServer.Tests;

public sealed class StandaloneServerTests
{
    [Fact]
    public void Started_with_no_policy_the_program_plays_the_game_by_its_shipped_rules()
    {
        using var server = new ServerProgram();
        using var a = new TestClient("a", null);
        using var b = new TestClient("b", null);
        a.ConnectTo(server.Port);
        b.ConnectTo(server.Port);
        a.JoinTown();
        b.JoinTown();

        var pet = a.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
        a.Client.Rpc(pet.ViewId, "ApplyPetData", RoomProtocol.RpcTarget.AllBuffered, 1, 0, "Rex", 1, 1, 0, "Puppy", 0, 0, 0, 0, 0, 0, 0, 0, 100, 0, 7, 1);
        // b must know the pet before it can call methods on it.
        Pump.Until(() => b.HasPrefix($"instantiated {pet.ViewId}"), a, b);
        // the hit is the one pet call another player may send; b's unlisted call is refused
        b.Client.Rpc(pet.ViewId, "DamageHPRPC", RoomProtocol.RpcTarget.All, 3);
        b.Client.Rpc(pet.ViewId, "Made_Up_RPC", RoomProtocol.RpcTarget.All, 1);
        // Sent last on purpose: b's calls arrive in order, so once a has this message, the
        // unlisted call before it would have arrived too if it had been let through.
        b.Client.Rpc(1, "Post_Message_RPC", RoomProtocol.RpcTarget.AllViaServer, "b", "hello");
        Pump.Until(() => b.CallsOf("ApplyPetData").Any() && a.CallsOf("Post_Message_RPC").Any(), a, b);

        Assert.Contains($"instantiated {pet.ViewId} {TownPolicy.PetA} by {a.Client.LocalActor}", b.Events);
        // Compares the whole list, so the hit must arrive exactly once with its damage unchanged.
        Assert.Equal(["3"], a.CallsOf("DamageHPRPC"));
        Assert.Empty(a.CallsOf("Made_Up_RPC"));
        // Ties the result to the shipped file: the program must have printed which policy it
        // loaded.
        Assert.Contains(server.Lines.Snapshot(), l => l.Contains("policy ", StringComparison.Ordinal) && l.Contains(ShippedPolicy.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void An_oversized_message_drops_its_sender_with_a_few_log_lines_not_one_per_fragment()
    {
        using var server = new ServerProgram();
        using var raw = new RawPeer(server.Port, RawPeer.Hello("raw"));
        Pump.Until(() => raw.IsConnected, [], raw: [raw]);
        // The lines printed at startup are left out of the count.
        int before = server.Lines.Snapshot().Count;

        // Far larger than one datagram can carry, so it travels as many fragments, and a log line
        // for each would go well past the limit of 30 below.
        raw.Send(new byte[300_000]);
        Pump.Until(() => raw.Cause is not null, [], what: "the sender to be dropped", raw: [raw]);

        Assert.Equal(RoomProtocol.DisconnectCause.MessageTooLarge, raw.Cause);
        // the program's output comes through a pipe and may trail the disconnect: wait for the first line,
        // then long enough for a line per fragment to have shown up
        Pump.Until(() => server.Lines.Snapshot().Count > before, [], what: "the drop to be logged", raw: [raw]);
        Thread.Sleep(300);
        Assert.InRange(server.Lines.Snapshot().Count - before, 1, 30);
    }

    [Fact]
    public void An_unreadable_policy_file_stops_the_program_with_a_message()
    {
        string file = Path.Combine(Path.GetTempPath(), $"policy-{Guid.NewGuid():N}.json");
        // The JSON itself is well formed; what makes it unreadable as a policy is the method A
        // listed twice.
        File.WriteAllText(file, "{ \"Methods\": [ { \"Method\": \"A\" }, { \"Method\": \"A\" } ] }");
        try
        {
            // The constructor is expected to throw, with the program's exit code and message in
            // the exception. Dispose runs only if the program starts after all, so that no process
            // is left behind.
            var error = Assert.Throws<InvalidOperationException>(() => new ServerProgram("--policy", file).Dispose());
            Assert.Contains("exited (2): cannot read the policy", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
