namespace Pawland.Platform.Core;

/// <summary>
/// The live components of one kind that a subsystem visits every frame (canvases, audio sources, cameras,
/// emitters, bodies...), kept up to date by the engine as each one becomes live (enabled on an active object
/// of a running scene) or dormant, so no frame has to search for them. Get one from
/// <see cref="ObjectRegistry.Track{T}"/>. Members are in the order they became live.
/// </summary>
/// <remarks>
/// Walking <see cref="Items"/> while members come and go is safe: it is a snapshot, reused until the set
/// changes, so a steady frame allocates nothing. A member may have gone dormant since the snapshot was
/// taken; visitors that enable or disable things as they walk check <see cref="Component.IsActiveAndEnabled"/>.
/// </remarks>
public sealed class ComponentSet<T> : IComponentSet where T : class
{
    private readonly List<T> members = new();
    private readonly HashSet<T> set = new(ReferenceEqualityComparer.Instance);
    private T[] snapshot = Array.Empty<T>();
    private bool changed;

    internal ComponentSet()
    {
    }

    public int Count => members.Count;

    /// <summary>The members as of now.</summary>
    public ReadOnlySpan<T> Items
    {
        get
        {
            if (changed)
            {
                snapshot = members.ToArray();
                changed = false;
            }
            return snapshot;
        }
    }

    public bool Contains(T component) => set.Contains(component);

    /// <summary>Raised after a component joined the set.</summary>
    public event Action<T>? Added;

    /// <summary>Raised after a component left the set (disabled, deactivated or destroyed).</summary>
    public event Action<T>? Removed;

    bool IComponentSet.Accepts(Type type) => typeof(T).IsAssignableFrom(type);

    void IComponentSet.Add(Component component) => Add(component);

    void IComponentSet.Remove(Component component) => Remove(component);

    internal void Add(Component component)
    {
        var member = (T)(object)component;
        if (!set.Add(member))
            return;
        members.Add(member);
        changed = true;
        Added?.Invoke(member);
    }

    internal void Remove(Component component)
    {
        var member = (T)(object)component;
        if (!set.Remove(member))
            return;
        members.Remove(member);
        changed = true;
        Removed?.Invoke(member);
    }
}
