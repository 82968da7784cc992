using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.RoomClient;

namespace Pawland.Game.Online;

/// <summary>
/// Connects a client that finds itself in an online scene without a connection (a scene started on its own).
/// It decides once, on the scene's first frame: a client already connected, connecting or in a room (the
/// normal road in) is left alone for the rest of the scene, and a client that leaves later is not reconnected.
/// Otherwise it makes one attempt through the room manager, which joins a random room of this scene (or
/// creates one) and then loads the scene in its room.
/// </summary>
public sealed class Online_Launcher_Random : Component
{
    /// <summary>Connect on the first frame when the client is not connected.</summary>
    public bool autoConnect = true;

    /// <summary>Whether the first-frame decision is still to come.</summary>
    public bool connectInUpdate = true;

    /// <summary>Whether this launcher started a connection.</summary>
    public bool Started { get; private set; }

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
        manager.ConnectToServer(Engine.Scenes.Active.Name);
    }
}
