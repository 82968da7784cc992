using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Routines;

namespace Pawland.Game.World;

/// <summary>
/// What the fashion shop and the VIP store share: the picked item of each category, the open category, and
/// the preview pet and vehicle on the shop's stand. The preview pet is made half a second after the scene
/// starts, hidden at once, and dressed from the slot while it waits for a shop window to show it. A slot whose race is neither race
/// gets no preview pet; its shop still opens.
/// </summary>
public abstract class ShopCatalogue : Component
{
    public const float PreviewSpawnDelay = 0.5f;

    /// <summary>Vehicles show at this scale of the stand's point.</summary>
    public const float VehiclePreviewScale = 0.3f;

    public Manager_World_UI? hud;
    public GameObject? worldPet;
    public GameObject? previewPet;
    public GameObject? previewVehicle;
    public Transform? previewPoint;
    public int[] selected = new int[ShopCategories.Count];
    public int openCategory;

    /// <summary>The slot's pet data, for the race and the preview's stored look.</summary>
    protected Manager_GameData? Data => hud?.gameData ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();

    protected string Race => Engine.Store.Get(StoredKeys.Race(Data?.currentSlot ?? 0));

    /// <summary>The preview pet's dresser, or null while there is no preview pet.</summary>
    public ShopPreviewPet? Preview => previewPet.Exists() ? previewPet.GetComponent<ShopPreviewPet>() : null;

    protected override void Start() => StartRoutine(PreviewSpawnRoutine(PreviewSpawnDelay));

    /// <summary>Shows the preview pet, making it first if it is missing (dressed from the slot at once); null when the race has no model.</summary>
    public ShopPreviewPet? ShowPreviewPet()
    {
        if (previewPet.Exists())
        {
            previewPet.SetActive(true);
            return Preview;
        }
        if (MakePreviewPet() is not { } preview)
            return null;
        PetVeil.Cover(preview.GameObject);
        preview.PreviewStoredSkin();
        preview.PreviewStoredOutfit();
        return preview;
    }

    /// <summary>Hides the preview pet and removes the vehicle preview, each only when it exists.</summary>
    public void HidePreview()
    {
        if (previewPet.Exists())
            previewPet.SetActive(false);
        RemoveVehicle();
    }

    /// <summary>
    /// Shows a vehicle on the stand in place of the pet, at the stand's rotation, or tilted forward by
    /// <paramref name="tilt"/> degrees about x with the stand's yaw kept.
    /// </summary>
    public void ShowVehicle(int number, float tilt = 0f)
    {
        if (previewPet.Exists())
            previewPet.SetActive(false);
        RemoveVehicle();
        if (previewPoint is null)
            return;
        var rotation = previewPoint.Rotation;
        if (tilt != 0f)
            rotation = Rotation.Euler(tilt, Rotation.ToEuler(rotation).Y, 0f);
        previewVehicle = Engine.Instantiate(ItemPaths.Path(ItemCategory.Vehicle, number), previewPoint.Position, rotation);
        if (previewVehicle is null)
            return;
        previewVehicle.Transform.SetParent(previewPoint);
        previewVehicle.Transform.LocalScale = new Vector3(VehiclePreviewScale);
    }

    private void RemoveVehicle()
    {
        if (previewVehicle.Exists())
            Engine.Destroy(previewVehicle);
        previewVehicle = null;
    }

    private ShopPreviewPet? MakePreviewPet()
    {
        string race = Race;
        if (!PetRaces.IsRace(race) || previewPoint is null)
            return null;
        previewPet = Engine.Instantiate(PetPaths.PreviewModel(race), previewPoint.Position, previewPoint.Rotation);
        if (previewPet is null)
            return null;
        previewPet.Transform.SetParent(previewPoint);
        var preview = previewPet.GetComponent<ShopPreviewPet>();
        if (preview is not null)
            preview.petData = Data;
        return preview;
    }

    private IEnumerator PreviewSpawnRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        if (previewPet.Exists() || MakePreviewPet() is not { } preview)
            yield break;
        // made ahead for the shops, it stays out of the world until a shop window shows it
        previewPet?.SetActive(false);
        yield return Wait.EndOfFrame;
        preview.petData = Data;
        yield return Wait.EndOfFrame;
        // run here rather than on the preview, so that hiding it below does not stop them half way
        StartRoutine(preview.PreviewSkinRoutine());
        yield return Wait.EndOfFrame;
        StartRoutine(preview.PreviewOutfitRoutine());
    }
}
