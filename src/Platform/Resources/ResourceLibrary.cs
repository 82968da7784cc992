using System.Numerics;
using Pawland.Platform.Audio;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Resources;

/// <summary>
/// Everything loadable by path: models (builders that make a fresh object tree on every load) and textures,
/// materials and sounds (made once on first use and shared). Paths are case-sensitive, '/'-separated.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Func<Engine, GameObject>> models = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<Texture>> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<Material>> materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<SoundClip>> sounds = new(StringComparer.Ordinal);

    public void RegisterModel(string path, Func<Engine, GameObject> build) => models[path] = build;

    public void RegisterTexture(string path, Func<Texture> make) => textures[path] = new Lazy<Texture>(make);

    public void RegisterMaterial(string path, Func<Material> make) => materials[path] = new Lazy<Material>(make);

    public void RegisterSound(string path, Func<SoundClip> make) => sounds[path] = new Lazy<SoundClip>(make);

    public bool HasModel(string path) => models.ContainsKey(path);

    public IEnumerable<string> ModelPaths => models.Keys;

    /// <summary>Builds the model at <paramref name="path"/> into the world, or returns null when there is none.</summary>
    public GameObject? Instantiate(Engine engine, string path, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (!models.TryGetValue(path, out var build))
            return null;
        var obj = build(engine);
        if (parent is not null)
            engine.SetParent(obj, parent, keepWorld: false);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        return obj;
    }

    public Texture? Texture(string path) => textures.TryGetValue(path, out var t) ? t.Value : null;

    public Material? Material(string path) => materials.TryGetValue(path, out var m) ? m.Value : null;

    public SoundClip? Sound(string path) => sounds.TryGetValue(path, out var s) ? s.Value : null;
}
