/*
 * Checks how a pet is dressed from the values stored for its slot: ApplySkin sets material, fur,
 * eyes and name, and ApplyOutfit puts on the items. Both are routines that go on over several
 * frames, so a test writes to the store, starts them and runs frames before it looks at the
 * result. PetBed supplies the store, the slot and the spawned pet, and its Dress does both calls
 * and the waiting. Tests that care about timing, or about one routine alone, call the routines
 * themselves and count the frames.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Tests.Pet;

public sealed class PetAppearanceTests
{
    private static PetBody BodyOf(PetAppearance pet) => PetDressing.BodyOf(pet.GameObject)!;

    [Fact]
    public void The_body_material_follows_the_clothes_index_at_the_next_skin_only()
    {
        using var bed = new PetBed();
        bed.Race(PetRaces.Second);
        var pet = bed.Spawn(PetRaces.Second);
        bed.Dress(pet);
        Assert.Equal(PetPaths.Material(PetRaces.Second, dressed: false), BodyOf(pet).Material.Name);

        // the shop changes the clothes and dresses the outfit only: the plain variant stays and hides them
        bed.Wear(ItemCategory.Clothes, 5);
        pet.ApplyOutfit();
        // ApplyOutfit only starts the work. Its vehicle step comes at the end of frame 9, as Steps
        // lists, so 11 frames leave room for it.
        bed.Frames(11);
        var body = BodyOf(pet);
        Assert.Equal(PetPaths.Material(PetRaces.Second, dressed: false), body.Material.Name);
        // The outfit does put the clothes texture on the body material, even on the plain variant.
        // What shows that the clothes stay hidden are the torso layers, which remain empty.
        Assert.NotNull(body.Material.GetTexture(PetTextureSlots.Clothes));
        Assert.All(TorsoLayers(body), layer => Assert.Null(layer));

        bed.Dress(pet);
        body = BodyOf(pet);
        Assert.Equal(PetPaths.Material(PetRaces.Second, dressed: true), body.Material.Name);
        Assert.All(TorsoLayers(body), layer => Assert.Same(bed.Engine.Resources.Texture(ItemPaths.Path(ItemCategory.Clothes, 5)), layer));
        // each pet dresses its own copy: the shared resource keeps its first fur
        Assert.NotSame(bed.Engine.Resources.Material(PetPaths.Material(PetRaces.Second, dressed: true)), body.Material);
    }

    /// <summary>
    /// Reads the material on each torso part's own renderer, not the body's shared one, so null
    /// here means a layer without clothes even when the body material has the texture.
    /// </summary>
    private static IEnumerable<Platform.Rendering.Texture?> TorsoLayers(PetBody body) =>
        body.Parts.Where(p => p.Role == PetPartRole.Torso).Select(p => p.Renderer.Material.GetTexture(PetTextureSlots.Clothes));

    [Fact]
    public void Skin_sets_fur_eyes_and_name()
    {
        using var bed = new PetBed();
        bed.Race(PetRaces.First);
        bed.Store.SetInt(StoredKeys.Fur(bed.Slot), 7);
        bed.Store.SetInt(StoredKeys.Eyes(bed.Slot), 3);
        bed.Store.SetString(StoredKeys.Name(bed.Slot), "Biscuit");
        var pet = bed.Spawn();
        bed.Dress(pet);

        var material = BodyOf(pet).Material;
        // Compared by reference: the resources hand out one shared instance for a path, so the
        // same object means the same path was loaded.
        Assert.Same(bed.Engine.Resources.Texture(PetPaths.Skin(PetRaces.First, 7)), material.MainTexture);
        Assert.Same(bed.Engine.Resources.Texture(PetPaths.Eyes(PetRaces.First, 3)), material.GetTexture(PetTextureSlots.Eyes));
        Assert.Equal(PetPaths.NamePrefix + "Biscuit", pet.GameObject.Name);
    }

    /// <summary>
    /// Sizes 0 to 2 set all three values. With no stored size the pet goes to scale 1 and the
    /// controller keeps its centre, yet the trail is scaled to 0.5 as for size 0. The values 3 and
    /// -1 are out of range: pet and centre keep their starting 0.8 and 0.2, and the trail ends at
    /// 1.
    /// </summary>
    public static TheoryData<int?, float, float, float> Sizes => new()
    {
        // stored size (none), pet scale, controller centre height, trail scale; the pet starts at 0.8 with centre 0.2
        { null, 1f, 0.2f, 0.5f },
        { 0, 0.5f, 0.45f, 0.5f },
        { 1, 1f, 0.34f, 1f },
        { 2, 1.5f, 0.32f, 1.5f },
        { 3, 0.8f, 0.2f, 1f },
        { -1, 0.8f, 0.2f, 1f },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Size_scales_the_pet_its_controller_centre_and_the_trail(int? size, float scale, float centre, float trailScale)
    {
        using var bed = new PetBed();
        bed.Race(PetRaces.First);
        if (size is { } stored)
            bed.Store.SetInt(StoredKeys.Size(bed.Slot), stored);
        bed.Wear(ItemCategory.Trail, 4);
        var pet = bed.Spawn();
        // These starting values differ from what sizes 0 to 2 give, so a value left alone can be
        // told from one that was set. They must be in place before Dress.
        pet.Transform.LocalScale = new Vector3(0.8f);
        var controller = pet.GetComponent<CharacterController>()!;
        controller.Center = new Vector3(0, 0.2f, 0);
        bed.Dress(pet);

        Assert.Equal(new Vector3(scale), pet.Transform.LocalScale);
        Assert.Equal(new Vector3(0, centre, 0), controller.Center);
        Assert.Equal(new Vector3(trailScale), pet.trailItem!.Transform.LocalScale);
    }

    [Fact]
    public void Items_go_on_their_points_the_trail_above_the_pet_and_the_vehicle_waits_inactive()
    {
        using var bed = new PetBed();
        bed.Race(PetRaces.First);
        // Size 1 gives the pet a scale of 1, which keeps its scale out of the 0.3 trail height
        // measured below.
        bed.Store.SetInt(StoredKeys.Size(bed.Slot), 1);
        foreach (var (category, index) in new[] { (ItemCategory.Hat, 3), (ItemCategory.Glasses, 2), (ItemCategory.Wings, 4), (ItemCategory.Trail, 2), (ItemCategory.Collar, 1), (ItemCategory.Vehicle, 5) })
            bed.Wear(category, index);
        var pet = bed.Spawn();
        bed.Dress(pet);

        Assert.Same(pet.hatPoint, pet.hatItem!.Transform.Parent);
        Assert.Same(pet.glassesPoint, pet.glassesItem!.Transform.Parent);
        Assert.Same(pet.wingsPoint, pet.wingsItem!.Transform.Parent);
        Assert.Same(pet.collarPoint, pet.collarItem!.Transform.Parent);
        Assert.NotNull(pet.extraAttachPoint);
        Assert.Equal(new[] { "Hat 3", "Glasses 2", "Wings 4", "Collar 1" }, new[] { pet.hatItem, pet.glassesItem, pet.wingsItem, pet.collarItem }.Select(i => i.Name));
        Assert.Same(pet.Transform, pet.trailItem!.Transform.Parent);
        Assert.Equal(0.3f, pet.trailItem.Transform.Position.Y - pet.Transform.Position.Y, 4);
        Assert.Same(pet.Transform, pet.vehicleItem!.Transform.Parent);
        Assert.False(pet.vehicleItem.ActiveSelf);

        // a fresh trail starts without emission and the switches work
        Assert.False(pet.trailParticles!.Emitting);
        pet.SetTrailOn();
        Assert.True(pet.trailParticles.Emitting);
        pet.SetTrailOff();
        Assert.False(pet.trailParticles.Emitting);
    }

    [Theory]
    [InlineData(PetRaces.First, 1f)]
    [InlineData(PetRaces.Second, 0.9f)]
    public void The_collar_is_scaled_for_the_race(string race, float scale)
    {
        using var bed = new PetBed();
        bed.Race(race);
        bed.Wear(ItemCategory.Collar, 4);
        // The race is given twice: Spawn picks the model from its argument, while dressing reads
        // the one stored for the slot. Here they agree; the next two tests let them differ.
        var pet = bed.Spawn(race);
        bed.Dress(pet);
        Assert.Equal(new Vector3(scale), pet.collarItem!.Transform.LocalScale);
    }

    [Fact]
    public void A_race_that_is_neither_keeps_its_collar_and_loads_nothing_of_a_race()
    {
        using var bed = new PetBed();
        bed.Race(PetRaces.First);
        bed.Wear(ItemCategory.Collar, 2);
        var pet = bed.Spawn();
        bed.Dress(pet);
        var collar = pet.collarItem!;
        var material = BodyOf(pet).Material;

        // Only the stored race changes, the model stays that of the first race. The new collar and
        // fur below are then ignored, and the pet keeps what it had.
        bed.Race("Dragon");
        bed.Wear(ItemCategory.Collar, 3);
        bed.Store.SetInt(StoredKeys.Fur(bed.Slot), 4);
        bed.Dress(pet);

        Assert.Same(collar, pet.collarItem);
        // The reference could outlive the object, so Exists checks that the collar was not
        // destroyed, and the child count that no second one was added.
        Assert.True(collar.Exists());
        Assert.Single(pet.collarPoint!.Children);
        Assert.Same(material, BodyOf(pet).Material);
        // No fur was stored at the first dressing, which gave skin 0. Finding it still here shows
        // that fur 4 was not applied.
        Assert.Same(bed.Engine.Resources.Texture(PetPaths.Skin(PetRaces.First, 0)), material.MainTexture);
    }

    [Fact]
    public void A_pet_of_no_race_finds_no_points_but_still_gets_its_trail_and_vehicle()
    {
        using var bed = new PetBed();
        bed.Race(PetRaces.NoRace);
        bed.Wear(ItemCategory.Hat, 2);
        bed.Wear(ItemCategory.Trail, 3);
        bed.Wear(ItemCategory.Vehicle, 1);
        // The model is still one of the first race, so the missing points come from the stored
        // race and not from the model. Trail and vehicle hang on the pet itself and need no point.
        var pet = bed.Spawn();
        bed.Dress(pet);

        Assert.Null(pet.hatPoint);
        Assert.Null(pet.hatItem);
        Assert.Null(pet.collarItem);
        Assert.NotNull(pet.trailItem);
        Assert.NotNull(pet.vehicleItem);
    }

    [Fact]
    public void The_no_trail_object_leaves_the_old_effect_which_then_switches_nothing()
    {
        using var bed = new PetBed();
        bed.Race(PetRaces.First);
        bed.Wear(ItemCategory.Trail, 6);
        var pet = bed.Spawn();
        bed.Dress(pet);
        var effect = pet.trailParticles!;

        bed.Wear(ItemCategory.Trail, 0);
        pet.ApplyOutfit();
        bed.Frames(11);

        Assert.Equal(ItemPaths.NoTrailName, pet.trailItem!.Name);
        // The field still refers to the effect of trail 6 after that trail was replaced, so a
        // non-null trailParticles does not mean that a trail is worn.
        Assert.Same(effect, pet.trailParticles);
        pet.SetTrailOn();
        Assert.False(effect.Emitting);

        // a pet that never wore a trail has no effect at all: the switches do nothing
        var bare = bed.Spawn();
        bed.Dress(bare);
        Assert.Null(bare.trailParticles);
        bare.SetTrailOn();
        bare.SetTrailOff();
    }

    /// <summary>
    /// With 0 both routines start in the same frame; with 1 the second starts when the first has
    /// had one frame. Either way they overlap, and each category must still end with one live
    /// object.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Dressing_twice_leaves_one_object_per_category(int framesApart)
    {
        using var bed = new PetBed();
        bed.Race(PetRaces.Second);
        foreach (var category in new[] { ItemCategory.Hat, ItemCategory.Glasses, ItemCategory.Wings, ItemCategory.Trail, ItemCategory.Collar, ItemCategory.Vehicle })
            bed.Wear(category, 1);
        var pet = bed.Spawn(PetRaces.Second);
        pet.ApplyOutfit();
        bed.Frames(framesApart);
        pet.ApplyOutfit();
        bed.Frames(12);

        foreach (var point in new[] { pet.hatPoint!, pet.glassesPoint!, pet.wingsPoint!, pet.collarPoint! })
            Assert.Single(point.Children);
        // Trail and vehicle sit directly under the pet among its other children, so they are
        // counted by name and not by the number of children.
        Assert.Single(pet.Transform.Children, c => c.GameObject.Name == "Trail 1");
        Assert.Single(pet.Transform.Children, c => c.GameObject.Name == "Vehicle 1");
        Assert.All(new[] { pet.hatItem, pet.glassesItem, pet.wingsItem, pet.trailItem, pet.collarItem, pet.vehicleItem }, item => Assert.True(item.Exists()));
    }

    public static TheoryData<bool, int, string> Steps => new()
    {
        // skin or outfit, the frame (counted from the call) whose end runs the step, what that step shows
        { true, 2, "material" },
        { true, 3, "textures" },
        { true, 4, "name" },
        { false, 3, "hat" },
        { false, 6, "trail" },
        { false, 9, "vehicle" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void One_step_runs_at_each_frame_end(bool skin, int frame, string step)
    {
        using var bed = new PetBed();
        bed.Race(PetRaces.First);
        bed.Store.SetInt(StoredKeys.Fur(bed.Slot), 2);
        bed.Store.SetString(StoredKeys.Name(bed.Slot), "Pip");
        bed.Wear(ItemCategory.Clothes, 1);
        bed.Wear(ItemCategory.Hat, 1);
        bed.Wear(ItemCategory.Trail, 1);
        bed.Wear(ItemCategory.Vehicle, 1);
        var pet = bed.Spawn();
        var before = BodyOf(pet).Material;
        // Each check is a function that reads the pet anew, because it is asked twice, before and
        // after the decisive frame. The last arm catches any other name, so a step added to Steps
        // needs its own arm or it is checked as the vehicle.
        Func<bool> done = step switch
        {
            "material" => () => BodyOf(pet).Material != before,
            "textures" => () => BodyOf(pet).Material.MainTexture == bed.Engine.Resources.Texture(PetPaths.Skin(PetRaces.First, 2)),
            "name" => () => pet.GameObject.Name == PetPaths.NamePrefix + "Pip",
            "hat" => () => pet.hatItem is not null,
            "trail" => () => pet.trailItem is not null,
            _ => () => pet.vehicleItem is not null,
        };
        if (skin)
            pet.ApplySkin();
        else
            pet.ApplyOutfit();
        // Stops one frame short, so a step that comes too early fails as well as one that comes
        // too late. For the hat at frame 3, two frames must leave hatItem null and the third must
        // fill it.
        bed.Frames(frame - 1);
        Assert.False(done());
        bed.Frames(1);
        Assert.True(done());
    }

    [Fact]
    public void A_missing_resource_skips_its_item_and_the_dressing_goes_on()
    {
        using var bed = new PetBed();
        bed.Race(PetRaces.First);
        bed.Wear(ItemCategory.Hat, 2);
        var pet = bed.Spawn();
        bed.Dress(pet);
        var oldHat = pet.hatItem!;

        // Nothing is registered for hat 500, clothes 999 and fur 64. Eyes, glasses and vehicle get
        // indexes that exist, to show that the steps after a missing resource still run.
        bed.Wear(ItemCategory.Hat, 500);
        bed.Wear(ItemCategory.Clothes, 999);
        bed.Store.SetInt(StoredKeys.Fur(bed.Slot), 64);
        bed.Store.SetInt(StoredKeys.Eyes(bed.Slot), 2);
        bed.Wear(ItemCategory.Glasses, 3);
        bed.Wear(ItemCategory.Vehicle, 2);
        bed.Dress(pet);

        Assert.Null(pet.hatItem);
        // The old hat is removed even though no new one could be loaded, so the pet ends
        // bareheaded and does not keep the last hat.
        Assert.False(oldHat.Exists());
        Assert.Equal("Glasses 3", pet.glassesItem!.Name);
        Assert.Equal("Vehicle 2", pet.vehicleItem!.Name);
        var material = BodyOf(pet).Material;
        // The missing fur leaves skin 0 on the material, while the eyes, set on the same material,
        // still change.
        Assert.Same(bed.Engine.Resources.Texture(PetPaths.Skin(PetRaces.First, 0)), material.MainTexture);
        Assert.Same(bed.Engine.Resources.Texture(PetPaths.Eyes(PetRaces.First, 2)), material.GetTexture(PetTextureSlots.Eyes));
    }

    [Theory]
    [InlineData(SceneNames.HomeWorld, true)]
    [InlineData("Elsewhere", false)]
    public void The_hud_is_found_only_in_the_home_world(string scene, bool found)
    {
        using var bed = new PetBed();
        // Filled by the scene's build callback, so it is null until Load has run.
        PetAppearance? pet = null;
        var engine = bed.Engine;
        engine.Scenes.Register(new SceneDefinition(SceneNames.HomeWorld, 40, context =>
        {
            context.Create("Hud").AddComponent<Manager_World_UI>();
            pet = bed.Spawn();
        }));
        // Has the same hud and pet as the home world, so a null worldUI here comes from which
        // scene it is and not from a missing hud.
        engine.Scenes.Register(new SceneDefinition("Elsewhere", 41, context =>
        {
            context.Create("Hud").AddComponent<Manager_World_UI>();
            pet = bed.Spawn();
        }));
        bed.Bed.Load(scene);

        Assert.Equal(found, pet!.worldUI is not null);
        Assert.Same(bed.Data, pet.gameData);
        Assert.Same(pet.Transform, pet.body);
    }
}
