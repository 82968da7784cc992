using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;

namespace Pawland.Game.World;

/// <summary>
/// Places the player's pet in the home world: the model of the slot's race at the spawn point, dressed, with
/// its controller, handed to the HUD, the button handlers, the two shop catalogues and the follow camera, one
/// step per frame end.
/// </summary>
public sealed class WorldPetSpawner : Component
{
    public static readonly Vector3 SpawnPoint = new(-2f, 2f, 130f);

    public GameObject? spawnedPet;
    public Fashion_Shop_Catalogue? fashionCatalogue;
    public VIP_Store_Catalogue? vipCatalogue;
    public Manager_World_Buttons? worldButtons;
    public Manager_World_UI? worldUI;

    protected override void Awake()
    {
        Engine.Time.TimeScale = 1f;
        worldButtons ??= GetComponent<Manager_World_Buttons>();
        worldUI ??= GetComponent<Manager_World_UI>();
    }

    public void RespawnPet() => StartRoutine(SpawnPetRoutine());

    private IEnumerator SpawnPetRoutine()
    {
        int slot = worldUI?.gameData?.currentSlot
            ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>()?.currentSlot ?? 0;
        string race = Engine.Store.Get(StoredKeys.Race(slot));
        // a hand-edited race that names no model still gets a pet: the first race's body, dressed as far as it goes
        string model = PetRaces.IsRace(race) ? race : PetRaces.First;
        spawnedPet = Engine.Instantiate(PetPaths.Model(model), SpawnPoint, Quaternion.Identity);
        if (spawnedPet is null)
            yield break;
        PetVeil.Cover(spawnedPet);
        if (worldUI is not null)
            worldUI.myPet = spawnedPet;
        yield return Wait.EndOfFrame;

        if (spawnedPet.GetComponent<PetAppearance>() is { } appearance)
        {
            appearance.ApplySkin();
            appearance.ApplyOutfit();
        }
        spawnedPet.AddComponent<Pet_Controller>();
        yield return Wait.EndOfFrame;

        if (worldButtons is not null)
            worldButtons.worldPet = spawnedPet;
        yield return Wait.EndOfFrame;

        worldButtons?.RefreshFlyButton();
        yield return Wait.EndOfFrame;

        worldButtons?.RefreshDriveButton();
        yield return Wait.EndOfFrame;

        var follow = Engine.Objects.FindWithTag(GameTags.FirstCamera)?.GetComponent<PetCameraFollow>();
        if (follow is not null)
            follow.cameraTarget = spawnedPet.Transform;
        var chase = Engine.Objects.FindWithTag(GameTags.SecondCamera)?.GetComponent<PetChaseCamera>();
        if (chase is not null)
            chase.target = spawnedPet.Transform;
        if (fashionCatalogue is not null)
            fashionCatalogue.worldPet = spawnedPet;
        if (vipCatalogue is not null)
            vipCatalogue.worldPet = spawnedPet;
        yield return Wait.EndOfFrame;

        spawnedPet.Tag = GameTags.Pet;
    }
}
