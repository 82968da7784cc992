using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Pawland.Platform.Physics;

/// <summary>
/// Decides, for each pair of shapes whose bounds overlap in a step, whether the engine makes contacts: the
/// layer matrix, no contacts inside one object tree, none between bodies that cannot move each other. Pairs
/// with a trigger are tested for overlap here, recorded, and never touch. Runs on the stepping thread.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld world;
    private readonly TriggerPairs triggers;

    public PairFilter(PhysicsWorld world, TriggerPairs triggers)
    {
        this.world = world;
        this.triggers = triggers;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
            return true;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var motionA = bodyA.MotionType;
        var motionB = bodyB.MotionType;
        if (motionA == MotionType.Static && motionB == MotionType.Static)
            return false;
        if (bodyA.Tag is not PhysicsBody ownerA || bodyB.Tag is not PhysicsBody ownerB)
            return true;
        var colliderA = ownerA.ColliderOf(a);
        var colliderB = ownerB.ColliderOf(b);
        bool trigger = colliderA.IsTrigger || colliderB.IsTrigger;
        if (!trigger && motionA != MotionType.Dynamic && motionB != MotionType.Dynamic)
            return false;
        if (!world.Collides(colliderA.GameObject.Layer, colliderB.GameObject.Layer))
            return false;
        if (PhysicsWorld.SameTree(colliderA, colliderB))
            return false;
        if (!trigger)
            return true;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        if (NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB))
            triggers.Seen(colliderA, colliderB);
        return false;
    }
}
