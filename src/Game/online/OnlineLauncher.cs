using System.Collections;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Network;
using Pawland.Platform.Routines;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// Connects a client that finds itself in an online scene without a connection (a scene started on its own).
/// It decides once, on the scene's first frame: a client already connected, connecting or in a room (the
/// normal road in) is left alone for the rest of the scene, and a client that leaves later is not reconnected.
/// Otherwise it waits for the player's account, so that it connects with the player's own id, and makes one
/// attempt through the room manager, which joins the room and then loads the scene again in it. Failures set
/// the town screen's status flags.
/// </summary>
public abstract class OnlineLauncher : Component
{
    /// <summary>Connect on the first frame when the client is not connected.</summary>
    public bool autoConnect = true;

    /// <summary>Which launcher this is (0 random, 1 named); part of the named room's name.</summary>
    public byte versionByte;

    /// <summary>Whether the first-frame decision is still to come.</summary>
    public bool connectInUpdate = true;

    /// <summary>The application version without its dots, as the room manager makes it.</summary>
    public string versionText = "";

    public Manager_Online_Town? townScreen;

    private IRoomClient? watched;

    /// <summary>Whether this launcher started a connection.</summary>
    public bool Started { get; private set; }

    protected abstract byte VersionByte { get; }

    /// <summary>Starts the connection through the room manager, with this launcher's way into a room.</summary>
    protected abstract void Connect(Manager_Scene manager, string sceneName);

    protected override void Start()
    {
        versionText = Manager_Scene.VersionText(Engine);
        townScreen ??= GetComponent<Manager_Online_Town>();
        versionByte = VersionByte;
    }

    protected override void Update()
    {
        if (!connectInUpdate)
            return;
        connectInUpdate = false;
        var manager = Engine.Objects.FindObjectOfType<Manager_Scene>();
        var client = manager?.Client;
        if (!autoConnect || manager is null || client is null || manager.IsConnecting || client.State != ClientState.Disconnected)
            return;
        Started = true;
        watched = client;
        client.Disconnected += OnDisconnected;
        client.RoomOperationFailed += OnRoomOperationFailed;
        StartRoutine(ConnectRoutine(manager));
    }

    protected override void OnDestroy()
    {
        if (watched is null)
            return;
        watched.Disconnected -= OnDisconnected;
        watched.RoomOperationFailed -= OnRoomOperationFailed;
    }

    private IEnumerator ConnectRoutine(Manager_Scene manager)
    {
        var data = manager.myPetData ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        // a scene started on its own can be here before the account is read: without it the player is a guest
        if (data is not null)
            yield return Wait.Until(() => data.AccountLoaded);
        Connect(manager, Engine.Scenes.Active.Name);
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        if (townScreen is null)
            return;
        if (cause == DisconnectCause.MaxConcurrentUsers)
            townScreen.maxCcuReached = true;
        else if (cause == DisconnectCause.ConnectFailed)
            townScreen.connectFailed = true;
    }

    // a random join that finds no room is not a failure: the room manager creates one
    private void OnRoomOperationFailed(RoomOperation operation, JoinFailureReason reason)
    {
        if (townScreen is not null && operation != RoomOperation.JoinRandom)
            townScreen.connectFailed = true;
    }
}
