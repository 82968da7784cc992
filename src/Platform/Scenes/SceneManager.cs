using Pawland.Platform.Core;

namespace Pawland.Platform.Scenes;

/// <summary>
/// Registered scenes and the one active scene. A load is asynchronous: requested at any time, prepared in the
/// frame's scene-switch phase, swapped in at the next one. The swap destroys every object of the old scene
/// except the persistent ones, builds the new scene, then raises <see cref="SceneLoaded"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> byIndex = new();
    private LoadOperation? pending;
    private int pendingPhase;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        Persistent = new Scene("Persistent", -1) { IsLoaded = true };
        Active = new Scene("Empty", -1) { IsLoaded = true };
    }

    /// <summary>Objects kept across loads live here.</summary>
    public Scene Persistent { get; }

    public Scene Active { get; private set; }

    public IEnumerable<Scene> Loaded
    {
        get
        {
            yield return Active;
            yield return Persistent;
        }
    }

    /// <summary>Raised after a new scene was built, before any of its components start.</summary>
    public event Action<Scene>? SceneLoaded;

    public LoadOperation? PendingLoad => pending;

    public IReadOnlyCollection<SceneDefinition> Registered => byName.Values;

    public void Register(SceneDefinition definition)
    {
        if (byName.ContainsKey(definition.Name) || byIndex.ContainsKey(definition.BuildIndex))
            throw new ArgumentException($"A scene named '{definition.Name}' or with index {definition.BuildIndex} is registered already.");
        byName[definition.Name] = definition;
        byIndex[definition.BuildIndex] = definition;
    }

    public bool Exists(string name) => byName.ContainsKey(name);

    public SceneDefinition? Find(string name) => byName.GetValueOrDefault(name);

    public SceneDefinition? Find(int buildIndex) => byIndex.GetValueOrDefault(buildIndex);

    /// <summary>Starts loading a scene by name; a later request replaces an unfinished earlier one.</summary>
    public LoadOperation LoadAsync(string name) =>
        Begin(byName.GetValueOrDefault(name) ?? throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name)));

    public LoadOperation LoadAsync(int buildIndex) =>
        Begin(byIndex.GetValueOrDefault(buildIndex) ?? throw new ArgumentException($"No scene has build index {buildIndex}.", nameof(buildIndex)));

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == Persistent)
            return;
        root.Scene.RemoveRoot(root);
        MoveToScene(root, Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>Loads a scene at once, outside the frame loop: for hosts starting up and for tests.</summary>
    public void LoadNow(string name)
    {
        var operation = LoadAsync(name);
        Swap(operation);
    }

    /// <summary>The scene-switch phase, the frame's last.</summary>
    internal void RunSwitchPhase()
    {
        if (pending is null)
            return;
        if (pendingPhase == 0)
        {
            pendingPhase = 1;
            pending.Progress = 0.9f;
            return;
        }
        Swap(pending);
    }

    private LoadOperation Begin(SceneDefinition definition)
    {
        if (pending is not null)
            pending.IsSuperseded = true;
        pending = new LoadOperation(definition);
        pendingPhase = 0;
        return pending;
    }

    private void Swap(LoadOperation operation)
    {
        pending = null;
        var old = Active;
        foreach (var root in old.RootObjects.ToArray())
            engine.DestroyImmediate(root);
        old.IsLoaded = false;

        var scene = new Scene(operation.Target.Name, operation.Target.BuildIndex);
        Active = scene;
        scene.IsLoaded = true;
        engine.Time.OnSceneLoaded();
        operation.Target.Build(new SceneContext(engine, scene));
        if (SceneLoaded is { } handlers)
        {
            // one failing listener must not keep the others from hearing of the new scene
            foreach (Action<Scene> handler in handlers.GetInvocationList())
                engine.RunGuarded(handler, scene);
        }
        operation.Complete();
    }

    private static void MoveToScene(GameObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children)
            MoveToScene(child.GameObject, scene);
    }
}
