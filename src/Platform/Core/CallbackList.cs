namespace Pawland.Platform.Core;

/// <summary>
/// Components due for one kind of callback, in the order they became live. Adding and removing while a pass
/// runs is safe: a pass walks a snapshot and skips members that left.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Component> members = new();
    private readonly HashSet<Component> set = new(ReferenceEqualityComparer.Instance);
    private Component[] snapshot = Array.Empty<Component>();
    private bool changed = true;

    public int Count => members.Count;

    public void Add(Component component)
    {
        if (set.Add(component))
        {
            members.Add(component);
            changed = true;
        }
    }

    public void Remove(Component component)
    {
        if (set.Remove(component))
        {
            members.Remove(component);
            changed = true;
        }
    }

    public bool Contains(Component component) => set.Contains(component);

    /// <summary>The members as of now; the array is reused until the list changes.</summary>
    public ReadOnlySpan<Component> Snapshot()
    {
        if (changed)
        {
            snapshot = members.ToArray();
            changed = false;
        }
        return snapshot;
    }
}
