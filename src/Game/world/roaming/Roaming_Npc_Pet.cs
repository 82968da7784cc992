/*
 * Dresses an ownerless pet and keeps it walking. Start launches two routines, one for the skin and
 * one for the outfit, which spread their work over several frames while Update already steers the
 * agent. Each arrival picks a new wander point and switches the trail on. Looks and routes draw
 * from the same Engine.Random, so adding or moving a draw shifts the later ones.
 */
using System.Collections;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Navigation;
using Pawland.Platform.Routines;

namespace Pawland.Game.World;

/// <summary>
/// A pet that belongs to nobody: it dresses itself at random when the scene starts (skin, hat, glasses,
/// wings, trail, clothes and socks) and wanders for ever between the five wander areas. Its trail shows from
/// its first arrival on. It stores nothing.
/// </summary>
public sealed class Roaming_Npc_Pet : Component
{
    /// <summary>
    /// Exclusive upper bounds for Random.Next: 9 draws skins 0 to 8, and 5 draws 0 to 4.
    /// </summary>
    public const int FirstRaceSkins = 9;
    public const int SecondRaceSkins = 5;

    public string race = PetRaces.First;
    public Transform? body;
    public Transform? hatPoint;
    public Transform? glassesPoint;
    public Transform? wingsPoint;
    public GameObject? hat;
    public GameObject? glasses;
    public GameObject? wings;
    public GameObject? trail;
    /// <summary>
    /// Null until the outfit routine has placed a trail that has an effect, so an arrival before
    /// then has nothing to switch on and the trail waits for a later one.
    /// </summary>
    public ParticleEmitter? trailParticles;
    public Animator? animator;
    public NavAgent? agent;

    /// <summary>The skin drawn, or -1 while none is (a race that is neither keeps its own).</summary>
    public int SkinNumber { get; private set; } = -1;

    protected override void Start()
    {
        body = Transform;
        StartRoutine(NpcSkinRoutine());
        StartRoutine(NpcOutfitRoutine());
        animator = GetComponent<Animator>();
        animator?.SetBool(PetAnimatorFlags.Moving, true);
        agent = GetComponent<NavAgent>();
        // Aiming at its own position makes the pet count as arrived, which leaves Update to choose
        // the first real destination.
        agent?.SetDestination(Transform.Position);
    }

    protected override void Update()
    {
        if (agent is null || agent.RemainingDistance >= WanderAreas.ArriveDistance)
            return;
        agent.SetDestination(WanderAreas.RandomPoint(Engine.Random));
        SetTrailOn();
    }

    public void SetTrailOn() => TrailSwitch.Set(trailParticles, true);

    public void SetTrailOff() => TrailSwitch.Set(trailParticles, false);

    private IEnumerator NpcSkinRoutine()
    {
        int bound = race switch { PetRaces.First => FirstRaceSkins, PetRaces.Second => SecondRaceSkins, _ => 0 };
        // Random.Next(0) would return 0 rather than fail, so without this exit a race that is
        // neither would be given skin 0.
        if (bound == 0)
            yield break;
        yield return Wait.Frames(1);
        int skin = Engine.Random.Next(bound);
        yield return Wait.Frames(1);
        SkinNumber = skin;
        PetDressing.SetTexture(Engine, PetDressing.BodyOf(GameObject), PetTextureSlots.Skin, PetPaths.Skin(race, skin));
    }

    private IEnumerator NpcOutfitRoutine()
    {
        yield return Wait.Frames(1);
        yield return Wait.EndOfFrame;
        var root = body ?? Transform;
        // Points already set by NpcPets.Roaming win; they were looked up by the model actually
        // worn, whereas this search goes by race, which may name no model.
        hatPoint ??= PetDressing.FindPoint(root, race, PetBones.Hat);
        glassesPoint ??= PetDressing.FindPoint(root, race, PetBones.Glasses);
        wingsPoint ??= PetDressing.FindPoint(root, race, PetBones.Wings);
        yield return Wait.EndOfFrame;

        var random = Engine.Random;
        hat = Replace(hat, ItemCategory.Hat, random.Next(ItemCounts.Hats), hatPoint);
        yield return Wait.EndOfFrame;
        glasses = Replace(glasses, ItemCategory.Glasses, random.Next(ItemCounts.Glasses), glassesPoint);
        yield return Wait.EndOfFrame;
        wings = Replace(wings, ItemCategory.Wings, random.Next(ItemCounts.Wings), wingsPoint);
        yield return Wait.EndOfFrame;

        Engine.Destroy(trail);
        trail = PetDressing.PlaceUnder(Engine, ItemPaths.Path(ItemCategory.Trail, random.Next(ItemCounts.Trails)), root, PetDressing.TrailOffset);
        // The "no trail" item is still a placed object, so it is told apart by name and its effect
        // is not looked up.
        if (trail is not null && trail.Name != ItemPaths.NoTrailName)
        {
            // Kept off here so that the trail does not show while the pet has yet to arrive
            // anywhere; Update turns it on.
            trailParticles = PetDressing.TrailEffect(trail);
            if (trailParticles is not null)
                trailParticles.Emitting = false;
        }
        yield return Wait.EndOfFrame;

        // Clothes and socks are textures in two slots of the body, not objects on a point, so they
        // need no Replace.
        var petBody = PetDressing.BodyOf(GameObject);
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Clothes, ItemPaths.Path(ItemCategory.Clothes, random.Next(ItemCounts.Clothes)));
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Socks, ItemPaths.Path(ItemCategory.Socks, random.Next(ItemCounts.Socks)));
    }

    private GameObject? Replace(GameObject? old, ItemCategory category, int index, Transform? point)
    {
        Engine.Destroy(old);
        return PetDressing.PlaceOn(Engine, ItemPaths.Path(category, index), point);
    }
}
