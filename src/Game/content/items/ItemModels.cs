using System.Collections.Concurrent;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>Makes item objects from meshes built once per item and shared by every copy.</summary>
internal static class ItemModels
{
    private static readonly ConcurrentDictionary<string, Lazy<Mesh?>> Meshes = new(StringComparer.Ordinal);

    /// <summary>The mesh made once under <paramref name="key"/> (null for an item that has none).</summary>
    public static Mesh? Cached(string key, Func<Mesh?> build) =>
        Meshes.GetOrAdd(key, _ => new Lazy<Mesh?>(build, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>An item object: one renderer with the mesh and materials, or an empty object when there is no mesh.</summary>
    public static GameObject Make(Engine engine, string name, Mesh? mesh, params Material[] materials)
    {
        var item = engine.CreateObject(name);
        if (mesh is not null)
            AddRenderer(item, mesh, materials);
        return item;
    }

    public static MeshRenderer AddRenderer(GameObject obj, Mesh mesh, params Material[] materials)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.CastsShadow = true;
        if (materials.Length == 0)
            renderer.Materials.Add(ItemMaterials.Solid);
        else
            renderer.Materials.AddRange(materials);
        return renderer;
    }
}
