/*
 * Indexes game objects by tag and components by concrete type, so lookups walk short lists instead
 * of the whole scene. An object enters through Add and leaves through OnObjectDestroyed. A
 * component is listed by type in OnComponentAdded, joins the callback and tracked sets in
 * OnComponentLive, and leaves them in OnComponentDormant, so type lookups can find a component
 * that is in no set. The caches matchingTypes and setsByType are derived from byType's keys and
 * from tracked, and are cleared when their source grows.
 */
namespace Pawland.Platform.Core;

/// <summary>
/// Every live object of an engine, indexed for the lookups the game makes at start (by tag, by type, by name)
/// and holding the lists of components that get per-frame callbacks.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly List<GameObject> objects = new();
    private readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Component>> byType = new();
    /// <summary>
    /// For each type asked for, the keys of byType that can be assigned to it. Keys are never
    /// removed from byType, so lookups may index it with these entries without checking.
    /// </summary>
    private readonly Dictionary<Type, Type[]> matchingTypes = new();
    private readonly ComponentSet<Component> updaters = new();
    private readonly ComponentSet<Component> lateUpdaters = new();
    private readonly ComponentSet<Component> fixedUpdaters = new();
    private readonly List<IComponentSet> tracked = new();
    /// <summary>
    /// For each concrete component type, the tracked sets that accept it, filled on first use by
    /// SetsFor.
    /// </summary>
    private readonly Dictionary<Type, IComponentSet[]> setsByType = new();

    public int Count => objects.Count;

    public IReadOnlyList<GameObject> All => objects;

    internal ComponentSet<Component> Updaters => updaters;

    internal ComponentSet<Component> LateUpdaters => lateUpdaters;

    internal ComponentSet<Component> FixedUpdaters => fixedUpdaters;

    /// <summary>Told of a throw from a set's Added or Removed listener; the engine reports it.</summary>
    internal Action<Component, Exception>? ListenerFailed { get; set; }

    /// <summary>
    /// A new set that the engine keeps filled with every live component that is a <typeparamref name="T"/>
    /// (a class or an interface): the way a subsystem learns of the components it visits. Components live
    /// already join at once.
    /// </summary>
    public ComponentSet<T> Track<T>() where T : class
    {
        var set = new ComponentSet<T>();
        tracked.Add(set);
        // Cached arrays lack the new set; if they stayed, later components of those types would
        // never join it.
        setsByType.Clear();
        foreach (var (type, list) in byType)
        {
            if (!typeof(T).IsAssignableFrom(type))
                continue;
            foreach (var component in list)
            {
                // Components listed but not yet live are skipped here and join through
                // OnComponentLive.
                if (component.IsLive)
                    Join(set, component);
            }
        }
        return set;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list))
            return null;
        foreach (var obj in list)
        {
            // An object waiting for destruction at the frame's end is still in the list, so it has
            // to be filtered out here.
            if (obj.ActiveInHierarchy && obj.Exists() && obj.InSearchedScene)
                return obj;
        }
        return null;
    }

    /// <summary>
    /// Returns a fresh list, empty for an unknown tag, so the caller may destroy or retag objects
    /// while walking it.
    /// </summary>
    public List<GameObject> FindAllWithTag(string tag)
    {
        var result = new List<GameObject>();
        if (byTag.TryGetValue(tag, out var list))
        {
            foreach (var obj in list)
            {
                if (obj.ActiveInHierarchy && obj.Exists() && obj.InSearchedScene)
                    result.Add(obj);
            }
        }
        return result;
    }

    /// <summary>The first component of the type on an active object, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Goes through one concrete type at a time, so with several matching types the first hit
        // is not necessarily the component added earliest.
        foreach (var type in TypesMatching(typeof(T)))
        {
            foreach (var component in byType[type])
            {
                // T may be an interface unrelated to Component at compile time, hence the cast
                // through object; TypesMatching has already made sure it succeeds.
                if (Visible(component, includeInactive))
                    return (T)(object)component;
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var type in TypesMatching(typeof(T)))
        {
            foreach (var component in byType[type])
            {
                if (Visible(component, includeInactive))
                    result.Add((T)(object)component);
            }
        }
        return result;
    }

    /// <summary>Counts components of a type without making a list (for per-frame checks).</summary>
    public int CountOfType<T>(bool includeInactive = false) where T : class
    {
        int count = 0;
        foreach (var type in TypesMatching(typeof(T)))
        {
            foreach (var component in byType[type])
            {
                if (Visible(component, includeInactive))
                    count++;
            }
        }
        return count;
    }

    /// <summary>
    /// The flag relaxes only the activity test: destroyed components and objects outside the
    /// searched scene stay hidden even with includeInactive.
    /// </summary>
    private static bool Visible(Component component, bool includeInactive) =>
        !component.IsDestroyed && component.GameObject.Exists() && component.GameObject.InSearchedScene
        && (includeInactive || component.GameObject.ActiveInHierarchy);

    private Type[] TypesMatching(Type wanted)
    {
        if (!matchingTypes.TryGetValue(wanted, out var types))
        {
            // Matches the type itself, its subclasses and implementers of an interface. An empty
            // result is cached too, until OnComponentAdded meets a new concrete type.
            types = byType.Keys.Where(wanted.IsAssignableFrom).ToArray();
            matchingTypes[wanted] = types;
        }
        return types;
    }

    /// <summary>An active object by name, or by a path of names from a root ("Canvas/Panel/Button").</summary>
    public GameObject? Find(string nameOrPath)
    {
        // "Canvas/Panel/Button" splits into "Canvas", matched here, and "Panel/Button", left to
        // Transform.Find.
        int slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        string first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var obj in objects)
        {
            if (!obj.ActiveInHierarchy || !obj.Exists() || obj.Name != first || !obj.InSearchedScene)
                continue;
            if (slash < 0)
                return obj;
            // A plain name matches at any depth, but a path has to start at a root. If the rest is
            // not found below this root, the loop tries the next root of the same name.
            if (obj.Transform.Parent is not null)
                continue;
            var found = obj.Transform.Find(nameOrPath[(slash + 1)..]);
            if (found is not null && found.GameObject.ActiveInHierarchy)
                return found.GameObject;
        }
        return null;
    }

    internal void Add(GameObject obj)
    {
        objects.Add(obj);
        AddTag(obj, obj.Tag);
    }

    /// <summary>
    /// The object must already carry its new tag when this is called; the old one is passed in to
    /// find the list it leaves. It joins the end of the new list, behind objects tagged earlier.
    /// </summary>
    internal void OnTagChanged(GameObject obj, string oldTag)
    {
        if (byTag.TryGetValue(oldTag, out var list))
            list.Remove(obj);
        AddTag(obj, obj.Tag);
    }

    internal void OnObjectDestroyed(GameObject obj)
    {
        objects.Remove(obj);
        // Relies on the object still carrying the tag it is listed under.
        if (byTag.TryGetValue(obj.Tag, out var list))
            list.Remove(obj);
    }

    internal void OnComponentAdded(Component component)
    {
        var type = component.GetType();
        if (!byType.TryGetValue(type, out var list))
        {
            list = new List<Component>();
            byType[type] = list;
            // a new concrete type may match lookups already cached
            matchingTypes.Clear();
        }
        list.Add(component);
    }

    /// <summary>
    /// An emptied list stays in byType, because cached matchingTypes entries still index it.
    /// </summary>
    internal void OnComponentRemoved(Component component)
    {
        if (byType.TryGetValue(component.GetType(), out var list))
            list.Remove(component);
    }

    /// <summary>
    /// The callback sets are filled before the tracked ones, so an Added listener that throws
    /// cannot keep the component from its per-frame callbacks.
    /// </summary>
    internal void OnComponentLive(Component component)
    {
        var mask = component.Callbacks;
        if (mask.Has(CallbackMask.Update)) updaters.Add(component);
        if (mask.Has(CallbackMask.LateUpdate)) lateUpdaters.Add(component);
        if (mask.Has(CallbackMask.FixedUpdate)) fixedUpdaters.Add(component);
        foreach (var set in SetsFor(component.GetType()))
            Join(set, component);
    }

    /// <summary>
    /// Mirrors OnComponentLive and relies on Callbacks giving the same mask as then; a bit lost in
    /// between would leave the component in that set.
    /// </summary>
    internal void OnComponentDormant(Component component)
    {
        var mask = component.Callbacks;
        if (mask.Has(CallbackMask.Update)) updaters.Remove(component);
        if (mask.Has(CallbackMask.LateUpdate)) lateUpdaters.Remove(component);
        if (mask.Has(CallbackMask.FixedUpdate)) fixedUpdaters.Remove(component);
        foreach (var set in SetsFor(component.GetType()))
        {
            // Caught per set, so one failing listener does not leave the component in the
            // remaining sets. With no ListenerFailed handler the filter is false and the exception
            // leaves the loop.
            try
            {
                set.Remove(component);
            }
            catch (Exception error) when (ListenerFailed is not null)
            {
                ListenerFailed(component, error);
            }
        }
    }

    private void Join(IComponentSet set, Component component)
    {
        try
        {
            set.Add(component);
        }
        catch (Exception error) when (ListenerFailed is not null)
        {
            ListenerFailed(component, error);
        }
    }

    /// <summary>
    /// The returned array is a snapshot, so a listener that calls Track while it is being walked
    /// does not upset the loop.
    /// </summary>
    private IComponentSet[] SetsFor(Type type)
    {
        if (!setsByType.TryGetValue(type, out var sets))
        {
            sets = tracked.Where(s => s.Accepts(type)).ToArray();
            setsByType[type] = sets;
        }
        return sets;
    }

    private void AddTag(GameObject obj, string tag)
    {
        if (!byTag.TryGetValue(tag, out var list))
        {
            list = new List<GameObject>();
            byTag[tag] = list;
        }
        list.Add(obj);
    }
}
