namespace Pawland.Platform.Physics;

/// <summary>Two colliders in a fixed order (the one that joined the world first is <see cref="First"/>).</summary>
internal readonly record struct ColliderPair
{
    public ColliderPair(Collider a, Collider b)
    {
        if (a.PhysicsId <= b.PhysicsId)
        {
            First = a;
            Second = b;
        }
        else
        {
            First = b;
            Second = a;
        }
    }

    public Collider First { get; }

    public Collider Second { get; }

    public bool Contains(Collider collider) => ReferenceEquals(First, collider) || ReferenceEquals(Second, collider);
}
