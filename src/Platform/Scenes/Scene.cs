using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Scenes;

/// <summary>A loaded scene: its root objects and its look (sky, fog, ambient light).</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build list; -1 for the persistent scene.</summary>
    public int BuildIndex { get; }

    /// <summary>True while the scene runs: its objects get callbacks and are drawn.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True while a load fills the scene: its objects exist but stay dormant until the switch.</summary>
    public bool IsBuilding { get; internal set; }

    public SceneLook Look { get; } = new();

    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject obj) => roots.Add(obj);

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
