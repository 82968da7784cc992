using System.Numerics;

namespace Pawland.Platform.Physics;

/// <summary>
/// An upright capsule that moves its object by collide-and-slide. <see cref="Center"/> is in the object's
/// local space; radius and height are at the object's scale 1 and may change at run time. The object's
/// position is the truth: writing <see cref="Core.Transform.Position"/> moves the controller there and it
/// stays. Other bodies meet it as a kinematic capsule; it moves nothing itself (a hit callback may).
/// </summary>
public sealed class CharacterController : Collider
{
    private float radius = 0.3f;
    private float height = 0.7f;
    private float fallSpeed;

    public CharacterController()
    {
        Center = new Vector3(0, 0.34f, 0);
    }

    public float Radius
    {
        get => radius;
        set => SetShapeValue(ref radius, value);
    }

    /// <summary>Full height including both caps; never less than twice the radius.</summary>
    public float Height
    {
        get => height;
        set => SetShapeValue(ref height, value);
    }

    /// <summary>Steepest slope, in degrees, the capsule walks up; steeper ground counts as a wall.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Highest step, in world units, the capsule climbs while walking on the ground.</summary>
    public float StepOffset { get; set; } = 0.2f;

    /// <summary>
    /// The gap the capsule keeps from what it touches, in world units; it stands this high above the ground.
    /// Kept between 0.001 and the radius.
    /// </summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>True when the last move ended standing on walkable ground.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>Velocity of the last move, in units per second of game time.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>
    /// Moves by a displacement, sliding along what it hits; returns the displacement made. Each hit calls
    /// OnControllerHit on the components of this object, after the move. A controller that is not live moves
    /// its object freely.
    /// </summary>
    public Vector3 Move(Vector3 motion)
    {
        Vector3 made;
        if (IsLive)
        {
            made = Engine.Physics.MoveController(this, motion);
        }
        else
        {
            made = motion;
            Transform.Position += motion;
        }
        float dt = Engine.Time.DeltaTime;
        Velocity = dt > 0f ? made / dt : Vector3.Zero;
        return made;
    }

    /// <summary>
    /// The gravity move: walks at the horizontal part of <paramref name="velocity"/> (units per second; the
    /// vertical part is ignored) while falling under the world's gravity, which builds up while airborne and
    /// ends on landing. Moves by one frame's time.
    /// </summary>
    public Vector3 GravityMove(Vector3 velocity)
    {
        float dt = Engine.Time.DeltaTime;
        if (IsGrounded)
            fallSpeed = 0f;
        fallSpeed += Engine.Physics.Gravity.Y * dt;
        var made = Move(new Vector3(velocity.X * dt, fallSpeed * dt, velocity.Z * dt));
        if (IsGrounded)
            fallSpeed = 0f;
        return made;
    }

    /// <summary>Forgets the fall built up so far, so the next gravity move starts from rest (a ride that holds it up).</summary>
    public void StopFall() => fallSpeed = 0f;

    /// <summary>Puts the controller at a world position at once, airborne and at rest (a fall reset, a teleport pad).</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        fallSpeed = 0f;
        IsGrounded = false;
        Velocity = Vector3.Zero;
    }
}
