/*
 * Follows one client, b, that pauses its message queue on joining while the others go on playing.
 * What reached b meanwhile must come out complete and in order on the next Service call, on the
 * thread that made the call.
 */
using System.Numerics;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class MessageQueueTests
{
    [Fact]
    public void Events_wait_in_order_while_the_queue_is_paused_and_every_callback_runs_on_the_servicing_thread()
    {
        using var server = new TestServer();
        var a = server.Join("a");
        var pet = a.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
        a.Client.Rpc(pet.ViewId, "ApplyPetData", RpcTarget.AllBuffered, 1);
        // Once this mark has come back, the server has handled the pet and its buffered call, so b
        // finds both waiting.
        a.SendMark("ready");
        Pump.Until(() => a.HasMark("ready"), a);

        var b = server.Connect("b");
        // Pausing inside the callback stops the queue right behind the join, before the room's
        // existing pet is delivered.
        b.Client.JoinedRoom += () => b.Client.IsMessageQueueRunning = false;
        b.Client.JoinOrCreateRoom("town", new RoomOptions());
        Pump.Until(() => b.Client.InRoom, a, b);
        a.Client.Rpc(pet.ViewId, "DoEmotionRPC", RpcTarget.All, 4);
        var c = server.Join("c");
        a.SendMark("later");
        Pump.Until(() => c.HasMark("later") && a.HasMark("later"), a, b, c);
        // Extra time for b's copies to arrive, as the wait above watches only a and c.
        Pump.For(TimeSpan.FromMilliseconds(50), a, b, c);

        Assert.Equal("joined town", b.Events.Last());
        Assert.Null(b.Client.GetView(pet.ViewId));
        b.Client.IsMessageQueueRunning = true;
        // A single call must deliver the whole backlog.
        b.Client.Service();

        Assert.Equal(
            [
                "joined town",
                $"instantiated {pet.ViewId} {TownPolicy.PetA} by {a.Client.LocalActor}",
                $"rpc ApplyPetData(1) on {pet.ViewId} from {a.Client.LocalActor}",
                $"rpc DoEmotionRPC(4) on {pet.ViewId} from {a.Client.LocalActor}",
                $"entered {c.Client.LocalActor}",
                $"rpc Mark(later) on {TownPolicy.ChatView} from {a.Client.LocalActor}",
            ],
            b.Events.SkipWhile(e => !e.StartsWith("joined", StringComparison.Ordinal)));
        // The union drops duplicates, so one callback on another thread would add a second id and
        // fail.
        Assert.Equal([Environment.CurrentManagedThreadId], a.EventThreads.Union(b.EventThreads).Union(c.EventThreads));
    }
}
