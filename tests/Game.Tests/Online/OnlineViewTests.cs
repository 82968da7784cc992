/*
 * Tests the layer between the room client and the game's objects: calls routed to a view's
 * handlers, poses streamed both ways, and ids freed when a view is disabled. The constructor
 * starts a server, connects a headless game and then a bare client, and puts both in the room
 * "town". Each pet the bare client makes raises ViewInstantiated in the game, which builds an
 * object with an OnlineView and adds it to the views list. Step drives both sides by one frame,
 * and Run repeats it until a condition holds.
 */
using System.Numerics;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Network;
using Pawland.RoomClient;
using Pawland.RoomProtocol;
using Pawland.RoomServer;

namespace Pawland.Game.Tests.Online;

/// <summary>Network views in a headless game against a real room server on 127.0.0.1, with a second player beside it.</summary>
public sealed class OnlineViewTests : IDisposable
{
    private const string Pet = "Pets/Puppy";
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real number can be read from the server only
    /// after Start.
    /// </summary>
    private readonly MultiplayerServer server = new(new RoomServerSettings { Port = 0, Policy = ShippedPolicy.Load() });
    private readonly HeadlessHost host = new();
    private readonly NetworkService network;
    private readonly MultiplayerClient other = new();
    /// <summary>
    /// Views made for the other player's pets, in order of arrival. The game's own pet does not
    /// come through here; its test attaches a view by hand.
    /// </summary>
    private readonly List<OnlineView> views = [];
    /// <summary>
    /// Optional step run on a new view before any of its calls are handed on; a test sets it before
    /// the pet is instantiated.
    /// </summary>
    private Action<OnlineView>? prepare;

    public OnlineViewTests()
    {
        server.Start();
        network = new NetworkService { Port = server.Port };
        host.Engine.Services.Network = network;
        // As a hook of the engine the network is served along with the frames, so calls and poses
        // move only while the host runs.
        host.Engine.AddHook(network);
        host.Engine.Scenes.Register(new Platform.Scenes.SceneDefinition("Town", 7, _ => { }));
        host.Engine.Scenes.LoadNow("Town");
        // every pet the room makes gets an object with a view, as the spawner does
        network.Client.ViewInstantiated += view =>
        {
            var pet = host.Engine.CreateObject($"pet {view.ViewId}").AddComponent<OnlineView>();
            // The id ties this object to the room's view; without it no call or pose could be
            // routed here.
            pet.ViewId = view.ViewId;
            prepare?.Invoke(pet);
            views.Add(pet);
        };
        network.Connect("1.0", "game-secret", "game-secret");
        // Joining needs a ready connection, so each stage is awaited before the next is begun.
        Run(() => network.Client.IsConnectedAndReady);
        network.Client.JoinOrCreateRoom("town", new RoomOptions { PublishUserId = true });
        Run(() => network.Client.InRoom);
        other.Connect("127.0.0.1", server.Port, "1.0", "other-secret", "other-secret");
        Run(() => other.IsConnectedAndReady);
        other.JoinOrCreateRoom("town", new RoomOptions { PublishUserId = true });
        Run(() => other.InRoom);
    }

    [Fact]
    public void A_remote_pets_calls_reach_the_handlers_its_components_registered_with_the_stamped_sender()
    {
        var received = new List<string>();
        // the pet's components register their handlers as the spawner makes it, before its first call is handed on
        prepare = view => view.On(TownCalls.ApplyPetData, call => received.Add($"{call.Method} {call.Args[2]} from {call.Sender}"));
        var pet = other.Instantiate(Pet, new Vector3(0, 2, 130), Quaternion.Identity);
        other.Rpc(pet.ViewId, TownCalls.ApplyPetData, RpcTarget.AllBuffered, 1, 0, "Rex", 1, 1, 0, "Puppy", 0, 0, 0, 0, 0, 0, 0, 0, 100, 0, 7, 1);
        // No handler is registered for this method. It must be counted as unhandled and leave the
        // received list alone.
        other.Rpc(pet.ViewId, TownCalls.DoSoundRPC, RpcTarget.All, 0);
        Run(() => received.Count == 1 && views[0].UnhandledCalls == 1);

        // Argument 2 is the pet's name. The sender is the actor number stamped on the call, not
        // something the caller passes in its arguments.
        Assert.Equal([$"ApplyPetData Rex from {other.LocalActor}"], received);
        Assert.Equal(pet.ViewId, views[0].ViewId);
        Assert.False(views[0].IsMine);
        Assert.Equal(other.LocalActor, views[0].Owner);
    }

    [Fact]
    public void The_owner_streams_its_pets_pose_and_the_other_copy_follows_it()
    {
        var own = host.Engine.CreateObject("own pet").AddComponent<OnlineView>();
        var made = network.Client.Instantiate(Pet, Vector3.Zero, Quaternion.Identity);
        // From here on the view sends this object's pose, because the local player owns the id.
        own.ViewId = made.ViewId;
        var remote = other.Instantiate(Pet, Vector3.Zero, Quaternion.Identity);
        Run(() => views.Count == 1);

        // Both pets move one unit per 60 frames, so 1.5 is passed at frame 91 at the earliest. The
        // loop ends when each side has seen the other get there, or after 3000 frames.
        for (int frame = 0; frame < 3000 && !(views[0].Transform.Position.X > 1.5f && other.TryGetViewState(made.ViewId, out var seen) && seen.Position.X > 1.5f); frame++)
        {
            float x = frame / 60f;
            own.Transform.Position = new Vector3(x, 0, 0);
            // The other client has no engine or objects, so its pose has to be written by hand
            // each frame.
            other.SetViewState(remote.ViewId, new ViewState(new Vector3(x, 0, 0), Quaternion.Identity, 0b11));
            Step();
        }

        Assert.True(own.IsMine);
        Assert.True(views[0].Transform.Position.X > 1.5f, $"the remote pet stayed at {views[0].Transform.Position}");
        Assert.True(other.TryGetViewState(made.ViewId, out var state) && state.Position.X > 1.5f);
    }

    [Fact]
    public void A_view_disabled_with_its_object_receives_nothing_and_frees_its_id()
    {
        var pet = other.Instantiate(Pet, Vector3.Zero, Quaternion.Identity);
        Run(() => views.Count == 1);
        int calls = 0;
        views[0].On(TownCalls.DoSoundRPC, _ => calls++);
        // The handler is already registered, so a silent result can come only from the view being
        // off.
        views[0].GameObject.SetActive(false);
        other.Rpc(pet.ViewId, TownCalls.DoSoundRPC, RpcTarget.All, 0);
        // Waiting for the unrouted count proves the call did arrive; zero handler calls alone
        // could mean it was still on its way.
        Run(() => network.Views.Unrouted == 1);

        Assert.Equal(0, calls);
        Assert.Null(network.Views.Find(pet.ViewId));
    }

    public void Dispose()
    {
        // Both clients close before the server they are connected to.
        other.Dispose();
        network.Dispose();
        host.Dispose();
        server.Dispose();
    }

    private void Step()
    {
        host.RunFrames(1);
        other.Service();
        // Frames run faster than real time, so this pause gives the sockets a chance to deliver.
        Thread.Sleep(1);
    }

    /// <summary>Frames with the network's real time between them, until the condition holds (at most 5 s of frames).</summary>
    private void Run(Func<bool> condition)
    {
        for (int i = 0; i < 3000 && !condition(); i++)
            Step();
        // Checked again after the loop: a condition met by the last step passes, and running out
        // of frames fails the test here.
        Assert.True(condition());
    }
}
