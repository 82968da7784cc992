/*
 * Checks that the item paths, the item counts and the registered content agree. The tests walk the
 * indexes of a category, build each item or texture through a fresh ContentBed, and look at its
 * renderers, emitter, name or pixels. Index 0 stands for wearing nothing, so it is either expected
 * to be empty or skipped. Other tests cover mesh sharing and the behaviour of trails.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Tests.Content;

public sealed class ItemResourceTests
{
    /// <summary>
    /// The categories built as objects; clothes and socks are textures and have their own test.
    /// </summary>
    public static TheoryData<ItemCategory> ModelCategories =>
        new() { ItemCategory.Hat, ItemCategory.Glasses, ItemCategory.Wings, ItemCategory.Trail, ItemCategory.Collar, ItemCategory.Vehicle };

    [Theory]
    [MemberData(nameof(ModelCategories))]
    public void Every_model_of_a_category_loads_and_the_next_index_does_not(ItemCategory category)
    {
        using var bed = new ContentBed();
        int count = ItemCounts.Of(category);
        for (int i = 0; i < count; i++)
        {
            var item = bed.Engine.Instantiate(ItemPaths.Path(category, i), Vector3.Zero, Quaternion.Identity);
            Assert.NotNull(item);
            // index 0 is the plain look (or the category's empty object); every other index shows something
            bool drawn = item.GetComponentsInChildren<MeshRenderer>().Count > 0 || item.GetComponent<ParticleEmitter>() is not null;
            // Works both ways: index 0 must draw nothing, and any other index must have a mesh or
            // a particle emitter. Trails are the reason emitters count.
            Assert.Equal(i != 0, drawn);
        }
        // The first index past the end must give null. If content is added without raising the
        // count, this is the line that fails.
        Assert.Null(bed.Engine.Instantiate(ItemPaths.Path(category, count), Vector3.Zero, Quaternion.Identity));
    }

    /// <summary>The content thread makes the item meshes ahead: the items built later must take those, not make their own.</summary>
    [Theory]
    [InlineData(ItemCategory.Hat)]
    [InlineData(ItemCategory.Glasses)]
    [InlineData(ItemCategory.Wings)]
    [InlineData(ItemCategory.Collar)]
    [InlineData(ItemCategory.Vehicle)]
    public void Items_built_after_the_content_is_prepared_use_the_prepared_meshes(ItemCategory category)
    {
        // Must come before the items are built, or they would have no prepared meshes to take.
        ItemContent.Prepare();
        using var bed = new ContentBed();
        // The default arm serves vehicles, the one category of the rows above without an arm of
        // its own.
        Func<int, Mesh?> prepared = category switch
        {
            ItemCategory.Hat => HatModels.MeshOf,
            ItemCategory.Glasses => GlassesModels.MeshOf,
            ItemCategory.Wings => WingModels.MeshOf,
            ItemCategory.Collar => CollarModels.MeshOf,
            _ => VehicleModels.MeshOf,
        };
        for (int i = 1; i < ItemCounts.Of(category); i++)
        {
            var item = bed.Engine.Instantiate(ItemPaths.Path(category, i), Vector3.Zero, Quaternion.Identity)!;
            var meshes = item.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh).ToList();
            // An item may consist of several renderers, so the prepared mesh only has to be among
            // them.
            Assert.Contains(prepared(i), meshes);
        }
    }

    [Theory]
    [InlineData(ItemCategory.Clothes)]
    [InlineData(ItemCategory.Socks)]
    public void Every_texture_of_a_category_loads_and_only_index_0_is_clear(ItemCategory category)
    {
        using var bed = new ContentBed();
        int count = ItemCounts.Of(category);
        for (int i = 0; i < count; i++)
        {
            var texture = bed.Engine.Resources.Texture(ItemPaths.Path(category, i));
            Assert.NotNull(texture);
            // The shift leaves a pixel's top byte, its alpha: 0x80FF0000 gives 0x80, which is not
            // clear. Index 0 needs alpha 0 in every pixel, while the others need just one pixel
            // above it.
            Assert.Equal(i == 0, texture.Pixels.All(p => p >> 24 == 0));
        }
        Assert.Null(bed.Engine.Resources.Texture(ItemPaths.Path(category, count)));
    }

    [Theory]
    [InlineData(ItemCategory.Trail, ItemPaths.NoTrailName)]
    [InlineData(ItemCategory.Wings, ItemPaths.NoWingsName)]
    [InlineData(ItemCategory.Vehicle, ItemPaths.NoVehicleName)]
    public void Only_index_0_carries_the_empty_name(ItemCategory category, string empty)
    {
        using var bed = new ContentBed();
        for (int i = 0; i < ItemCounts.Of(category); i++)
        {
            var item = bed.Engine.Instantiate(ItemPaths.Path(category, i), Vector3.Zero, Quaternion.Identity)!;
            // The name is how an empty item can be told apart, so index 0 must carry it and no
            // other item may.
            Assert.Equal(i == 0, item.Name == empty);
        }
    }

    [Fact]
    public void Trails_start_quiet_and_their_previews_emit()
    {
        using var bed = new ContentBed();
        // Starts at 1 because index 0 is the empty trail and has nothing to emit.
        for (int i = 1; i < ItemCounts.Trails; i++)
        {
            var trail = bed.Engine.Instantiate(ItemPaths.Path(ItemCategory.Trail, i), Vector3.Zero, Quaternion.Identity)!;
            var preview = bed.Engine.Instantiate(ItemPaths.TrailPreviewPrefix + i, Vector3.Zero, Quaternion.Identity)!;
            Assert.False(trail.GetComponent<ParticleEmitter>()!.Emitting);
            Assert.True(preview.GetComponent<ParticleEmitter>()!.Emitting);
        }
    }

    [Fact]
    public void Trail_particles_shrink_with_the_trail()
    {
        using var bed = new ContentBed();
        var trail = bed.Engine.Instantiate(ItemPaths.Path(ItemCategory.Trail, 3), Vector3.Zero, Quaternion.Identity)!;
        var emitter = trail.GetComponent<ParticleEmitter>()!;
        // Taken before the scaling, since the emitter's own StartSize is what changes: a full size
        // of 0.2 has to read 0.1 at half scale.
        float full = emitter.StartSize;
        trail.Transform.LocalScale = new Vector3(0.5f);
        // The new scale reaches the emitter only when frames run.
        bed.Bed.Host.RunFrames(2);
        Assert.Equal(full * 0.5f, emitter.StartSize, 4);
    }

    [Fact]
    public void Copies_of_an_item_share_one_mesh()
    {
        using var bed = new ContentBed();
        var a = bed.Engine.Instantiate(ItemPaths.Path(ItemCategory.Hat, 5), Vector3.Zero, Quaternion.Identity)!;
        var b = bed.Engine.Instantiate(ItemPaths.Path(ItemCategory.Hat, 5), Vector3.Zero, Quaternion.Identity)!;
        // Compares references: equal but separate meshes would fail.
        Assert.Same(a.GetComponent<MeshRenderer>()!.Mesh, b.GetComponent<MeshRenderer>()!.Mesh);
    }
}
