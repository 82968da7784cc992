using System.Collections;
using Pawland.Platform.Core;
using Pawland.Platform.Network;
using Pawland.Platform.Routines;
using Pawland.Platform.Scenes;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Game.Core;

public sealed partial class Manager_Scene
{
    /// <summary>The room property whose value is the online scene's name.</summary>
    public const string ScenePropertyKey = "scene";

    /// <summary>Removed from the application version to make the game version ("1.0" meets "1.0.3" the same way).</summary>
    public const string VersionPieceRemoved = ".";

    public const string GameVersionPrefix = "pawland-";

    /// <summary>The game version prefix of a connection that a town's launcher started: such players meet only each other.</summary>
    public const string LauncherVersionPrefix = "pawland-direct-";

    /// <summary>The nickname of a pet whose name the name test would refuse.</summary>
    public const string DefaultNickname = "Pawlander";

    /// <summary>The pet name test's forbidden text; a nickname holding it is replaced.</summary>
    public const string ForbiddenNameText = "*";

    public const float JoinDelay = 1f;

    private NetworkService? network;
    private bool connecting;
    private string? namedRoom;
    private RoomOptions? namedRoomOptions;

    /// <summary>Why the room the attempt asked for could not be entered; the disconnect that ends the attempt tells the player.</summary>
    private JoinFailureReason? roomFailure;

    /// <summary>Whether a connection was asked for and has not reached a room or ended yet.</summary>
    public bool IsConnecting => connecting;

    public IRoomClient? Client => network?.Client;

    /// <summary>Starts the online connection to the room of a town scene.</summary>
    public void ConnectToServer(string sceneName) => Connect(sceneName, GameVersionPrefix, null, null);

    /// <summary>
    /// The road of a town scene's launcher: the same connection, with the launchers' own game version, into a
    /// random room of the scene or, given a name, into the room of that name (made with
    /// <paramref name="options"/> when it does not exist yet); the scene then loads again in its room.
    /// </summary>
    public void ConnectFromLauncher(string sceneName, string? roomName = null, RoomOptions? options = null) =>
        Connect(sceneName, LauncherVersionPrefix, roomName, options);

    /// <summary>The application version as the game version and the named rooms carry it: without its dots.</summary>
    public static string VersionText(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Services.Device.AppVersion.Replace(VersionPieceRemoved, "", StringComparison.Ordinal);
    }

    private void Connect(string sceneName, string versionPrefix, string? roomName, RoomOptions? options)
    {
        roomSceneName = sceneName;
        namedRoom = roomName;
        namedRoomOptions = options;
        var data = myPetData ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        // the stored player id stays the player's secret; the server publishes an id derived from it
        string secret = data?.playerId ?? "";
        string nickname = Engine.Store.Get(StoredKeys.Name(data?.currentSlot ?? 0));
        if (nickname.Contains(ForbiddenNameText, StringComparison.Ordinal))
            nickname = DefaultNickname;
        if (network is null)
        {
            Engine.Services.Log.Error("No room service is set up; the online scenes cannot be reached.");
            OnDisconnected(DisconnectCause.ConnectFailed);
            return;
        }
        connecting = true;
        if (!network.Connect(versionPrefix + VersionText(Engine), secret, nickname))
            OnDisconnected(DisconnectCause.ConnectFailed);
    }

    /// <summary>Leaves the service's lobby; the service has none, so there is nothing to do.</summary>
    public void LeaveLobby()
    {
    }

    private void StartNetwork()
    {
        network = Engine.Services.Network;
        if (network is null)
            return;
        var client = network.Client;
        client.SendRate = 5;
        client.SerializationRate = 5;
        client.Connected += OnConnectedToMaster;
        client.RoomOperationFailed += OnRoomOperationFailed;
        client.JoinedRoom += OnJoinedRoom;
        client.Disconnected += OnDisconnected;
    }

    private void StopNetwork()
    {
        if (network is null)
            return;
        var client = network.Client;
        client.Connected -= OnConnectedToMaster;
        client.RoomOperationFailed -= OnRoomOperationFailed;
        client.JoinedRoom -= OnJoinedRoom;
        client.Disconnected -= OnDisconnected;
    }

    private void OnConnectedToMaster()
    {
        if (namedRoom is { } name)
            Client?.JoinOrCreateRoom(name, namedRoomOptions ?? new RoomOptions());
        else
            StartRoutine(JoinRoomRoutine());
    }

    private IEnumerator JoinRoomRoutine()
    {
        yield return Wait.Seconds(JoinDelay);
        Client?.JoinRandomRoom(new Dictionary<string, string> { [ScenePropertyKey] = roomSceneName }, maxPlayersPerRoom);
    }

    private void OnRoomOperationFailed(RoomOperation operation, JoinFailureReason reason)
    {
        var client = Client;
        if (client is null)
            return;
        if (operation == RoomOperation.JoinRandom)
        {
            var options = new RoomOptions { MaxPlayers = maxPlayersPerRoom, IsOpen = true, IsVisible = true, PublishUserId = true };
            options.CustomProperties[ScenePropertyKey] = roomSceneName;
            options.LobbyPropertyNames.Add(ScenePropertyKey);
            options.LobbyPropertyNames.Add(roomSceneName);
            client.CreateRoom(null, options);
            return;
        }
        // a room that could not be made either: end the attempt, so the screen that started it is usable again
        Engine.Services.Log.Warn($"The room could not be entered ({operation}: {reason}).");
        roomFailure = reason;
        client.Disconnect();
    }

    private void OnJoinedRoom()
    {
        connecting = false;
        var client = Client!;
        // events of the room wait until its scene is in, then arrive in order
        client.IsMessageQueueRunning = false;
        var load = LoadScene(roomSceneName);
        load.Completed += _ => client.IsMessageQueueRunning = true;
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        bool wasConnecting = connecting;
        connecting = false;
        var failure = roomFailure;
        roomFailure = null;
        if (Client is not null)
            Client.IsMessageQueueRunning = true;
        var dialogs = Engine.Services.Dialogs;
        if (currentSceneName == SceneNames.Title || IsHome(currentSceneName))
        {
            // any end of an attempt would otherwise leave the loading panel up for good
            if (cause == DisconnectCause.MaxConcurrentUsers || wasConnecting)
            {
                ReturnScreenToMain();
                if (failure is { } reason)
                    ConnectionNotices.Show(dialogs, Engine.Texts(), reason);
                else
                    ConnectionNotices.Show(dialogs, Engine.Texts(), cause, beforeTheRoom: true);
            }
            return;
        }
        LoadScene(SceneNames.HomeWorld);
        ConnectionNotices.Show(dialogs, Engine.Texts(), cause, beforeTheRoom: false);
    }

    private void ReturnScreenToMain() =>
        Engine.Objects.FindWithTag(GameTags.SceneController)?.GetComponent<IConnectionScreen>()?.ShowMainAfterFailedConnection();
}
