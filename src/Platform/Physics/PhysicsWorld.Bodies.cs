using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

// Colliders and bodies join the world when they become live and leave when they go dormant. Joining is queued
// and done before the next step or query, so a scene builder's many property writes build each body once.
public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body that jumps further than this in one step is moved there, not swept.</summary>
    private const float KinematicTeleportDistance = 2f;

    private readonly List<Component> pending = new();
    private readonly HashSet<Component> pendingSet = new();
    private readonly List<PhysicsBody> statics = new();
    private readonly List<PhysicsBody> moving = new();
    private readonly List<PhysicsBody> controllers = new();
    private readonly List<RigidBodyShape> shapeScratch = new();
    private readonly List<Collider> shapeOwnerScratch = new();
    private readonly List<Collider> colliderScratch = new();
    private readonly List<Rigidbody> rebuildScratch = new();
    private long nextColliderId;

    /// <summary>Bodies in the world: static colliders, rigid bodies and character controllers.</summary>
    public int BodyCount => statics.Count + moving.Count + controllers.Count;

    internal void Add(Collider collider)
    {
        if (disposed)
            return;
        if (collider.PhysicsId == 0)
            collider.PhysicsId = ++nextColliderId;
        Queue(collider);
    }

    internal void Add(Rigidbody body)
    {
        if (!disposed)
            Queue(body);
    }

    internal void Remove(Collider collider)
    {
        triggers.Forget(collider);
        if (collider.Body is { } body)
        {
            if (body.Owner is { } owner)
                Queue(owner);
            else
                DestroyBody(body);
        }
    }

    internal void Remove(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body)
            return;
        DestroyBody(body);
        // its colliders stay as static scenery
        foreach (var collider in body.Colliders)
        {
            if (collider.IsLive)
                Queue(collider);
        }
    }

    /// <summary>Builds what joined or changed since the last step; cheap when nothing did.</summary>
    internal void Flush()
    {
        if (pending.Count == 0 || disposed)
            return;
        // rigid bodies first, so that colliders added with one join its body and not the scenery
        rebuildScratch.Clear();
        foreach (var component in pending)
        {
            var owner = component switch
            {
                Rigidbody rigidbody => rigidbody,
                Collider collider when collider.IsLive && JoinsRigidbody(collider) => collider.GetComponent<Rigidbody>(),
                _ => null,
            };
            if (owner is { IsLive: true } && !rebuildScratch.Contains(owner))
                rebuildScratch.Add(owner);
        }
        foreach (var rigidbody in rebuildScratch)
            Guarded(rigidbody, BuildRigidbody);
        foreach (var component in pending)
        {
            if (component is Collider { IsLive: true } collider && !(JoinsRigidbody(collider) && collider.GetComponent<Rigidbody>() is { IsLive: true }))
                Guarded(collider, BuildOwn);
        }
        pending.Clear();
        pendingSet.Clear();
    }

    // a shape the engine refuses (a broken mesh) is reported and left out; the rest of the world goes on
    private void Guarded<T>(T component, Action<T> build) where T : Component
    {
        try
        {
            build(component);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            engine.Report(component, error);
        }
    }

    private static bool JoinsRigidbody(Collider collider) => collider is not CharacterController && collider is not MeshCollider;

    private void Queue(Component component)
    {
        if (pendingSet.Add(component))
            pending.Add(component);
    }

    private void BuildRigidbody(Rigidbody rigidbody)
    {
        var velocity = rigidbody.Velocity;
        var angular = rigidbody.AngularVelocity;
        if (rigidbody.Body is { } old)
            DestroyBody(old);
        colliderScratch.Clear();
        shapeScratch.Clear();
        shapeOwnerScratch.Clear();
        var transform = rigidbody.Transform;
        var scale = transform.LossyScale;
        foreach (var component in rigidbody.GameObject.Components)
        {
            if (component is not Collider { IsLive: true } collider || collider is CharacterController || collider is MeshCollider)
                continue;
            if (collider.Body is { } own)
                DestroyBody(own);
            colliderScratch.Add(collider);
            int before = shapeScratch.Count;
            ShapeFactory.Build(collider, scale, shapeScratch);
            for (int i = before; i < shapeScratch.Count; i++)
                shapeOwnerScratch.Add(collider);
        }
        var jitter = CreateBody(shapeScratch);
        var body = new PhysicsBody(jitter, transform, colliderScratch.ToArray(), shapeScratch.ToArray(), shapeOwnerScratch.ToArray(), rigidbody);
        PlaceAtObject(body);
        rigidbody.Body = body;
        foreach (var collider in body.Colliders)
            collider.Body = body;
        body.ApplySettings();
        body.SetVelocity(velocity, angular);
        moving.Add(body);
    }

    private void BuildOwn(Collider collider)
    {
        if (collider.Body is { } old)
            DestroyBody(old);
        shapeScratch.Clear();
        var transform = collider.Transform;
        ShapeFactory.Build(collider, transform.LossyScale, shapeScratch);
        if (shapeScratch.Count == 0)
            return;
        var jitter = CreateBody(shapeScratch);
        var body = new PhysicsBody(jitter, transform, new[] { collider }, Array.Empty<RigidBodyShape>(), Array.Empty<Collider>(), null);
        collider.Body = body;
        // a pair takes the larger friction: scenery has none of its own, so a body's own value rules
        jitter.Friction = 0f;
        if (collider is CharacterController controller)
        {
            // kinematic so that crates bump into it; it never sleeps, so a standing pet stays inside its triggers
            jitter.MotionType = MotionType.Kinematic;
            jitter.AffectedByGravity = false;
            jitter.DeactivationTime = TimeSpan.MaxValue;
            PlaceController(body, controller);
            controllers.Add(body);
        }
        else
        {
            jitter.MotionType = MotionType.Static;
            PlaceAtObject(body);
            statics.Add(body);
        }
    }

    private RigidBody CreateBody(List<RigidBodyShape> shapes)
    {
        var jitter = Jitter.CreateRigidBody();
        try
        {
            if (shapes.Count > 0)
                jitter.AddShapes(shapes.ToArray(), MassInertiaUpdateMode.Preserve);
        }
        catch
        {
            Jitter.Remove(jitter);
            throw;
        }
        return jitter;
    }

    private void DestroyBody(PhysicsBody body)
    {
        if (!disposed)
            Jitter.Remove(body.Jitter);
        var list = body.Controller is not null ? controllers : body.Owner is not null ? moving : statics;
        list.Remove(body);
        foreach (var collider in body.Colliders)
        {
            if (ReferenceEquals(collider.Body, body))
                collider.Body = null;
        }
        if (body.Owner is { } owner && ReferenceEquals(owner.Body, body))
            owner.Body = null;
    }

    private static void PlaceAtObject(PhysicsBody body)
    {
        var transform = body.Transform;
        var position = transform.Position;
        // an object sent to infinity (a broken calculation) leaves its body where it was
        if (IsFinite(position))
        {
            body.Jitter.Position = position;
            body.Jitter.Orientation = transform.Rotation;
        }
        body.SeenScale = transform.LossyScale;
        body.SeenVersion = transform.Version;
    }

    internal static void PlaceController(PhysicsBody body, CharacterController controller)
    {
        var transform = controller.Transform;
        var centre = transform.TransformPoint(controller.Center);
        if (IsFinite(centre))
            body.Jitter.Position = centre;
        body.Jitter.Orientation = JQuaternion.Identity;
        body.SeenScale = transform.LossyScale;
        body.SeenVersion = transform.Version;
    }

    private void SyncBeforeStep(float step)
    {
        // scenery rarely moves: a version check per body, a new pose only when the object moved
        foreach (var body in statics)
        {
            var transform = body.Transform;
            if (transform.Version == body.SeenVersion)
                continue;
            if (transform.LossyScale != body.SeenScale)
            {
                Queue(body.Colliders[0]);
                continue;
            }
            // scenery that moves (a part carried by a pet, a turning bar) counts as moving from now on, so
            // its trigger pairs with other scenery are reported
            if (body.Jitter.MotionType == MotionType.Static)
            {
                body.Jitter.MotionType = MotionType.Kinematic;
                body.Jitter.AffectedByGravity = false;
                body.Jitter.SetActivationState(true);
            }
            PlaceAtObject(body);
        }
        foreach (var body in controllers)
        {
            var transform = body.Transform;
            if (transform.Version == body.SeenVersion)
                continue;
            if (transform.LossyScale != body.SeenScale)
                Queue(body.Colliders[0]);
            else
                PlaceController(body, body.Controller!);
        }
        foreach (var body in moving)
            SyncMoving(body, step);
        Flush();
    }

    private void SyncMoving(PhysicsBody body, float step)
    {
        var transform = body.Transform;
        bool moved = transform.Version != body.SeenVersion;
        if (moved && transform.LossyScale != body.SeenScale)
        {
            Queue(body.Owner!);
            return;
        }
        if (body.IsDynamic)
        {
            // code moved a dynamic body's object: the body goes there
            if (moved)
            {
                PlaceAtObject(body);
                body.Jitter.SetActivationState(true);
            }
            return;
        }
        // a kinematic body reaches its object's pose by the end of the step, pushing what is in the way
        var target = transform.Position;
        var rotation = transform.Rotation;
        body.SeenVersion = transform.Version;
        if (!IsFinite(target))
            return;
        var delta = target - (Vector3)body.Jitter.Position;
        if (delta.Length() > KinematicTeleportDistance)
        {
            body.Jitter.Position = target;
            body.Jitter.Velocity = JVector.Zero;
        }
        else
        {
            body.Jitter.Velocity = delta / step;
            if (delta != Vector3.Zero)
                body.Jitter.SetActivationState(true);
        }
        if ((Quaternion)body.Jitter.Orientation != rotation)
            body.Jitter.Orientation = rotation;
    }

    private void WriteBackAfterStep()
    {
        foreach (var body in moving)
        {
            if (!body.IsDynamic || !body.Jitter.IsActive)
                continue;
            var transform = body.Transform;
            transform.Position = body.Jitter.Position;
            transform.Rotation = body.Jitter.Orientation;
            body.SeenVersion = transform.Version;
        }
    }
}
