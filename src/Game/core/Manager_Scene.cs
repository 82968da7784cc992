using Pawland.Platform.Core;
using Pawland.Platform.Scenes;
using Pawland.RoomProtocol;

namespace Pawland.Game.Core;

/// <summary>
/// Every scene change goes through <see cref="LoadScene"/>. Also opens the online scenes: connects to the room
/// service, joins or creates the room of the wanted scene, loads it, and takes the player home on a disconnect.
/// Persistent; found as the single object of its type.
/// </summary>
public sealed partial class Manager_Scene : Component
{
    public const byte maxPlayersPerRoom = RoomDefaults.PlayersPerRoom;
    public const string InitialSceneName = "Start";

    public string currentSceneName = InitialSceneName;
    public string roomSceneName = "";
    public Manager_GameData? myPetData;

    /// <summary>Starts loading a scene in place of the current one; hold the operation to show progress.</summary>
    public LoadOperation LoadScene(string sceneName) => Engine.Scenes.LoadAsync(sceneName);

    protected override void Start()
    {
        Engine.KeepAcrossLoads(GameObject);
        myPetData ??= Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        StartNetwork();
        Engine.Time.TargetFrameRate = 60;
        currentSceneName = InitialSceneName;
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        Engine.Scenes.SceneLoaded -= OnSceneLoaded;
        StopNetwork();
    }

    private void OnSceneLoaded(Scene scene)
    {
        currentSceneName = scene.Name;
    }

    private static bool IsHome(string scene) => scene == SceneNames.HomeWorld;
}
