using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

/// <summary>
/// The trigger pairs that overlap, kept from step to step so that enter and exit are reported once each. The
/// step's pair test reports what overlaps now; a pair whose bodies both sleep is not tested by the engine and
/// counts as still inside. Events wait for <see cref="Dispatch"/>, which runs on the main thread.
/// </summary>
internal sealed class TriggerPairs
{
    private readonly List<(ColliderPair Pair, bool Enter)> events = new();
    private readonly List<ColliderPair> scratch = new();
    private HashSet<ColliderPair> inside = new();
    private HashSet<ColliderPair> seen = new();

    public int InsideCount => inside.Count;

    /// <summary>Called by the pair test during the step, on the stepping thread.</summary>
    public void Seen(Collider a, Collider b) => seen.Add(new ColliderPair(a, b));

    /// <summary>Compares this step's overlaps with the last step's and queues the differences.</summary>
    public void EndStep()
    {
        foreach (var pair in inside)
        {
            if (seen.Contains(pair))
                continue;
            if (BothAsleep(pair))
                seen.Add(pair);
            else
                events.Add((pair, false));
        }
        foreach (var pair in seen)
        {
            if (!inside.Contains(pair))
                events.Add((pair, true));
        }
        (inside, seen) = (seen, inside);
        seen.Clear();
    }

    /// <summary>A collider left the world: each pair it was in exits.</summary>
    public void Forget(Collider collider)
    {
        scratch.Clear();
        foreach (var pair in inside)
        {
            if (pair.Contains(collider))
                scratch.Add(pair);
        }
        foreach (var pair in scratch)
        {
            inside.Remove(pair);
            events.Add((pair, false));
        }
    }

    /// <summary>Calls OnTriggerEnter / OnTriggerExit on the live components of both objects of each pair.</summary>
    public void Dispatch(Engine engine)
    {
        // a callback may disable colliders, which queues more events: they go out in this pass too
        for (int i = 0; i < events.Count; i++)
        {
            var (pair, enter) = events[i];
            Send(engine, pair.First.GameObject, pair.Second, enter);
            Send(engine, pair.Second.GameObject, pair.First, enter);
        }
        events.Clear();
    }

    private static bool BothAsleep(ColliderPair pair) =>
        pair.First.Body is { } a && pair.Second.Body is { } b && !a.Jitter.IsActive && !b.Jitter.IsActive;

    private static void Send(Engine engine, GameObject target, Collider other, bool enter)
    {
        if (target.IsDestroyed)
            return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive)
                continue;
            if (enter)
                engine.RunGuarded(component, () => component.OnTriggerEnter(other));
            else
                engine.RunGuarded(component, () => component.OnTriggerExit(other));
        }
    }
}
