using Pawland.Platform.Core;

namespace Pawland.Platform.Scenes;

/// <summary>
/// Registered scenes and the one active scene. A load is asynchronous: requested at any time, it fills a new
/// scene in the frames' scene phase (the frame's last), one builder step a frame, then its bake steps, while
/// the active scene keeps running and drawing. One frame after the last step the switch destroys every object
/// of the old scene except the persistent ones, brings the new scene's objects to life, then raises
/// <see cref="SceneLoaded"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> byIndex = new();
    private readonly List<(Action<SceneContext> Step, int Order)> bakers = new();
    private LoadOperation? pending;
    private SceneBuild? build;
    private SceneBuild? stepping;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        Persistent = new Scene("Persistent", -1) { IsLoaded = true };
        Active = new Scene("Empty", -1) { IsLoaded = true };
    }

    /// <summary>Objects kept across loads live here.</summary>
    public Scene Persistent { get; }

    /// <summary>The running scene; while a load's step runs, the scene that step fills.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene a load is filling, or null.</summary>
    public Scene? Building => build?.Scene;

    /// <summary>The scene whose building step runs right now, or null.</summary>
    internal Scene? StepScene => stepping?.Scene;

    public IEnumerable<Scene> Loaded
    {
        get
        {
            yield return Active;
            yield return Persistent;
        }
    }

    /// <summary>Raised after a new scene was switched in, before any of its components start.</summary>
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

    /// <summary>
    /// Adds a bake step to every scene load from now on (a service baking colliders or navigation from what
    /// the builder made); it runs after the builder's steps, by <paramref name="order"/> (see <see cref="BakeOrder"/>).
    /// </summary>
    public void AddBaker(Action<SceneContext> bake, int order = 0) => bakers.Add((bake, order));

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
        if (build is not null && root.Scene == build.Scene)
        {
            // a scene still being built keeps its objects dormant: they join the persistent scene at the switch
            if (!build.Kept.Contains(root))
                build.Kept.Add(root);
            return;
        }
        root.Scene.RemoveRoot(root);
        MoveToScene(root, Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>Loads a scene at once, every step in one go, outside the frame loop: for hosts starting up and for tests.</summary>
    public void LoadNow(string name)
    {
        var operation = LoadAsync(name);
        Start(operation);
        while (build is { IsReady: false } current && current.Operation == operation)
            Step(current);
        if (build is { } ready && ready.Operation == operation)
            Switch(ready);
    }

    /// <summary>The scene phase, the frame's last: one step of the load, or the switch once all steps ran.</summary>
    internal void RunSwitchPhase()
    {
        if (pending is null)
            return;
        if (build is null || build.Operation != pending)
            Start(pending);
        var current = build!;
        if (current.IsReady)
            Switch(current);
        else
            Step(current);
    }

    private LoadOperation Begin(SceneDefinition definition)
    {
        if (pending is not null)
            pending.IsSuperseded = true;
        pending = new LoadOperation(definition);
        // a superseded build is dropped now, or right after its step when a step asked for the new load
        if (build is not null && stepping != build)
            Discard();
        return pending;
    }

    private void Start(LoadOperation operation)
    {
        if (build is not null)
            Discard();
        var scene = new Scene(operation.Target.Name, operation.Target.BuildIndex) { IsBuilding = true };
        var context = new SceneContext(engine, scene);
        foreach (var (step, order) in bakers)
            context.AddBakeStep(step, order);
        build = new SceneBuild(operation, context, operation.Target.Steps(context).GetEnumerator());
    }

    private void Step(SceneBuild current)
    {
        var running = Active;
        Active = current.Scene;
        stepping = current;
        try
        {
            if (current.Steps is { } steps)
                RunBuilderStep(current, steps);
            else if (current.Context.BakeSteps.Count > 0)
                RunBakeStep(current);
            if (current.Steps is null && current.Context.BakeSteps.Count == 0)
                current.IsReady = true;
        }
        finally
        {
            stepping = null;
            Active = running;
            UpdateProgress(current);
            if (build == current && pending != current.Operation)
                Discard();
        }
    }

    private void RunBuilderStep(SceneBuild current, IEnumerator<float> steps)
    {
        bool more;
        try
        {
            more = steps.MoveNext();
            if (more && float.IsFinite(steps.Current))
                current.BuilderDone = Math.Max(current.BuilderDone, Math.Clamp(steps.Current, 0f, 1f));
        }
        catch (Exception error)
        {
            // a broken builder leaves the scene as far as it got; the load goes on to its bakes and the switch
            more = false;
            EndBuilder(current);
            engine.Report(null, error);
        }
        if (!more)
            EndBuilder(current);
    }

    private void RunBakeStep(SceneBuild current)
    {
        var bake = current.Context.TakeBakeStep();
        current.BakesRun++;
        try
        {
            bake(current.Context);
        }
        catch (Exception error)
        {
            engine.Report(null, error);
        }
    }

    private static void EndBuilder(SceneBuild current)
    {
        if (current.Steps is null)
            return;
        current.Steps.Dispose();
        current.Steps = null;
        current.BuilderDone = 1f;
    }

    // the builder fills the first 90 % (72 % when there are bakes), the bakes the rest up to 90 %; 1 is the switch
    private static void UpdateProgress(SceneBuild current)
    {
        int bakes = current.BakesRun + current.Context.BakeSteps.Count;
        float builderShare = bakes > 0 ? 0.8f : 1f;
        float done = current.BuilderDone * builderShare + (bakes > 0 ? (1f - builderShare) * current.BakesRun / bakes : 0f);
        if (current.IsReady)
            done = 1f;
        current.Operation.Progress = Math.Max(current.Operation.Progress, 0.9f * done);
    }

    private void Discard()
    {
        var dropped = build!;
        build = null;
        dropped.Steps?.Dispose();
        dropped.Steps = null;
        foreach (var root in dropped.Scene.RootObjects.ToArray())
            engine.DestroyImmediate(root);
        dropped.Scene.IsBuilding = false;
    }

    private void Switch(SceneBuild ready)
    {
        build = null;
        pending = null;
        var old = Active;
        foreach (var root in old.RootObjects.ToArray())
            engine.DestroyImmediate(root);
        old.IsLoaded = false;

        var scene = ready.Scene;
        scene.IsBuilding = false;
        scene.IsLoaded = true;
        Active = scene;
        engine.Time.OnSceneLoaded();
        var roots = new List<GameObject>(scene.RootObjects);
        foreach (var kept in ready.Kept)
        {
            if (kept.IsDestroyed || kept.Scene != scene || kept.Transform.Parent is not null)
                continue;
            scene.RemoveRoot(kept);
            MoveToScene(kept, Persistent);
            Persistent.AddRoot(kept);
        }
        // to life in the order they were made, so OnEnable and Start run in the order a one-frame build had them
        roots.Sort((a, b) => a.Id.CompareTo(b.Id));
        foreach (var root in roots)
        {
            if (!root.IsDestroyed)
                root.GoLive();
        }
        if (SceneLoaded is { } handlers)
        {
            // one failing listener must not keep the others from hearing of the new scene
            foreach (Action<Scene> handler in handlers.GetInvocationList())
                engine.RunGuarded(handler, scene);
        }
        ready.Operation.Complete();
    }

    private static void MoveToScene(GameObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children)
            MoveToScene(child.GameObject, scene);
    }
}
