using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Routines;

namespace Pawland.Game.Pet;

/// <summary>
/// Dresses the shops' preview pet one choice at a time, so the player sees an item before buying or wearing
/// it. Each preview replaces one item or texture and leaves the rest. Unlike the world pet it has no size,
/// no body material switch and no vehicle, and a previewed trail emits at once.
/// </summary>
public sealed class ShopPreviewPet : Component
{
    /// <summary>The preview pet's object is named this followed by the slot's pet name.</summary>
    public const string NamePrefix = "Preview_";

    public Transform? body;
    public Transform? hatPoint;
    public Transform? glassesPoint;
    public Transform? wingsPoint;
    public Transform? collarPoint;
    public GameObject? hatItem;
    public GameObject? glassesItem;
    public GameObject? wingsItem;
    public GameObject? trailItem;
    public GameObject? collarItem;
    public ParticleEmitter? trailParticles;
    public Manager_GameData? petData;

    private int Slot => petData?.currentSlot ?? 0;

    private string Race => Engine.Store.Get(StoredKeys.Race(Slot));

    public void PreviewStoredSkin() => PetVeil.StartSkin(this, PreviewSkinRoutine());

    public void PreviewStoredOutfit() => PetVeil.StartOutfit(this, PreviewOutfitRoutine());

    public void PreviewHat(int index) => hatItem = Replace(hatItem, ItemCategory.Hat, index, hatPoint);

    public void PreviewGlasses(int index) => glassesItem = Replace(glassesItem, ItemCategory.Glasses, index, glassesPoint);

    public void PreviewWings(int index) => wingsItem = Replace(wingsItem, ItemCategory.Wings, index, wingsPoint);

    public void PreviewTrail(int index)
    {
        Engine.Destroy(trailItem);
        var root = body ?? Transform;
        trailItem = PetDressing.PlaceUnder(Engine, ItemPaths.TrailPreviewPrefix + PetPaths.Number(index), root, PetDressing.TrailOffset);
        if (trailItem is null || trailItem.Name == ItemPaths.NoTrailName)
            return;
        trailParticles = PetDressing.TrailEffect(trailItem);
        if (trailParticles.Exists())
            trailParticles!.Emitting = true;
    }

    public void PreviewClothes(int index) => SetTexture(PetTextureSlots.Clothes, ItemPaths.Path(ItemCategory.Clothes, index));

    public void PreviewSocks(int index) => SetTexture(PetTextureSlots.Socks, ItemPaths.Path(ItemCategory.Socks, index));

    /// <summary>A race other than the two keeps the old collar and places none.</summary>
    public void PreviewCollar(int index)
    {
        float? scale = Race switch { PetRaces.First => 1f, PetRaces.Second => PetAppearance.SecondRaceCollarScale, _ => null };
        if (scale is not { } uniform)
            return;
        collarItem = Replace(collarItem, ItemCategory.Collar, index, collarPoint);
        if (collarItem is not null)
            collarItem.Transform.LocalScale = new Vector3(uniform);
    }

    public void PreviewSkin(int index) => SetTexture(PetTextureSlots.Skin, PetPaths.Skin(Race, index));

    public void PreviewEyes(int index) => SetTexture(PetTextureSlots.Eyes, PetPaths.Eyes(Race, index));

    /// <summary>The stored skin's steps; a holder that outlives the preview's hiding can run them itself.</summary>
    public IEnumerator PreviewSkinRoutine()
    {
        var store = Engine.Store;
        int skin = store.Get(StoredKeys.Fur(Slot));
        int eyes = store.Get(StoredKeys.Eyes(Slot));
        yield return Wait.Frames(1);

        string race = Race;
        yield return Wait.Frames(1);

        if (PetRaces.IsRace(race))
        {
            var petBody = PetDressing.BodyOf(GameObject);
            PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Skin, PetPaths.Skin(race, skin));
            PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Eyes, PetPaths.Eyes(race, eyes));
        }
        yield return Wait.Frames(1);

        GameObject.Name = NamePrefix + store.Get(StoredKeys.Name(Slot));
    }

    public IEnumerator PreviewOutfitRoutine()
    {
        string race = Race;
        yield return Wait.Frames(1);

        body ??= Transform;
        hatPoint ??= PetDressing.FindPoint(body, race, PetBones.Hat);
        glassesPoint ??= PetDressing.FindPoint(body, race, PetBones.Glasses);
        wingsPoint ??= PetDressing.FindPoint(body, race, PetBones.Wings);
        collarPoint ??= PetDressing.FindPoint(body, race, PetBones.Collar);
    }

    private GameObject? Replace(GameObject? old, ItemCategory category, int index, Transform? point)
    {
        Engine.Destroy(old);
        return PetDressing.PlaceOn(Engine, ItemPaths.Path(category, index), point);
    }

    private void SetTexture(string slot, string path) => PetDressing.SetTexture(Engine, PetDressing.BodyOf(GameObject), slot, path);
}
