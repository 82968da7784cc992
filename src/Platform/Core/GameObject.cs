namespace Pawland.Platform.Core;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform and its components. Created through
/// <see cref="Engine.CreateObject"/> or a component's helpers; destroyed objects read as gone through
/// <see cref="ObjectExtensions.Exists(GameObject?)"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private string tag = Tags.Untagged;

    internal GameObject(Engine engine, string name, Scenes.Scene scene)
    {
        Engine = engine;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        Id = engine.NextObjectId();
    }

    public Engine Engine { get; }

    public long Id { get; }

    public string Name { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value)
                return;
            var old = tag;
            tag = value;
            if (!IsDestroyed)
                Engine.Objects.OnTagChanged(this, old);
        }
    }

    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene that owns the object; the persistent scene once it was kept across loads.</summary>
    public Scenes.Scene Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every parent are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>Set when Destroy was called; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        UpdateActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component; its Awake runs at once, OnEnable when active, Start before its first update.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Attach(this);
        components.Add(component);
        Engine.Objects.OnComponentAdded(component);
        Engine.RunGuarded(component, component.Awake);
        if (Runs && component.Enabled && !component.IsDestroyed)
            component.SetLive(true);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                list.Add(match);
        }
        return list;
    }

    /// <summary>Depth-first search of this object and its descendants (inactive ones too when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    public override string ToString() => $"{Name} ({Id})";

    /// <summary>Active in a running scene: its enabled components are live.</summary>
    internal bool Runs => activeInHierarchy && Scene.IsLoaded;

    /// <summary>
    /// In a scene that lookups search: the running ones; while a building step runs, the scene it fills and the
    /// persistent one. So a scene still being built is hidden from the running scene's code, and a builder
    /// finds what it made but not what the scene it replaces holds, as if that were gone already.
    /// </summary>
    internal bool InSearchedScene => Engine.Scenes.StepScene is { } step
        ? Scene == step || Scene == Engine.Scenes.Persistent
        : Scene.IsLoaded;

    internal void OnParentChanged() => UpdateActiveInHierarchy();

    /// <summary>At a scene's switch: brings this object's tree, built dormant, to life.</summary>
    internal void GoLive()
    {
        if (!Runs)
            return;
        foreach (var component in components.ToArray())
        {
            if (component.Enabled && !component.IsDestroyed)
                component.SetLive(true);
        }
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.GoLive();
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Runs the destroy callbacks and marks the object gone; the engine calls it at the frame's end.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.DestroyNow();
        if (activeInHierarchy)
        {
            activeInHierarchy = false;
            foreach (var component in components.ToArray())
                component.SetLive(false);
        }
        foreach (var component in components.ToArray())
            component.DestroyNow();
        IsDestroyed = true;
        Transform.DetachFromParentForDestroy();
        Engine.Objects.OnObjectDestroyed(this);
    }

    internal void UpdateActiveInHierarchy()
    {
        bool parentActive = Transform.Parent?.GameObject.activeInHierarchy ?? (Scene.IsLoaded || Scene.IsBuilding);
        bool now = activeSelf && parentActive && !IsDestroyed;
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        foreach (var component in components.ToArray())
        {
            if (component.Enabled && !component.IsDestroyed)
                component.SetLive(now && Scene.IsLoaded);
        }
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.UpdateActiveInHierarchy();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        list.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }
}
