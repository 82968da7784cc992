using System.Numerics;
using Pawland.Game;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Input;
using Pawland.Platform.Network;
using Pawland.RoomBench;
using Pawland.RoomClient;

namespace Pawland.TownBench;

/// <summary>
/// One whole game, headless, playing the town the way a player would on a script: it runs about the plaza with
/// the keys, chats, shows emotions, attacks, drives its vehicle now and then, and some sit on a ride's seat or
/// take the cable car. It goes in by the title screen's road (the room manager joins the town's room).
/// </summary>
internal sealed class BotGame : IDisposable
{
    public const float FrameSeconds = 1f / 30f;

    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D];

    private readonly Random random;
    private readonly int index;
    private readonly float roam;
    private readonly bool rides;
    private double nextTurn, nextChat, nextEmotion, nextDrive, nextAttack, nextRide;
    private int lines;

    public BotGame(int port, int index, Random random, float roam = 9f, bool rides = true)
    {
        this.index = index;
        this.random = random;
        this.roam = roam;
        this.rides = rides;
        Host = new HeadlessHost(frameTime: FrameSeconds, seed: index + 1);
        // the bench's one clock: the game's streams go out by the wall, as a window's would, however fast it steps
        Network = new NetworkService(new MultiplayerClient { Clock = () => BenchClock.Seconds }) { Port = port };
        Network.Connection.RpcReceived += call =>
        {
            // the sender's own copy runs its call at once (a chat line comes back from the server)
            if (call.Sender == Network.Connection.LocalActor)
                Sent.AddOrUpdate(call.Method, 1, (_, n) => n + 1);
        };
        Host.Engine.Services.Network = Network;
        Host.Engine.AddHook(Network);
        var store = Host.Store;
        store.SetInt(StoredKeys.SlotUsed(0), 1);
        store.SetString(StoredKeys.Race(0), index % 2 == 0 ? PetRaces.First : PetRaces.Second);
        store.SetString(StoredKeys.Name(0), "Bot" + index);
        store.SetInt(StoredKeys.Level(0), 1 + index % 9);
        store.SetInt(StoredKeys.Worn(ItemCategory.Vehicle, 0), 1 + index % 3);
        store.SetInt(StoredKeys.Worn(ItemCategory.Hat, 0), index % 7);
        store.SetString(StoredKeys.PrivacyAnswer, "accepted");
        store.SetInt(StoredKeys.TownRulesCounter, 1);
        PawlandGame.Install(Host.Engine);
        PawlandGame.Start(Host.Engine);
        Host.RunUntil(() => Host.Engine.Scenes.Active.Name == SceneNames.Title, 2000);
        Host.Engine.Objects.FindObjectOfType<Manager_Scene>()!.ConnectToServer(SceneNames.OnlineTown);
        double now = BenchClock.Seconds;
        nextTurn = now;
        nextChat = now + random.NextDouble() * 10;
        nextEmotion = now + random.NextDouble() * 9;
        nextDrive = now + 5 + random.NextDouble() * 15;
        nextAttack = now + random.NextDouble() * 3;
        nextRide = now + 10 + random.NextDouble() * 20;
    }

    /// <summary>Calls the whole games sent, by method: what their scripted play puts on the wire.</summary>
    public static System.Collections.Concurrent.ConcurrentDictionary<string, long> Sent { get; } = new(StringComparer.Ordinal);

    public HeadlessHost Host { get; }

    public NetworkService Network { get; }

    public Online_Pet? Pet => Host.Engine.Objects.FindObjectOfType<Online_Pet_Spawner>()?.myPet?.GetComponent<Online_Pet>();

    public bool InTown => Pet?.Data is not null && Host.Engine.Objects.FindObjectOfType<Manager_Online_Town>() is { townReady: true };

    /// <summary>One frame of the game and of its player's script.</summary>
    public void Step()
    {
        if (InTown && Pet is { } pet && pet.GetComponent<Online_Pet_Controller>() is { } controller)
            Play(pet, controller, BenchClock.Seconds);
        Host.RunFrames(1);
    }

    public void Dispose()
    {
        Network.Dispose();
        Host.Dispose();
    }

    private void Play(Online_Pet pet, Online_Pet_Controller controller, double now)
    {
        var screen = Host.Engine.Objects.FindObjectOfType<Manager_Online_Town>()!;
        if (now >= nextTurn)
        {
            nextTurn = now + 1.5 + random.NextDouble();
            foreach (var key in Keys)
                Host.Input.Release(key);
            // back toward the plaza's middle when far from it, else anywhere
            var at = pet.Transform.Position;
            var toward = new Vector2(-2f - at.X, 130f - at.Z);
            var go = toward.Length() > roam ? toward : new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f);
            if (go.X > 0.15f) Host.Input.Hold(Key.D);
            if (go.X < -0.15f) Host.Input.Hold(Key.A);
            if (go.Y > 0.15f) Host.Input.Hold(Key.W);
            if (go.Y < -0.15f) Host.Input.Hold(Key.S);
        }
        if (now >= nextChat)
        {
            nextChat = now + 10;
            screen.chat?.SendChatMessage(Network.Client.Nickname, $"hello number {++lines}");
        }
        if (now >= nextEmotion)
        {
            nextEmotion = now + 9;
            pet.ShowEmotion(random.Next(8));
        }
        if (now >= nextAttack)
        {
            nextAttack = now + 3;
            screen.Button_Attack();
        }
        if (now >= nextDrive)
        {
            nextDrive = now + 15;
            screen.Button_Pet_Drive();
        }
        if (rides && now >= nextRide)
        {
            nextRide = now + 30;
            Ride(controller, screen);
        }
    }

    // every fourth player sits on a ride's seat for a while, and one in eight takes the cable car
    private void Ride(Online_Pet_Controller controller, Manager_Online_Town screen)
    {
        if (controller.seated)
        {
            screen.Button_Attraction_Seat();
            controller.controller!.Teleport(Online_Pet_Spawner.SpawnPoint);
            return;
        }
        if (controller.driving || !controller.canMove)
            return;
        var seats = Host.Engine.Objects.FindObjectOfType<RideSeats>();
        if (index % 4 == 0 && seats?.Seat(index / 4 % seats.seats.Count) is { } seat)
        {
            controller.seat = seat;
            screen.Button_Attraction_Seat();
        }
        else if (index % 8 == 1 && seats?.cableRide is { riding: false } car)
        {
            controller.controller!.Teleport(car.Transform.Position + new Vector3(0f, 0.1f, 0f));
        }
    }
}
