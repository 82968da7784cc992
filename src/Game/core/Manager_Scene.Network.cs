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

    /// <summary>The nickname of a pet whose name the name test would refuse.</summary>
    public const string DefaultNickname = "Pawlander";

    /// <summary>The pet name test's forbidden text; a nickname holding it is replaced.</summary>
    public const string ForbiddenNameText = "*";

    public const float JoinDelay = 1f;

    private NetworkService? network;
    private bool connecting;

    /// <summary>Whether a connection was asked for and has not reached a room or ended yet.</summary>
    public bool IsConnecting => connecting;

    public IRoomClient? Client => network?.Client;

    /// <summary>Starts the online connection to the room of a town scene.</summary>
    public void ConnectToServer(string sceneName)
    {
        string version = Engine.Services.Device.AppVersion.Replace(VersionPieceRemoved, "", StringComparison.Ordinal);
        roomSceneName = sceneName;
        var data = myPetData ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        // the stored player id stays the player's secret; the server publishes an id derived from it
        string secret = data?.playerId ?? "";
        string nickname = Engine.Store.GetString(StoredKeys.Name(data?.currentSlot ?? 0));
        if (nickname.Contains(ForbiddenNameText, StringComparison.Ordinal))
            nickname = DefaultNickname;
        if (network is null)
        {
            Engine.Services.Log.Error("No room service is set up; the online scenes cannot be reached.");
            OnDisconnected(DisconnectCause.ConnectFailed);
            return;
        }
        connecting = true;
        if (!network.Connect(GameVersionPrefix + version, secret, nickname))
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

    private void OnConnectedToMaster() => StartRoutine(JoinRoomRoutine());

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
        if (Client is not null)
            Client.IsMessageQueueRunning = true;
        if (currentSceneName == SceneNames.Title || IsHome(currentSceneName))
        {
            if (cause == DisconnectCause.MaxConcurrentUsers)
            {
                ReturnScreenToMain();
                Engine.Services.Dialogs?.ShowAlert(LocalizedTexts.textsA[54], LocalizedTexts.textsC[5], LocalizedTexts.textsC[4]);
            }
            else if (wasConnecting)
            {
                // any other end of an attempt would leave the loading panel up for good
                ReturnScreenToMain();
            }
            return;
        }
        LoadScene(SceneNames.HomeWorld);
    }

    private void ReturnScreenToMain() =>
        Engine.Objects.FindWithTag(GameTags.SceneController)?.GetComponent<IConnectionScreen>()?.ShowMainAfterFailedConnection();
}
