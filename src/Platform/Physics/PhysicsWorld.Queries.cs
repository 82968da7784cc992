using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

// Ray and overlap queries. Their filters read the query's mask and excluded tree from fields, so a query
// allocates nothing; queries are not re-entrant (main thread, never during a step).
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> proxyScratch = new();
    private readonly HashSet<Collider> overlapSeen = new();
    private DynamicTree.RayCastFilterPre? rayFilter;
    private int queryMask;
    private Transform? queryIgnore;
    private bool queryStill;

    /// <summary>
    /// The nearest non-trigger collider on <paramref name="layerMask"/> along the ray, skipping
    /// <paramref name="ignore"/>'s object tree (so a caster can start inside its own collider), and with
    /// <paramref name="sceneryOnly"/> everything that moves (bodies, character controllers, colliders that code
    /// moves). A ray that starts inside a collider hits it at distance 0 with a zero normal.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers, GameObject? ignore = null,
        bool sceneryOnly = false)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-9f) || !float.IsFinite(length) || !(maxDistance > 0f) || !IsFinite(origin))
            return false;
        Flush();
        if (world is null)
            return false;
        var unit = direction / length;
        queryMask = layerMask;
        queryIgnore = ignore?.Transform;
        queryStill = sceneryOnly;
        rayFilter ??= AcceptRayTarget;
        bool found = world.DynamicTree.RayCast(origin, unit, Math.Min(maxDistance, float.MaxValue), rayFilter, null, out var proxy, out var normal, out var lambda);
        queryIgnore = null;
        queryStill = false;
        if (!found || proxy is not RigidBodyShape shape || shape.RigidBody.Tag is not PhysicsBody body)
            return false;
        hit = new RaycastHit(body.ColliderOf(shape), origin + unit * lambda, normal, lambda);
        return true;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders (triggers too) on the mask that touch the sphere; returns their count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        if (!IsFinite(center) || !float.IsFinite(radius) || radius < 0f)
            return 0;
        Flush();
        if (world is null)
            return 0;
        var extent = new Vector3(radius);
        var box = new JBoundingBox(center - extent, center + extent);
        proxyScratch.Clear();
        world.DynamicTree.Query(proxyScratch, box);
        var sphere = SupportPrimitives.CreateSphere(Math.Max(radius, 1e-4f));
        JVector position = center;
        var identity = JQuaternion.Identity;
        foreach (var proxy in proxyScratch)
        {
            if (proxy is not RigidBodyShape shape || shape.RigidBody.Tag is not PhysicsBody body)
                continue;
            var collider = body.ColliderOf(shape);
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || overlapSeen.Contains(collider))
                continue;
            var orientation = shape.RigidBody.Orientation;
            var bodyPosition = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(sphere, shape, identity, orientation, position, bodyPosition))
            {
                overlapSeen.Add(collider);
                results.Add(collider);
            }
        }
        overlapSeen.Clear();
        proxyScratch.Clear();
        return results.Count;
    }

    private bool AcceptRayTarget(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || shape.RigidBody.Tag is not PhysicsBody body)
            return false;
        var collider = body.ColliderOf(shape);
        return !collider.IsTrigger
            && (!queryStill || shape.RigidBody.MotionType == MotionType.Static)
            && (queryMask & (1 << collider.GameObject.Layer)) != 0
            && (queryIgnore is null || !collider.Transform.IsChildOf(queryIgnore));
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
