using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Online;

/// <summary>
/// A ride that rocks about its own z axis (positive toward its forward axis) at 30 degrees a second while
/// <see cref="isMoving"/> is on, between limits on the z component of its rotation that its mode picks.
/// A mode without limits leaves the ride where it stands.
/// </summary>
public sealed class SwingRocker : Component
{
    public const float DegreesPerSecond = 30f;

    public int mode;
    public bool goingBack;
    public bool isMoving;

    /// <summary>The limits of mode 1 (-0.12 to 0.02) and mode 2 (0 to 0.15); false for any other mode.</summary>
    public static bool Limits(int mode, out float lower, out float upper)
    {
        (lower, upper, bool known) = mode switch
        {
            1 => (-0.12f, 0.02f, true),
            2 => (0f, 0.15f, true),
            _ => (0f, 0f, false),
        };
        return known;
    }

    protected override void Update()
    {
        if (isMoving && Limits(mode, out float lower, out float upper))
            Rocking.Step(Transform, Vector3.UnitZ, lower, upper, DegreesPerSecond, ref goingBack, Engine.Time.DeltaTime);
    }
}
