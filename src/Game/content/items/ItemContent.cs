/*
 * Fills the resource library with a factory for each item path, and can make the shared meshes and
 * textures ahead of use. Register hands over only lambdas, through Models and Textures, so the
 * registering loops build nothing themselves. Prepare goes by index instead of path and drops what
 * it receives, so its gain rests on caches such as the one behind SocksTextures.Get. Both take
 * their limits from ItemCounts.
 */
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Resources;

namespace Pawland.Game.Content;

/// <summary>Registers every item of every category under its path (see <see cref="ItemPaths"/>).</summary>
public static class ItemContent
{
    public static void Register(ResourceLibrary resources)
    {
        Models(resources, ItemPaths.HatPrefix, ItemCounts.Hats, HatModels.Build);
        Models(resources, ItemPaths.GlassesPrefix, ItemCounts.Glasses, GlassesModels.Build);
        Models(resources, ItemPaths.WingsPrefix, ItemCounts.Wings, WingModels.Build);
        // Trails are registered twice from one count and one builder, 13 plain and 13 preview
        // paths, differing only in the emitting flag.
        Models(resources, ItemPaths.TrailPrefix, ItemCounts.Trails, (engine, index) => TrailModels.Build(engine, index, emitting: false));
        Models(resources, ItemPaths.TrailPreviewPrefix, ItemCounts.Trails, (engine, index) => TrailModels.Build(engine, index, emitting: true));
        Models(resources, ItemPaths.CollarPrefix, ItemCounts.Collars, CollarModels.Build);
        Models(resources, ItemPaths.VehiclePrefix, ItemCounts.Vehicles, VehicleModels.Build);
        Textures(resources, ItemPaths.ClothesPrefix, ItemCounts.Clothes, ClothesTextures.Get);
        Textures(resources, ItemPaths.SocksPrefix, ItemCounts.Socks, SocksTextures.Get);
    }

    /// <summary>Paints the clothes and socks textures and builds the items' meshes now (see <see cref="PetContent.Prepare"/>).</summary>
    public static void Prepare()
    {
        Meshes(ItemCounts.Hats, HatModels.MeshOf);
        Meshes(ItemCounts.Glasses, GlassesModels.MeshOf);
        Meshes(ItemCounts.Wings, WingModels.MeshOf);
        Meshes(ItemCounts.Collars, CollarModels.MeshOf);
        Meshes(ItemCounts.Vehicles, VehicleModels.MeshOf);
        for (int i = 0; i < ItemCounts.Clothes; i++)
            ClothesTextures.Get(i);
        for (int i = 0; i < ItemCounts.Socks; i++)
            SocksTextures.Get(i);
    }

    /// <summary>
    /// A null mesh is a valid result, for an item that has none.
    /// </summary>
    private static void Meshes(int count, Func<int, Mesh?> mesh)
    {
        for (int i = 0; i < count; i++)
            mesh(i);
    }

    private static void Models(ResourceLibrary resources, string prefix, int count, Func<Engine, int, GameObject> build)
    {
        for (int i = 0; i < count; i++)
        {
            // A for loop has one variable for all its passes, so capturing i itself would leave
            // every hat factory asking for 27, one past the last index.
            int index = i;
            resources.RegisterModel(prefix + PetPaths.Number(index), engine => build(engine, index));
        }
    }

    private static void Textures(ResourceLibrary resources, string prefix, int count, Func<int, Texture> make)
    {
        for (int i = 0; i < count; i++)
        {
            // Copied per pass for the same reason as in Models, since make runs only when the
            // factory is called.
            int index = i;
            resources.RegisterTexture(prefix + PetPaths.Number(index), () => make(index));
        }
    }
}
