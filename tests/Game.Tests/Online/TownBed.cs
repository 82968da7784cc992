using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Network;
using Pawland.RoomClient;
using Pawland.RoomServer;

namespace Pawland.Game.Tests.Online;

/// <summary>A real room server on 127.0.0.1 with the game's policy, and whole games as its players.</summary>
public sealed class TownBed : IDisposable
{
    private readonly List<TownPlayer> players = [];
    private readonly List<MultiplayerClient> peers = [];
    private readonly List<System.Net.Sockets.UdpClient> silentSockets = [];

    public TownBed() => Server.Start();

    public MultiplayerServer Server { get; } = new(new RoomServerSettings { Port = 0, Policy = ShippedPolicy.Load() });

    /// <summary>A game at its title screen whose slot 0 holds a pet; <paramref name="slot"/> writes more of the slot.</summary>
    public TownPlayer Player(string name, string race, Action<Platform.Storage.SettingsStore>? slot = null)
    {
        var player = new TownPlayer(Server.Port, name, race, slot);
        players.Add(player);
        return player;
    }

    /// <summary>A game that took the room manager's road into an online scene and has its pet in the room.</summary>
    public TownPlayer InScene(string name, string race, string scene, Action<Platform.Storage.SettingsStore>? slot = null)
    {
        var player = Player(name, race, slot);
        player.GoOnline(scene);
        Assert.True(RunAll(() => player.Scene == scene && player.MyPet?.Data is not null), $"{name} did not get its pet into {scene}");
        return player;
    }

    /// <summary>A game started straight in a scene, as <c>--scene</c> does: its launcher finds no connection.</summary>
    public TownPlayer StartedIn(string name, string race, string scene, Action<Platform.Storage.SettingsStore>? slot = null)
    {
        var player = new TownPlayer(Server.Port, name, race, slot, startIn: scene);
        players.Add(player);
        return player;
    }

    /// <summary>
    /// A port on 127.0.0.1 where nothing answers: held open for the bed's life, so no server started meanwhile
    /// can take it and no refusal comes back early.
    /// </summary>
    public int SilentPort()
    {
        var socket = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        silentSockets.Add(socket);
        return ((System.Net.IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }

    /// <summary>Runs every game and peer together for a number of seconds of game time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>A bare client in the room of a scene: a peer that sends whatever it likes.</summary>
    public MultiplayerClient Peer(string sceneName, string secret, Action<RpcCall>? onCall = null, string nickname = "Peer")
    {
        var peer = new MultiplayerClient();
        peers.Add(peer);
        // the room's kept calls arrive with the join: listen before it
        if (onCall is not null)
            peer.RpcReceived += onCall;
        peer.Connect("127.0.0.1", Server.Port, Manager_Scene.GameVersionPrefix + "10", secret, nickname);
        Assert.True(RunAll(() => peer.IsConnectedAndReady));
        peer.JoinRandomRoom(new Dictionary<string, string> { [Manager_Scene.ScenePropertyKey] = sceneName });
        Assert.True(RunAll(() => peer.InRoom));
        return peer;
    }

    /// <summary>
    /// Runs every game and peer together until the condition holds, for at most a minute of real time: a busy
    /// machine runs whole games slowly, and a cable ride is several hundred frames of two of them.
    /// </summary>
    public bool RunAll(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Runs everybody for at least this long in real time and in game time: the server's rates count real
    /// seconds, the games' cool-downs game seconds.
    /// </summary>
    public void RunRealSeconds(float seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        RunSeconds(seconds);
        while (clock.Elapsed < TimeSpan.FromSeconds(seconds))
            Step();
    }

    /// <summary>A fixed number of frames for everybody, for what must not happen.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
            Step();
    }

    public void Dispose()
    {
        foreach (var peer in peers)
            peer.Dispose();
        foreach (var player in players)
            player.Dispose();
        Server.Dispose();
        foreach (var socket in silentSockets)
            socket.Dispose();
    }

    private void Step()
    {
        foreach (var player in players)
            player.Host.RunFrames(1);
        foreach (var peer in peers)
            peer.Service();
        Thread.Sleep(2);
    }
}

/// <summary>One whole game as a player of the online scenes.</summary>
public sealed class TownPlayer : IDisposable
{
    public TownPlayer(int port, string name, string race, Action<Platform.Storage.SettingsStore>? slot, string? startIn = null)
    {
        Host = new HeadlessHost();
        Network = new NetworkService { Port = port };
        Host.Engine.Services.Network = Network;
        Host.Engine.AddHook(Network);
        Host.Store.SetInt(StoredKeys.SlotUsed(0), 1);
        Host.Store.SetString(StoredKeys.Race(0), race);
        Host.Store.SetString(StoredKeys.Name(0), name);
        Host.Store.SetInt(StoredKeys.Gender(0), 0);
        Host.Store.SetInt(StoredKeys.Level(0), 3);
        Host.Store.SetString(StoredKeys.PrivacyAnswer, "accepted");
        // a player who accepted the town's rules on an earlier visit goes straight in
        Host.Store.SetInt(StoredKeys.TownRulesCounter, 1);
        slot?.Invoke(Host.Store);
        PawlandGame.Install(Host.Engine);
        if (startIn is not null)
        {
            PawlandGame.StartIn(Host.Engine, startIn);
            return;
        }
        PawlandGame.Start(Host.Engine);
        Assert.True(Host.RunUntil(() => Host.Engine.Scenes.Active.Name == SceneNames.Title, 400));
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public NetworkService Network { get; }

    public Engine Engine => Host.Engine;

    public IRoomClient Client => Network.Client;

    public string Scene => Engine.Scenes.Active.Name;

    public Online_Pet_Spawner? Spawner => Engine.Objects.FindObjectOfType<Online_Pet_Spawner>();

    /// <summary>This game's own pet, once it is in the room.</summary>
    public Online_Pet? MyPet => Spawner?.myPet?.GetComponent<Online_Pet>();

    public Online_Pet_Controller? Controller => MyPet?.GetComponent<Online_Pet_Controller>();

    public Manager_Online_Town Screen => Engine.Objects.FindObjectOfType<Manager_Online_Town>()!;

    public Online_Chat Chat => Engine.Objects.FindObjectOfType<Online_Chat>()!;

    /// <summary>The chat log's lines as this game shows them.</summary>
    public IReadOnlyList<string> ChatLines => Chat.chatLines;

    /// <summary>The own pet's place on the ground plane.</summary>
    public Vector2 Flat => MyPet is { } pet ? new Vector2(pet.Transform.Position.X, pet.Transform.Position.Z) : default;

    /// <summary>Puts the own pet somewhere at once, as a teleport would.</summary>
    public void Place(Vector3 at) => MyPet!.GetComponent<Platform.Physics.CharacterController>()!.Teleport(at);

    /// <summary>Drags the on-screen stick with the mouse to a tilt (each axis -1 to 1), or lets it go with null.</summary>
    public void Drag(Vector2? tilt)
    {
        var stick = Engine.Objects.Find(Game.Pet.PetControlNames.Joystick)!.GetComponent<Platform.Ui.UiJoystick>()!;
        if (tilt is { } t)
            Host.Input.MousePosition = stick.Rect.Box.Center + new Vector2(t.X, -t.Y) * stick.Radius;
        Host.Input.SetMouseButton(Platform.Input.MouseButton.Left, tilt is not null);
    }

    /// <summary>The road of the title screen after the server is chosen: connect, join the scene's room, load it.</summary>
    public void GoOnline(string sceneName) => Engine.Objects.FindObjectOfType<Manager_Scene>()!.ConnectToServer(sceneName);

    /// <summary>This game's copy of another game's pet; null until it has one.</summary>
    public Online_Pet? CopyOf(TownPlayer other) =>
        other.MyPet?.View is { } view && Spawner?.Copies.GetValueOrDefault(view.ViewId) is { } copy ? copy.GetComponent<Online_Pet>() : null;

    public Online_Pet? CopyOf(int viewId) => Spawner?.Copies.GetValueOrDefault(viewId)?.GetComponent<Online_Pet>();

    public void Dispose()
    {
        Network.Dispose();
        Host.Dispose();
    }
}
