using System.Numerics;

namespace Pawland.Platform.Physics;

/// <summary>
/// An upright capsule that moves its object by collide-and-slide. <see cref="Center"/> is in the object's
/// local space; radius and height are at the object's scale 1 and may change at run time.
/// </summary>
public sealed class CharacterController : Collider
{
    public CharacterController()
    {
        Center = new Vector3(0, 0.34f, 0);
    }

    public float Radius { get; set; } = 0.3f;

    public float Height { get; set; } = 0.7f;

    /// <summary>Steepest slope, in degrees, the capsule walks up; steeper ground counts as a wall.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Highest step the capsule climbs without jumping.</summary>
    public float StepOffset { get; set; } = 0.2f;

    /// <summary>True when the last move ended standing on something.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>Velocity of the last move, in units per second of game time.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>The physics world that resolves moves; null moves freely (no world in the scene).</summary>
    internal Func<CharacterController, Vector3, Vector3>? Resolver { get; set; }

    /// <summary>Moves by a displacement, sliding along what it hits; returns the displacement made.</summary>
    public Vector3 Move(Vector3 motion)
    {
        var before = Transform.Position;
        var made = Resolver is null ? motion : Resolver(this, motion);
        if (Resolver is null)
            Transform.Position = before + made;
        float dt = Engine.Time.DeltaTime;
        Velocity = dt > 0f ? made / dt : Vector3.Zero;
        return made;
    }
}
