/*
 * Gives a pet a random look with two routines that Awake starts side by side, one for the fur and
 * one for the items, both drawing from Engine.Random. Awake covers the pet with a PetVeil first
 * and hands it both runs, so the pet shows once both have ended or the veil's frame limit is
 * reached. raceText has to be set before the skin routine takes its first step, which reads it
 * ahead of any wait. RandomSkin and RandomOutfit draw again later without handing their runs to a
 * veil.
 */
using System.Collections;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Routines;

namespace Pawland.Game.Pet;

/// <summary>
/// A random look for a pet that belongs to nobody (the sprint race's rivals): skin, hat, glasses, wings,
/// trail, clothes and socks, drawn once when the pet is made. A race text that is neither race draws nothing.
/// </summary>
public sealed class RandomPetAppearance : Component
{
    /// <summary>
    /// Each bound goes to Random.Next and decides which indexes can come up, so it has to stay in
    /// step with the skins and items that the paths can name.
    /// </summary>
    public const int SkinBoundFirst = 16;
    public const int SkinBoundSecond = 10;
    public const int HatBound = 27;
    public const int GlassesBound = 7;
    public const int WingsBound = 11;
    public const int TrailBound = 13;
    public const int ClothesBound = 24;
    public const int SocksBound = 9;

    public string raceText = "";
    public Transform? body;
    public Transform? hatPoint;
    public Transform? glassesPoint;
    public Transform? wingsPoint;
    public GameObject? hatItem;
    public GameObject? glassesItem;
    public GameObject? wingsItem;
    public GameObject? trailItem;
    public ParticleEmitter? trailParticles;
    public Animator? animator;

    protected override void Awake()
    {
        body = Transform;
        var veil = PetVeil.Cover(GameObject);
        veil.skin = StartRoutine(RandomSkinRoutine());
        veil.outfit = StartRoutine(RandomOutfitRoutine());
        animator = GetComponent<Animator>();
    }

    public void SetTrailOn() => PetDressing.SetEmitting(trailParticles, true);

    public void SetTrailOff() => PetDressing.SetEmitting(trailParticles, false);

    public void RandomSkin() => StartRoutine(RandomSkinRoutine());

    public void RandomOutfit() => StartRoutine(RandomOutfitRoutine());

    public void RunOn() => animator?.SetBool(PetAnimatorFlags.Run, true);

    public void RunOff() => animator?.SetBool(PetAnimatorFlags.Run, false);

    private int Draw(int bound) => Engine.Random.Next(bound);

    private IEnumerator RandomSkinRoutine()
    {
        // Bound 0 marks a text that is neither race, and the run ends before a draw or a texture
        // change. The outfit routine has no such check and draws its indexes for any race text.
        int bound = raceText switch { PetRaces.First => SkinBoundFirst, PetRaces.Second => SkinBoundSecond, _ => 0 };
        if (bound == 0)
            yield break;
        yield return Wait.Frames(1);
        int skin = Draw(bound);
        yield return Wait.Frames(1);
        PetDressing.SetTexture(Engine, PetDressing.BodyOf(GameObject), PetTextureSlots.Skin, PetPaths.Skin(raceText, skin));
    }

    private IEnumerator RandomOutfitRoutine()
    {
        yield return Wait.EndOfFrame;
        var root = body ?? Transform;
        // Points already set are kept, so a later outfit run searches only for those still null.
        hatPoint ??= PetDressing.FindPoint(root, raceText, PetBones.Hat);
        glassesPoint ??= PetDressing.FindPoint(root, raceText, PetBones.Glasses);
        wingsPoint ??= PetDressing.FindPoint(root, raceText, PetBones.Wings);
        yield return Wait.EndOfFrame;

        hatItem = Replace(hatItem, ItemCategory.Hat, HatBound, hatPoint);
        yield return Wait.EndOfFrame;
        glassesItem = Replace(glassesItem, ItemCategory.Glasses, GlassesBound, glassesPoint);
        yield return Wait.EndOfFrame;
        wingsItem = Replace(wingsItem, ItemCategory.Wings, WingsBound, wingsPoint);
        yield return Wait.EndOfFrame;

        Engine.Destroy(trailItem);
        trailItem = PetDressing.PlaceUnder(Engine, ItemPaths.Path(ItemCategory.Trail, Draw(TrailBound)), root, PetDressing.TrailOffset);
        // The no-trail item is placed like the others but skips the particle lookup. A real trail
        // starts switched off and waits for SetTrailOn.
        if (trailItem is not null && trailItem.Name != ItemPaths.NoTrailName)
        {
            trailParticles = PetDressing.TrailEffect(trailItem);
            SetTrailOff();
        }
        yield return Wait.EndOfFrame;

        var petBody = PetDressing.BodyOf(GameObject);
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Clothes, ItemPaths.Path(ItemCategory.Clothes, Draw(ClothesBound)));
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Socks, ItemPaths.Path(ItemCategory.Socks, Draw(SocksBound)));
    }

    /// <summary>
    /// Destroys the old item before placing the new one. The caller must store the result in the
    /// same field, or the next run cannot remove it.
    /// </summary>
    private GameObject? Replace(GameObject? old, ItemCategory category, int bound, Transform? point)
    {
        Engine.Destroy(old);
        int index = Draw(bound);
        return PetDressing.PlaceOn(Engine, ItemPaths.Path(category, index), point);
    }
}
