using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Network;
using Pawland.Platform.Routines;
using Pawland.RoomClient;

namespace Pawland.Game.Online;

/// <summary>
/// Puts the player's own pet into the room at the end of the scene's first frame (only when the client is in a
/// room then) and hands it its controller, the cameras and the town screen; makes a copy of every other
/// player's pet as the room announces it and removes it when it goes, and shows the room's player count every
/// second. Copies are made only of the game's own pet models.
/// </summary>
public sealed class Online_Pet_Spawner : Component
{
    /// <summary>Spawning, revival and fall resets.</summary>
    public static readonly Vector3 SpawnPoint = new(-2f, 2f, 130f);

    /// <summary>Where a pet that died in the town waits for its revival.</summary>
    public static readonly Vector3 DeadArea = new(-200f, 2f, 120f);

    /// <summary>Pets of one room stand this far around the point they enter at, so that no two stack.</summary>
    public const float SpreadRadius = 1.2f;

    public const float PlayerCountSeconds = 1f;

    public Manager_GameData? gameData;
    public Manager_Online_Town? townScreen;

    private readonly Dictionary<int, GameObject> copies = [];
    private IRoomClient? client;
    private bool spawned;

    /// <summary>The own pet, once it is in the room.</summary>
    public GameObject? myPet { get; private set; }

    /// <summary>Copies of pets this client holds, its own included, by view id.</summary>
    public IReadOnlyDictionary<int, GameObject> Copies => copies;

    /// <summary>Announced views this client did not copy: not one of the game's pet models.</summary>
    public int RefusedViews { get; private set; }

    protected override void Awake()
    {
        gameData ??= Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        townScreen ??= GetComponent<Manager_Online_Town>();
        client = Engine.Services.Network?.Client;
        if (client is not null)
        {
            client.ViewInstantiated += OnViewInstantiated;
            client.ViewDestroyed += OnViewDestroyed;
        }
        StartRoutine(SpawnPetRoutine());
        StartRoutine(PlayerCountRoutine());
    }

    protected override void OnDestroy()
    {
        if (client is null)
            return;
        client.ViewInstantiated -= OnViewInstantiated;
        client.ViewDestroyed -= OnViewDestroyed;
    }

    /// <summary>The point a pet enters at: the dead area for a slot that died in the town, when this is the town.</summary>
    public Vector3 EntryPoint() =>
        gameData?.diedInTown == 1 && Engine.Scenes.Active.Name == SceneNames.OnlineTown ? DeadArea : SpawnPoint;

    private IEnumerator SpawnPetRoutine()
    {
        yield return Wait.EndOfFrame;
        if (spawned || client is not { InRoom: true })
            yield break;
        spawned = true;
        string race = Engine.Store.Get(StoredKeys.Race(gameData?.currentSlot ?? 0));
        if (!PetRaces.IsRace(race))
        {
            Engine.Services.Log.Warn($"The slot's race '{race}' has no pet model; no pet enters the room.");
            yield break;
        }
        float angle = client.LocalActor * 2.4f;
        var at = EntryPoint() + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * SpreadRadius;
        var view = client.Instantiate(PetPaths.Model(race), at, Quaternion.Identity);
        var pet = MakeCopy(view.ViewId, race, at, Quaternion.Identity);
        myPet = pet.GameObject;
        myPet.AddComponent<Online_Pet_Controller>();
        pet.gameData = gameData;
        pet.SendPetData();
        Engine.Objects.FindWithTag(GameTags.FirstCamera)?.GetComponent<Online_Camera_Follow>()?.SetFollowTarget(myPet.Transform);
        if (Engine.Objects.FindWithTag(GameTags.SecondCamera)?.GetComponent<PetChaseCamera>() is { } chase)
            chase.target = myPet.Transform;
        if (townScreen is not null)
        {
            townScreen.myPet = myPet;
            townScreen.ShowFlyButtonAfter(Manager_Online_Town.ButtonCheckSeconds);
            townScreen.ShowDriveButtonAfter(Manager_Online_Town.ButtonCheckSeconds);
        }
        // a pet that fainted here last time wakes in the dead area, whose zone lays it down again
        myPet.Tag = GameTags.Pet;
    }

    private IEnumerator PlayerCountRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(PlayerCountSeconds);
            townScreen?.UpdatePlayerCount();
        }
    }

    private void OnViewInstantiated(NetworkView view)
    {
        if (copies.ContainsKey(view.ViewId))
            return;
        string? race = PetRaces.IsRace(RaceOf(view.Path)) ? RaceOf(view.Path) : null;
        if (race is null)
        {
            RefusedViews++;
            Engine.Services.Log.Warn($"View {view.ViewId} of player {view.Owner} is no pet model ('{view.Path}'); not copied.");
            return;
        }
        var pet = MakeCopy(view.ViewId, race, view.Position, view.Rotation);
        pet.GameObject.Tag = GameTags.OtherPet;
    }

    private void OnViewDestroyed(NetworkView view)
    {
        if (copies.Remove(view.ViewId, out var pet))
            Engine.Destroy(pet);
    }

    // the handlers are in place before the view is, so the room's buffered calls for it find them
    private Online_Pet MakeCopy(int viewId, string race, Vector3 position, Quaternion rotation)
    {
        var obj = PetModel.Build(Engine, race);
        obj.Transform.SetPositionAndRotation(position, rotation);
        var view = obj.AddComponent<OnlineView>();
        var pet = obj.AddComponent<Online_Pet>();
        view.ViewId = viewId;
        copies[viewId] = obj;
        return pet;
    }

    private static string RaceOf(string path) =>
        path.StartsWith(PetPaths.ModelPrefix, StringComparison.Ordinal) ? path[PetPaths.ModelPrefix.Length..] : "";
}
