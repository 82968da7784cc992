using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.RoomBench;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.TownBench;

/// <summary>
/// A player of the town without a game: it goes in as the game does (a random room of the town, or a new one),
/// puts a dressed pet in, and then does what its kind does each time it is stepped.
/// </summary>
internal abstract class BarePlayer
{
    public const string PetPath = "Pets/Puppy";

    protected BarePlayer(string version, string name)
    {
        Name = name;
        Client = new MultiplayerClient(new MultiplayerClientOptions { BackgroundThreads = false, DisconnectTimeoutMs = 15000 })
        {
            Clock = () => BenchClock.Seconds,
            SendRate = 5,
            SerializationRate = 5,
        };
        Client.Connected += () => Client.JoinRandomRoom(new Dictionary<string, string> { [Manager_Scene.ScenePropertyKey] = SceneNames.OnlineTown }, 20);
        Client.RoomOperationFailed += (_, _) =>
        {
            var options = new RoomOptions { MaxPlayers = 20, IsOpen = true, IsVisible = true, PublishUserId = true };
            options.CustomProperties[Manager_Scene.ScenePropertyKey] = SceneNames.OnlineTown;
            options.LobbyPropertyNames.Add(Manager_Scene.ScenePropertyKey);
            Client.CreateRoom(null, options);
        };
        Client.JoinedRoom += () =>
        {
            Pet = Client.Instantiate(PetPath, Online_Pet_Spawner.SpawnPoint, Quaternion.Identity);
            var data = new PetData { Name = name, Race = PetRaces.First, Gender = 0, Level = 1, Age = 1, HitPoints = 100, NameColor = 7, Size = 1, Vehicle = 1 };
            Client.Rpc(Pet.ViewId, TownCalls.ApplyPetData, RpcTarget.AllBuffered, data.ToArgs());
            Joined();
        };
        Client.Disconnected += cause => Failure = cause;
        Client.Connect("127.0.0.1", Port, version, "secret-" + name, name);
    }

    /// <summary>The server's port, set before the first player is made.</summary>
    public static int Port { get; set; }

    public string Name { get; }

    public MultiplayerClient Client { get; }

    public NetworkView? Pet { get; private set; }

    public DisconnectCause? Failure { get; private set; }

    public bool Ready => Pet is not null;

    public void Step(double now)
    {
        if (Pet is not null)
            Act(now);
        Client.Service();
    }

    protected virtual void Joined() { }

    protected abstract void Act(double now);

    /// <summary>Another pet of the room, chosen at random; null when alone.</summary>
    protected int? OtherPet(Random random)
    {
        var others = Client.Players.Where(p => p.Actor != Client.LocalActor).ToList();
        return others.Count == 0 ? null : ViewIds.Make(others[random.Next(others.Count)].Actor, 1);
    }
}
