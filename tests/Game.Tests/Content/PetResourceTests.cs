/*
 * Checks the pet content by loading it through a ContentBed and comparing what comes back with the
 * catalogues and path helpers. Each test that needs the engine opens its own bed, instantiates a
 * pet by the model path of its race and then looks at the object, its body parts or the textures
 * behind it. The fur and eye comparison needs no engine: it takes textures straight from
 * FurTextures and EyeTextures and passes them through AllDiffer to MeanDifference.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Tests.Content;

public sealed class PetResourceTests
{
    /// <summary>
    /// The fur numbers are written out here and not read from PetLooks, so adding or removing a fur
    /// means changing this data too.
    /// </summary>
    [Theory]
    [InlineData(PetRaces.First, 16)]
    [InlineData(PetRaces.Second, 10)]
    public void A_race_has_its_model_furs_eyes_and_both_materials(string race, int furs)
    {
        using var bed = new ContentBed();
        var resources = bed.Engine.Resources;
        Assert.NotNull(bed.Engine.Instantiate(PetPaths.Model(race), Vector3.Zero, Quaternion.Identity));
        Assert.Equal(furs, PetLooks.FurCount(race));
        for (int i = 0; i < furs; i++)
            Assert.NotNull(resources.Texture(PetPaths.Skin(race, i)));
        // Fur indexes start at 0, so the count itself is the first index past the end: with 16
        // furs, 0 to 15 load and 16 must give null. This catches a texture that exists but is not
        // counted.
        Assert.Null(resources.Texture(PetPaths.Skin(race, furs)));
        Assert.True(PetLooks.EyeCount(race) >= 6);
        for (int i = 0; i < PetLooks.EyeCount(race); i++)
            Assert.NotNull(resources.Texture(PetPaths.Eyes(race, i)));
        Assert.False(PetBody.ShowsClothes(resources.Material(PetPaths.Material(race, dressed: false))!));
        Assert.True(PetBody.ShowsClothes(resources.Material(PetPaths.Material(race, dressed: true))!));
    }

    [Theory]
    [InlineData(PetRaces.First)]
    [InlineData(PetRaces.Second)]
    public void A_pet_has_its_five_bone_paths_a_controller_an_animator_and_a_body(string race)
    {
        using var bed = new ContentBed();
        var pet = bed.Engine.Instantiate(PetPaths.Model(race), Vector3.Zero, Quaternion.Identity)!;
        var paths = PetBones.PathsOf(race);
        Assert.Equal(5, paths.Count);
        // PathsOf gives paths relative to the pet's root, so each is looked up from the pet's own
        // transform.
        Assert.All(paths, path => Assert.NotNull(pet.Transform.Find(path)));
        // The null check above would pass if two paths led to one bone; five distinct results rule
        // that out.
        Assert.Equal(5, paths.Select(p => pet.Transform.Find(p)).Distinct().Count());

        var other = race == PetRaces.First ? PetRaces.Second : PetRaces.First;
        // The paths of one race must not resolve on the other, so code that picks the wrong race's
        // list gets null instead of a wrong bone.
        Assert.All(PetBones.PathsOf(other), path => Assert.Null(pet.Transform.Find(path)));
        Assert.NotNull(pet.GetComponent<CharacterController>());
        Assert.NotNull(pet.GetComponent<Animator>());
        var body = PetDressing.BodyOf(pet)!;
        // a few dozen parts at most
        Assert.InRange(pet.GetComponentsInChildren<MeshRenderer>().Count, 12, 30);
        Assert.Contains(body.Parts, p => p.Role == PetPartRole.Face);
        Assert.Contains(body.Parts, p => p.Role == PetPartRole.Leg);
    }

    [Fact]
    public void The_body_hands_each_part_its_own_layers()
    {
        using var bed = new ContentBed();
        var pet = bed.Engine.Instantiate(PetPaths.Model(PetRaces.First), Vector3.Zero, Quaternion.Identity)!;
        var body = PetDressing.BodyOf(pet)!;
        var resources = bed.Engine.Resources;
        // The layers are set on a clone, so the textures put in below do not change the material
        // object that the resources handed out.
        body.Material = resources.Material(PetPaths.Material(PetRaces.First, dressed: true))!.Clone();
        var fur = resources.Texture(PetPaths.Skin(PetRaces.First, 5))!;
        var eyes = resources.Texture(PetPaths.Eyes(PetRaces.First, 2))!;
        var clothes = resources.Texture(ItemPaths.Path(ItemCategory.Clothes, 4))!;
        var socks = resources.Texture(ItemPaths.Path(ItemCategory.Socks, 3))!;
        body.Material.MainTexture = fur;
        body.Material.SetTexture(PetTextureSlots.Eyes, eyes);
        body.Material.SetTexture(PetTextureSlots.Clothes, clothes);
        body.Material.SetTexture(PetTextureSlots.Socks, socks);
        // A frame runs between filling the body's slots and reading the parts, which leaves room
        // for the hand-over to happen during the frame.
        bed.Bed.Host.RunFrames(1);

        foreach (var (renderer, role) in body.Parts)
        {
            var material = renderer.Material;
            Assert.Same(fur, material.MainTexture);
            // Takes what is in the slots other than the main one and drops the empty ones, so a
            // layer meant for another part shows up as an extra entry and fails the comparison.
            var layers = material.SlotNames.Where(s => s != Material.MainSlot).Select(material.GetTexture).Where(t => t is not null).ToList();
            // A face carries only eyes, a torso only clothes and a leg only socks. Other roles
            // must carry the fur alone, hence the empty list.
            Texture[] expected = role switch
            {
                PetPartRole.Face => [eyes],
                PetPartRole.Torso => [clothes],
                PetPartRole.Leg => [socks],
                _ => [],
            };
            Assert.Equal(expected, layers);
        }
    }

    [Theory]
    [InlineData(PetRaces.First)]
    [InlineData(PetRaces.Second)]
    public void Furs_and_eyes_of_a_race_all_look_different(string race)
    {
        // Furs must clear a much higher bar than eyes, 0.08 against 0.004. The textures are built
        // into a list first because AllDiffer reads each of them many times.
        AllDiffer(Enumerable.Range(0, FurCatalog.Of(race).Count).Select(i => FurTextures.Get(race, i)!).ToList(), 0.08f);
        AllDiffer(Enumerable.Range(0, EyeCatalog.Of(race).Count).Select(i => EyeTextures.Get(race, i)!).ToList(), 0.004f);
    }

    /// <summary>Every pair differs by at least <paramref name="least"/> on average per channel, on a coarse grid.</summary>
    private static void AllDiffer(IReadOnlyList<Texture> textures, float least)
    {
        // Starting b one past a visits each pair once and never compares a texture with itself: 10
        // textures make 45 pairs. A list of one or none passes without a check.
        for (int a = 0; a < textures.Count; a++)
        {
            for (int b = a + 1; b < textures.Count; b++)
                Assert.True(MeanDifference(textures[a], textures[b]) > least, $"{textures[a].Name} and {textures[b].Name} look alike");
        }
    }

    private static float MeanDifference(Texture a, Texture b)
    {
        float sum = 0f;
        int count = 0;
        // Steps through one pixel in seven to keep the many pairs cheap. The index is bounded by a
        // alone, so b must have at least as many pixels.
        for (int i = 0; i < a.Pixels.Length; i += 7)
        {
            uint p = a.Pixels[i], q = b.Pixels[i];
            for (int shift = 0; shift < 32; shift += 8)
                sum += MathF.Abs(((p >> shift) & 0xff) - ((q >> shift) & 0xff)) / 255f;
            // Each sampled pixel adds four terms, one for each byte of the packed value, so the
            // divisor grows by four.
            count += 4;
        }
        return sum / count;
    }

    [Fact]
    public void Two_pets_of_a_race_share_meshes_and_textures()
    {
        using var bed = new ContentBed();
        var a = bed.Engine.Instantiate(PetPaths.Model(PetRaces.Second), Vector3.Zero, Quaternion.Identity)!;
        var b = bed.Engine.Instantiate(PetPaths.Model(PetRaces.Second), Vector3.Zero, Quaternion.Identity)!;
        var meshesA = a.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh);
        var meshesB = b.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh);
        // The meshes are compared in order, so both pets must also list their parts in the same
        // order.
        Assert.Equal(meshesA, meshesB);
        Assert.Same(PetDressing.BodyOf(a)!.Material.MainTexture, PetDressing.BodyOf(b)!.Material.MainTexture);
        // The texture is shared but the material is not, so setting a slot on one pet's material
        // leaves the other pet as it was.
        Assert.NotSame(PetDressing.BodyOf(a)!.Material, PetDressing.BodyOf(b)!.Material);
    }
}
