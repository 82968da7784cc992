using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Physics;
using Pawland.Platform.Routines;
using Pawland.Platform.Storage;

namespace Pawland.Game.Pet;

/// <summary>
/// Dresses the player's pet from the current slot's stored look, one step per frame end: the skin routine
/// sets the body material variant, fur, eyes and name; the outfit routine finds the attach points, sizes the
/// pet and places hat, glasses, wings, trail, clothes and socks, collar and the (inactive) vehicle. A race
/// other than the two loads nothing that depends on the race, and a missing resource skips its item.
/// </summary>
public sealed class PetAppearance : Component, IPetGear
{
    public Manager_GameData? gameData;

    /// <summary>The home world's HUD; null outside the home world.</summary>
    public Manager_World_UI? worldUI;

    public Transform? body;
    public Transform? hatPoint;
    public Transform? glassesPoint;
    public Transform? wingsPoint;
    public Transform? collarPoint;
    public Transform? extraAttachPoint;
    public GameObject? hatItem;
    public GameObject? glassesItem;
    public GameObject? wingsItem;
    public GameObject? trailItem;
    public GameObject? collarItem;
    public GameObject? vehicleItem;
    public ParticleEmitter? trailParticles;

    /// <summary>Local scale of the collar on the second race's narrower neck.</summary>
    public const float SecondRaceCollarScale = 0.9f;

    private SettingsStore Store => Engine.Store;

    private int Slot => gameData?.currentSlot ?? 0;

    protected override void Awake()
    {
        body = Transform;
        gameData = Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        if (Engine.Scenes.Active.Name == SceneNames.HomeWorld)
            worldUI = Engine.Objects.FindObjectOfType<Manager_World_UI>();
    }

    public void ApplySkin() => PetVeil.StartSkin(this, ApplySkinRoutine());

    public void ApplyOutfit() => PetVeil.StartOutfit(this, ApplyOutfitRoutine());

    public bool HasWings => wingsItem is { IsDestroyed: false } wings && wings.Name != ItemPaths.NoWingsName;

    public bool HasTrail => trailItem is { IsDestroyed: false } trail && trail.Name != ItemPaths.NoTrailName;

    void IPetGear.TrailOn() => SetTrailOn();

    void IPetGear.TrailOff() => SetTrailOff();

    public void SetTrailOn()
    {
        if (trailParticles.Exists() && !trailParticles.Emitting)
            trailParticles.Emitting = true;
    }

    public void SetTrailOff()
    {
        if (trailParticles.Exists() && trailParticles.Emitting)
            trailParticles.Emitting = false;
    }

    private IEnumerator ApplySkinRoutine()
    {
        int clothes = Worn(ItemCategory.Clothes);
        int skin = Store.Get(StoredKeys.Fur(Slot));
        int eyes = Store.Get(StoredKeys.Eyes(Slot));
        yield return Wait.EndOfFrame;

        string race = Race();
        bool known = PetRaces.IsRace(race);
        yield return Wait.EndOfFrame;

        // the resource is shared by every pet of the race: this pet dresses its own copy
        var petBody = PetDressing.BodyOf(GameObject);
        if (known && petBody is not null && Engine.Resources.Material(PetPaths.Material(race, clothes != 0)) is { } material)
            petBody.Material = material.Clone();
        yield return Wait.EndOfFrame;

        if (known)
        {
            petBody = PetDressing.BodyOf(GameObject);
            PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Skin, PetPaths.Skin(race, skin));
            PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Eyes, PetPaths.Eyes(race, eyes));
        }
        yield return Wait.EndOfFrame;

        GameObject.Name = PetPaths.NamePrefix + Store.Get(StoredKeys.Name(Slot));
    }

    private IEnumerator ApplyOutfitRoutine()
    {
        string race = Race();
        int clothes = Worn(ItemCategory.Clothes);
        int socks = Worn(ItemCategory.Socks);
        var sizeKey = StoredKeys.Size(Slot);
        bool sizeStored = Store.HasKey(sizeKey);
        // the trail below counts a missing size as 0, not as the middle size the key reads
        int size = sizeStored ? Store.Get(sizeKey) : 0;
        yield return Wait.EndOfFrame;

        var root = body ?? Transform;
        hatPoint ??= PetDressing.FindPoint(root, race, PetBones.Hat);
        glassesPoint ??= PetDressing.FindPoint(root, race, PetBones.Glasses);
        wingsPoint ??= PetDressing.FindPoint(root, race, PetBones.Wings);
        collarPoint ??= PetDressing.FindPoint(root, race, PetBones.Collar);
        extraAttachPoint ??= PetDressing.FindPoint(root, race, PetBones.Extra);
        yield return Wait.EndOfFrame;

        if (!sizeStored)
        {
            Transform.LocalScale = Vector3.One;
        }
        else if (PetSizes.Scale(size) is { } scale)
        {
            Transform.LocalScale = new Vector3(scale);
            if (GetComponent<CharacterController>() is { } controller)
                controller.Center = new Vector3(0, PetSizes.FootCenter(size)!.Value, 0);
        }
        yield return Wait.EndOfFrame;

        hatItem = Replace(hatItem, ItemCategory.Hat, hatPoint);
        yield return Wait.EndOfFrame;

        glassesItem = Replace(glassesItem, ItemCategory.Glasses, glassesPoint);
        yield return Wait.EndOfFrame;

        wingsItem = Replace(wingsItem, ItemCategory.Wings, wingsPoint);
        yield return Wait.EndOfFrame;

        Engine.Destroy(trailItem);
        trailItem = PetDressing.PlaceUnder(Engine, ItemPaths.Path(ItemCategory.Trail, Worn(ItemCategory.Trail)), Transform, PetDressing.TrailOffset);
        if (trailItem is not null)
        {
            if (trailItem.Name != ItemPaths.NoTrailName)
            {
                trailParticles = PetDressing.TrailEffect(trailItem);
                SetTrailOff();
            }
            // the size read at the start, 0 when none is stored: such a pet has scale 1 and a half-size trail
            if (PetSizes.Scale(size) is { } trailScale)
                trailItem.Transform.LocalScale = new Vector3(trailScale);
        }
        yield return Wait.EndOfFrame;

        var petBody = PetDressing.BodyOf(GameObject);
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Clothes, ItemPaths.Path(ItemCategory.Clothes, clothes));
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Socks, ItemPaths.Path(ItemCategory.Socks, socks));
        yield return Wait.EndOfFrame;

        float? collarScale = race switch { PetRaces.First => 1f, PetRaces.Second => SecondRaceCollarScale, _ => null };
        if (collarScale is { } uniform)
        {
            collarItem = Replace(collarItem, ItemCategory.Collar, collarPoint);
            if (collarItem is not null)
                collarItem.Transform.LocalScale = new Vector3(uniform);
        }
        yield return Wait.EndOfFrame;

        Engine.Destroy(vehicleItem);
        vehicleItem = PetDressing.PlaceUnder(Engine, ItemPaths.Path(ItemCategory.Vehicle, Worn(ItemCategory.Vehicle)), Transform, Vector3.Zero);
        vehicleItem?.SetActive(false);
    }

    /// <summary>Destroys the old item and places the stored one of the category on the point (none when the point or the model is missing).</summary>
    private GameObject? Replace(GameObject? old, ItemCategory category, Transform? point)
    {
        Engine.Destroy(old);
        return PetDressing.PlaceOn(Engine, ItemPaths.Path(category, Worn(category)), point);
    }

    private int Worn(ItemCategory category) => Store.Get(StoredKeys.Worn(category, Slot));

    private string Race() => Store.Get(StoredKeys.Race(Slot));
}
