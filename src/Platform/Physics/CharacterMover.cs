/*
 * Moves a controller's capsule through the physics world and returns the displacement it made.
 * Move copies the controller's size and limits into fields, then runs Vertical, Sideways and Down
 * on one position, each repeating Cast until the motion is used up or blocked. Cast relies on
 * Accept to choose what can be hit, and Depenetrate frees a capsule that starts inside something.
 * The transform, grounded flag and body are updated before ReportHits calls the components. The
 * fields are shared by all moves of this instance, so moves may nest only from those callbacks.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

/// <summary>
/// Moves a character controller's capsule by collide-and-slide with capsule sweeps, in three passes: up (a
/// jump, plus the step height when walking on the ground), sideways (sliding along walls; slopes steeper than
/// the limit count as walls), and down (back by the step height and any fall, landing on walkable ground).
/// The capsule keeps its skin width of space from what it touches. Hits are reported after the move, so a
/// callback sees the controller where it ended.
/// </summary>
internal sealed class CharacterMover
{
    /// <summary>
    /// Bounds each of the three phases separately, so a move makes at most 12 sweeps.
    /// </summary>
    private const int MaxPasses = 4;
    private const float EpaThreshold = 0.01f;

    private readonly PhysicsWorld physics;
    private List<ControllerHit> hits = new();
    /// <summary>
    /// Null while a report is running, which makes a nested report create its own list.
    /// </summary>
    private List<ControllerHit>? spareHits;
    /// <summary>
    /// Kept as a field so that the sweeps reuse one delegate.
    /// </summary>
    private readonly DynamicTree.SweepCastFilterPre filter;
    private CharacterController? current;
    private RigidBody? self;
    private IDynamicTreeProxy? skipped;
    private float radius;
    private float halfLength;
    private float skin;

    public CharacterMover(PhysicsWorld physics)
    {
        this.physics = physics;
        filter = Accept;
    }

    public Vector3 Move(CharacterController controller, Vector3 motion)
    {
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
            return Vector3.Zero;
        var transform = controller.Transform;
        (radius, halfLength) = ShapeFactory.CapsuleSize(controller.Radius, controller.Height, Vector3.Abs(transform.LossyScale));
        // The radius is already scaled by the object, while the skin stays in world units.
        skin = Math.Clamp(controller.SkinWidth, 0.001f, radius);
        current = controller;
        self = controller.Body?.Jitter;
        skipped = null;
        hits.Clear();
        // The lowest upward part of a normal that counts as ground: about 0.707 for 45 degrees.
        // The small slack lets a slope exactly at the limit pass despite rounding.
        float walkable = MathF.Cos(Math.Clamp(controller.SlopeLimit, 0f, 90f) * MathF.PI / 180f) - 1e-4f;

        var start = transform.TransformPoint(controller.Center);
        if (!float.IsFinite(start.X) || !float.IsFinite(start.Y) || !float.IsFinite(start.Z))
            return Vector3.Zero;
        var position = start;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        bool wasGrounded = controller.IsGrounded;
        bool grounded = false;

        float rise = Math.Max(motion.Y, 0f);
        // Standing still or airborne adds no step lift, so only a walking capsule climbs.
        float stepLift = wasGrounded && horizontal.LengthSquared() > 1e-12f ? Math.Max(controller.StepOffset, 0f) : 0f;
        float lifted = rise + stepLift > 0f ? Vertical(ref position, rise + stepLift) : 0f;

        if (horizontal.LengthSquared() > 1e-12f)
            Sideways(ref position, horizontal, walkable, ref grounded);

        // Only lift really gained beyond the jump is given back. With a step of 0.2 under a
        // ceiling that stops the capsule at 0.05, the fall is 0.05, not 0.2.
        float fall = Math.Max(-motion.Y, 0f) + Math.Max(0f, lifted - rise);
        // a grounded controller feels a little further down, so it stays on the ground over small dips
        float probe = wasGrounded && motion.Y <= 0f ? 2f * skin : 0f;
        if (fall + probe > 0f)
            Down(ref position, fall, probe, walkable, ref grounded);

        var made = position - start;
        // The position swept is the capsule's centre, so the object gets the difference and keeps
        // its offset from it.
        transform.Position += made;
        controller.IsGrounded = grounded;
        if (controller.Body is { } body)
            PhysicsWorld.PlaceController(body, controller);
        current = null;
        self = null;
        // Must come last: a callback may start another Move, which overwrites the size, skin and
        // filter fields used above.
        ReportHits(controller);
        return made;
    }

    /// <summary>
    /// Returns the climb without any push out of an overlap, so Down takes back only real lift.
    /// Overlaps in all passes give 0.
    /// </summary>
    private float Vertical(ref Vector3 position, float distance)
    {
        var up = Vector3.UnitY;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            // Looks a skin width beyond the target, so the gap is kept even when the obstacle lies
            // just past the end.
            if (!Cast(position, up, distance + skin, out var hit))
            {
                position += up * distance;
                return distance;
            }
            if (hit.Overlap)
            {
                Depenetrate(ref position, hit.Proxy);
                continue;
            }
            float travel = Math.Clamp(hit.Distance - skin, 0f, distance);
            position += up * travel;
            Record(hit, up);
            return travel;
        }
        return 0f;
    }

    private void Sideways(ref Vector3 position, Vector3 motion, float walkable, ref bool grounded)
    {
        var direction = Vector3.Normalize(motion);
        var remaining = motion;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            float length = remaining.Length();
            if (length < 1e-6f)
                return;
            var dir = remaining / length;
            if (!Cast(position, dir, length + skin, out var hit))
            {
                position += remaining;
                return;
            }
            if (hit.Overlap)
            {
                Depenetrate(ref position, hit.Proxy);
                continue;
            }
            float travel = Travel(hit, dir, length);
            position += dir * travel;
            // Reports the direction first asked for, not the one bent by earlier slides.
            Record(hit, direction);
            var normal = hit.Normal;
            // Ground keeps its full normal, so the slide below can carry the capsule up the slope.
            if (normal.Y >= walkable)
            {
                grounded = true;
            }
            else
            {
                // walls and steep slopes stop the capsule sideways and never lift it
                var flat = new Vector3(normal.X, 0f, normal.Z);
                if (flat.LengthSquared() > 1e-8f)
                    normal = Vector3.Normalize(flat);
            }
            remaining -= dir * travel;
            // Removes the part going into the surface: (0.3, 0, 0.4) against a wall with normal
            // (-1, 0, 0) leaves (0, 0, 0.4).
            remaining -= normal * Vector3.Dot(remaining, normal);
            // Ends the slide once it would no longer advance along the requested motion, as in a
            // corner.
            if (Vector3.Dot(remaining, motion) <= 0f)
                return;
        }
    }

    private void Down(ref Vector3 position, float distance, float probe, float walkable, ref bool grounded)
    {
        var down = -Vector3.UnitY;
        var remaining = down * distance;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            float length = remaining.Length();
            if (length + probe < 1e-6f)
                return;
            var dir = length > 1e-6f ? remaining / length : down;
            if (!Cast(position, dir, length + probe + skin, out var hit))
            {
                // The probe is left out here: with no ground found, the capsule falls only by the
                // real distance.
                position += remaining;
                return;
            }
            // Ground was found within reach, so the capsule may also travel the probe to it. Later
            // passes do without the probe.
            length += probe;
            probe = 0f;
            if (hit.Overlap)
            {
                Depenetrate(ref position, hit.Proxy);
                continue;
            }
            float travel = Travel(hit, dir, length);
            position += dir * travel;
            Record(hit, down);
            if (hit.Normal.Y >= walkable)
            {
                grounded = true;
                return;
            }
            // too steep to stand on: slide down along it
            remaining -= dir * travel;
            // With normal (0.8, 0.6, 0), a remaining drop of (0, -1, 0) becomes (0.48, -0.64, 0).
            remaining -= hit.Normal * Vector3.Dot(remaining, hit.Normal);
            if (remaining.Y >= 0f)
                return;
        }
    }

    /// <summary>How far to go toward a hit so that the gap along its normal is the skin width.</summary>
    private float Travel(in SweepHit hit, Vector3 dir, float length)
    {
        // A slanted approach must stop earlier: facing 0.5 doubles the skin's share of the path.
        // The floor of 0.1 caps it at ten skins and avoids dividing by zero on grazing hits.
        float facing = Math.Max(-Vector3.Dot(dir, hit.Normal), 0.1f);
        return Math.Clamp(hit.Distance - skin / facing, 0f, length);
    }

    /// <summary>
    /// Needs a unit direction, so that the result reads as a distance. The capsule stays upright
    /// whatever the object's rotation, and the normal is turned to face the capsule.
    /// </summary>
    private bool Cast(Vector3 position, Vector3 direction, float distance, out SweepHit hit)
    {
        var tree = physics.Jitter.DynamicTree;
        JVector from = position;
        JVector dir = direction;
        var orientation = JQuaternion.Identity;
        if (!tree.SweepCastCapsule(radius, halfLength, orientation, from, dir, distance, filter, null,
                out var proxy, out _, out var pointB, out var normal, out var lambda) || proxy is null)
        {
            hit = default;
            return false;
        }
        Vector3 n = normal;
        // A zero normal at no distance means the sweep began inside the shape; callers must then
        // separate before moving on.
        bool overlap = lambda <= 0f && n.LengthSquared() < 1e-12f;
        hit = new SweepHit(proxy, pointB, overlap ? Vector3.Zero : -Vector3.Normalize(n), lambda, overlap);
        return true;
    }

    /// <summary>
    /// Pushes the capsule out by the depth plus the skin: 0.03 deep with a skin of 0.08 moves it
    /// 0.11. The caller spends a pass on this and casts again.
    /// </summary>
    private void Depenetrate(ref Vector3 position, IDynamicTreeProxy proxy)
    {
        if (proxy is RigidBodyShape shape)
        {
            var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
            var identity = JQuaternion.Identity;
            var orientation = shape.RigidBody.Orientation;
            JVector at = position;
            var bodyPosition = shape.RigidBody.Position;
            if (NarrowPhase.MprEpa(capsule, shape, identity, orientation, at, bodyPosition, out _, out _, out var normal, out var depth, EpaThreshold)
                && depth > 0f && float.IsFinite(depth))
            {
                position -= (Vector3)normal * (depth + skin);
                return;
            }
        }
        // touching without a measurable overlap: look past this one for the rest of the move
        skipped = proxy;
    }

    private void Record(in SweepHit hit, Vector3 moveDirection)
    {
        if (hit.Proxy is RigidBodyShape shape && shape.RigidBody.Tag is PhysicsBody body)
            hits.Add(new ControllerHit(body.ColliderOf(shape), hit.Point, hit.Normal, moveDirection));
    }

    /// <summary>
    /// Runs inside each sweep and leaves out triggers, layers that do not collide, the controller's
    /// own body and objects of its own tree.
    /// </summary>
    private bool Accept(IDynamicTreeProxy proxy)
    {
        if (ReferenceEquals(proxy, skipped) || proxy is not RigidBodyShape shape)
            return false;
        var body = shape.RigidBody;
        if (ReferenceEquals(body, self) || body.Tag is not PhysicsBody owner)
            return false;
        var collider = owner.ColliderOf(shape);
        var mover = current!;
        return !collider.IsTrigger
            && physics.Collides(mover.GameObject.Layer, collider.GameObject.Layer)
            && !PhysicsWorld.SameTree(mover, collider);
    }

    private void ReportHits(CharacterController controller)
    {
        if (hits.Count == 0)
            return;
        // a callback may move a controller again: that move collects into another list
        var reported = hits;
        hits = spareHits ?? new List<ControllerHit>();
        spareHits = null;
        var engine = physics.Engine;
        var components = controller.GameObject.Components;
        foreach (var hit in reported)
        {
            // Indexed with the count read anew, because a callback may add or remove components.
            // Liveness is likewise checked for each hit.
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsLive)
                    ControllerHitDispatch.Send(engine, component, hit);
            }
        }
        reported.Clear();
        spareHits = reported;
    }

    /// <summary>
    /// Distance runs along the cast direction, not along the normal.
    /// </summary>
    private readonly record struct SweepHit(IDynamicTreeProxy Proxy, Vector3 Point, Vector3 Normal, float Distance, bool Overlap);
}
