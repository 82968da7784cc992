/*
 * Puts a stray's bought items on from the store. Start waits FirstDressDelay, finds the attachment
 * points for the race, then starts the outfit routine, which replaces one item at a time;
 * ReloadHomelessPetLook starts that same routine alone. The slot leads to the stray owner's name,
 * and the name to each item's index. The item fields are the shared state: a run destroys what a
 * field holds and stores the new item there. Only the first dressing is handed to a PetVeil.
 */
using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Routines;

namespace Pawland.Game.Pet;

/// <summary>
/// Dresses a stray in what its owner bought for it: hat, glasses, wings, trail, clothes and socks, collar, one
/// step per frame end. Every index comes from the keys of the slot's stray owner name; bones and collar
/// follow the slot's race, which the active stray always shares. Skin and eyes are the stray's own.
/// </summary>
public sealed class HomelessPetAppearance : Component
{
    /// <summary>
    /// The wait counts against a veil's 240 frames: at 60 frames a second it uses about 120 of them
    /// before the first item goes on.
    /// </summary>
    public const float FirstDressDelay = 2f;

    /// <summary>The stray's trail hangs lower than a pet's, and is always at half size.</summary>
    public static readonly Vector3 TrailOffset = new(0, 0.15f, 0);
    public const float TrailScale = 0.5f;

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
    public ParticleEmitter? trailParticles;

    /// <summary>
    /// Looked up on each read, not cached: first through worldUI, then by the game data tag, and 0
    /// when neither gives a slot.
    /// </summary>
    private int Slot => (worldUI?.gameData ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>())?.currentSlot ?? 0;

    protected override void Start()
    {
        if (GameObject.ActiveInHierarchy)
            StartRoutine(HomelessSkinRoutine(FirstDressDelay));
    }

    /// <summary>Puts the stored items on again (after the shops changed one); only an active stray dresses.</summary>
    public void ReloadHomelessPetLook()
    {
        if (GameObject.ActiveInHierarchy)
            StartRoutine(HomelessOutfitRoutine());
    }

    public void SetTrailOn() => TrailSwitch.Set(trailParticles, true);

    public void SetTrailOff() => TrailSwitch.Set(trailParticles, false);

    /// <summary>
    /// Readies the attachment points and starts the outfit; it changes no fur or eyes and sets only
    /// the outfit half of the veil.
    /// </summary>
    private IEnumerator HomelessSkinRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        string race = Race();
        body = Transform;
        hatPoint ??= PetDressing.FindPoint(body, race, PetBones.Hat);
        glassesPoint ??= PetDressing.FindPoint(body, race, PetBones.Glasses);
        wingsPoint ??= PetDressing.FindPoint(body, race, PetBones.Wings);
        collarPoint ??= PetDressing.FindPoint(body, race, PetBones.Collar);
        extraAttachPoint ??= PetDressing.FindPoint(body, race, PetBones.Extra);
        var outfit = StartRoutine(HomelessOutfitRoutine());
        if (PetVeil.On(GameObject) is { } veil)
            veil.outfit = outfit;
    }

    private IEnumerator HomelessOutfitRoutine()
    {
        // Race, owner, clothes and socks are read before the first wait and stay fixed for the
        // run. Hat, glasses, wings, trail and collar indexes are read at their own step, so a
        // change stored midway can still show in those.
        string race = Race();
        string owner = Engine.Store.Get(StoredKeys.StrayOwner(Slot));
        int clothes = Worn(ItemCategory.Clothes, owner);
        int socks = Worn(ItemCategory.Socks, owner);
        yield return Wait.EndOfFrame;

        hatItem = Replace(hatItem, ItemCategory.Hat, owner, hatPoint);
        yield return Wait.EndOfFrame;

        glassesItem = Replace(glassesItem, ItemCategory.Glasses, owner, glassesPoint);
        yield return Wait.EndOfFrame;

        wingsItem = Replace(wingsItem, ItemCategory.Wings, owner, wingsPoint);
        yield return Wait.EndOfFrame;

        // A reload may come before the first dressing has set body, hence the fallback.
        var root = body ?? Transform;
        Engine.Destroy(trailItem);
        trailItem = PetDressing.PlaceUnder(Engine, ItemPaths.Path(ItemCategory.Trail, Worn(ItemCategory.Trail, owner)), root, TrailOffset);
        if (trailItem is not null)
        {
            // Only a real trail has its particles looked up and switched off; the half size below
            // applies to the no-trail item too.
            if (trailItem.Name != ItemPaths.NoTrailName)
            {
                trailParticles = PetDressing.TrailEffect(trailItem);
                SetTrailOff();
            }
            trailItem.Transform.LocalScale = new Vector3(TrailScale);
        }
        yield return Wait.EndOfFrame;

        var petBody = PetDressing.BodyOf(GameObject);
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Clothes, ItemPaths.Path(ItemCategory.Clothes, clothes));
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Socks, ItemPaths.Path(ItemCategory.Socks, socks));
        yield return Wait.EndOfFrame;

        // A race text that is neither race gives null, which keeps the old collar and places none.
        float? collarScale = race switch { PetRaces.First => 1f, PetRaces.Second => PetAppearance.SecondRaceCollarScale, _ => null };
        if (collarScale is { } uniform)
        {
            collarItem = Replace(collarItem, ItemCategory.Collar, owner, collarPoint);
            // Replace has just set the scale to 1, so the race's collar scale must come after it.
            if (collarItem is not null)
                collarItem.Transform.LocalScale = new Vector3(uniform);
        }
    }

    /// <summary>
    /// Destroying and placing happen with no wait between them, so when a reload overlaps a running
    /// routine, each step still removes the item the other one stored.
    /// </summary>
    private GameObject? Replace(GameObject? old, ItemCategory category, string owner, Transform? point)
    {
        Engine.Destroy(old);
        var item = PetDressing.PlaceOn(Engine, ItemPaths.Path(category, Worn(category, owner)), point);
        if (item is not null)
            item.Transform.LocalScale = Vector3.One;
        return item;
    }

    private int Worn(ItemCategory category, string owner) => Engine.Store.Get(StoredKeys.StrayWorn(category, owner));

    private string Race() => Engine.Store.Get(StoredKeys.Race(Slot));
}
