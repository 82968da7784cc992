/*
 * Checks pets that are dressed for show: the preview pets on the shop stands, the pet pictured on
 * the plain look's tile, and pets with a random look. Each test builds a ShopBed, dresses or waits
 * for a pet, and then reads the items and attach points its component holds. Skins are compared by
 * reference through PetDressing.BodyOf. Two tests use a race that is neither of the known ones,
 * for which the pet must stay as it was.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;

namespace Pawland.Game.Tests.Shops;

public sealed class PreviewPetTests
{
    [Fact]
    public void Each_shop_has_a_hidden_preview_pet_in_the_slots_fur_named_after_the_pet_on_the_stand()
    {
        // The fur has to be in the slot before the bed is built, since the previews are dressed
        // when the shops are set up.
        using var bed = new ShopBed(slot: s => s.SetInt(StoredKeys.Fur(0), 6));
        var fur = bed.Home.Engine.Resources.Texture(PetPaths.Skin(PetRaces.First, 6));
        foreach (var catalogue in new Pawland.Game.World.ShopCatalogue[] { bed.Fashion, bed.Vip })
        {
            var pet = catalogue.previewPet!;
            Assert.False(pet.ActiveSelf);
            Assert.Equal(ShopPreviewPet.NamePrefix + Home.HomeBed.PetName, pet.Name);
            Assert.Same(catalogue.previewPoint, pet.Transform.Parent);
            // LossyScale is the scale in the world, so the pet must come out at 1 whatever scale
            // its stand has.
            Assert.Equal(Vector3.One, pet.Transform.LossyScale);
            Assert.Same(fur, PetDressing.BodyOf(pet)!.Material.GetTexture(PetTextureSlots.Skin));
            Assert.NotNull(pet.GetComponent<ShopPreviewPet>()!.hatPoint);
        }
    }

    [Theory]
    [InlineData(PetRaces.First, 6, 2)]
    [InlineData(PetRaces.Second, 3, 1)]
    public void The_plain_look_tile_pictures_the_players_own_pet_in_its_fur_and_eyes(string race, int fur, int eyes)
    {
        using var bed = new ShopBed(race: race, slot: s =>
        {
            s.SetInt(StoredKeys.Fur(0), fur);
            s.SetInt(StoredKeys.Eyes(0), eyes);
        });
        var engine = bed.Home.Engine;
        // the shops asked for their pictures as the home world was built; the headless host paints none of them
        var pictures = new List<Platform.Rendering.IconRequest>();
        // The queue is emptied before the test makes its own request, so the list holds what the
        // shops asked for and nothing else.
        while (engine.Services.Icons.TryTake(out var request))
            pictures.Add(request);
        // The key spells out race, fur and eyes and must match the shop's. Asking again returns
        // the target the shop was given, by which its request is found below; the builder that
        // returns null is not the one run.
        var plain = engine.Services.Icons.Request($"pet.{race}.{fur}.{eyes}.plain", 128, _ => null);

        var picture = Assert.Single(pictures, p => ReferenceEquals(p.Target, plain));
        var pet = picture.Build(engine)!;
        var body = PetDressing.BodyOf(pet)!.Material;
        Assert.Same(engine.Resources.Texture(PetPaths.Skin(race, fur)), body.GetTexture(PetTextureSlots.Skin));
        Assert.Same(engine.Resources.Texture(PetPaths.Eyes(race, eyes)), body.GetTexture(PetTextureSlots.Eyes));
    }

    [Fact]
    public void A_no_trail_preview_keeps_the_former_particles_and_a_trail_emits_at_once()
    {
        using var bed = new ShopBed();
        var preview = bed.Fashion.ShowPreviewPet()!;
        preview.PreviewTrail(2);
        var particles = preview.trailParticles;
        Assert.True(particles!.Emitting);

        // Trail 0 replaces the item but leaves trailParticles pointing at those of trail 2, so a
        // non-null value there does not mean that a trail is worn.
        preview.PreviewTrail(0);

        Assert.Same(particles, preview.trailParticles);
        Assert.Equal(ItemPaths.NoTrailName, preview.trailItem!.Name);
    }

    [Fact]
    public void On_a_slot_of_neither_race_the_collar_stays_and_the_stored_outfit_keeps_points_already_set()
    {
        using var bed = new ShopBed(race: "Dragon");
        var engine = bed.Home.Engine;
        // The shop makes no preview pet for this race, so the test builds one from the first
        // race's model and sets by hand what the shop would have set.
        var pet = engine.Instantiate(PetPaths.PreviewModel(PetRaces.First), Vector3.Zero, Quaternion.Identity)!;
        var preview = pet.GetComponent<ShopPreviewPet>()!;
        preview.petData = bed.Data;
        var point = engine.CreateObject("Point", pet.Transform).Transform;
        preview.collarPoint = point;
        var old = engine.CreateObject("OldCollar", point);
        preview.collarItem = old;

        preview.PreviewCollar(3);
        preview.PreviewStoredOutfit();
        // Lets frames pass, so that work put off to a later frame would have happened before the
        // old collar is checked.
        bed.Frames(3);

        Assert.Same(old, preview.collarItem);
        Assert.False(old.IsDestroyed);
        Assert.Same(point, preview.collarPoint);
        // The collar point set by hand is kept, and no other point is looked up for an unknown
        // race.
        Assert.Null(preview.hatPoint);
    }

    [Fact]
    public void A_random_pet_of_neither_race_gets_no_skin_and_no_attach_point()
    {
        using var bed = new ShopBed();
        var engine = bed.Home.Engine;
        var pet = PetModel.Build(engine, PetRaces.First);
        // Read before the component is added, to have the untouched skin to compare with.
        var skin = PetDressing.BodyOf(pet)!.Material.GetTexture(PetTextureSlots.Skin);
        var look = pet.AddComponent(new RandomPetAppearance { raceText = "Dragon" });

        // The next test gets its hat within the same 12 frames, so the nulls below do not come
        // from looking too early.
        bed.Frames(12);

        Assert.Same(skin, PetDressing.BodyOf(pet)!.Material.GetTexture(PetTextureSlots.Skin));
        Assert.Null(look.hatPoint);
        Assert.Null(look.hatItem);
    }

    [Fact]
    public void A_random_pet_draws_its_look_once_within_its_bounds()
    {
        using var bed = new ShopBed();
        var engine = bed.Home.Engine;
        var pet = PetModel.Build(engine, PetRaces.Second);
        var look = pet.AddComponent(new RandomPetAppearance { raceText = PetRaces.Second });

        bed.Frames(12);

        Assert.NotNull(look.hatPoint);
        // The number is drawn at random, so only the start of the name can be checked.
        Assert.StartsWith("Hat ", look.hatItem!.Name, StringComparison.Ordinal);
        Assert.Same(look.hatPoint, look.hatItem.Transform.Parent);
        Assert.NotNull(look.trailItem);
        // The draw may give a trail without particles. Where there are some they stay off, unlike
        // on a shop preview, where a trail emits at once.
        if (look.trailParticles is { } trail)
            Assert.False(trail.Emitting);
    }
}
