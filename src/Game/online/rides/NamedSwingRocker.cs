using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Online;

/// <summary>
/// A swing: rocks at 120 degrees a second while <see cref="isMoving"/> is on, between -0.45 and 0.45 of one
/// component of its rotation, about its own x axis (<see cref="AboutX"/>) or its own z axis
/// (<see cref="AboutZ"/>). Any other mode name leaves it where it hangs.
/// </summary>
public sealed class NamedSwingRocker : Component
{
    public const string AboutX = "RockX";
    public const string AboutZ = "RockZ";
    public const float DegreesPerSecond = 120f;
    public const float Limit = 0.45f;

    public string modeName = "";
    public bool goingBack;
    public bool isMoving;

    /// <summary>The axis a mode name rocks about; null for a name that is neither of the two.</summary>
    public static Vector3? AxisOf(string? modeName) => modeName switch
    {
        AboutX => Vector3.UnitX,
        AboutZ => Vector3.UnitZ,
        _ => null,
    };

    protected override void Update()
    {
        if (isMoving && AxisOf(modeName) is { } axis)
            Rocking.Step(Transform, axis, -Limit, Limit, DegreesPerSecond, ref goingBack, Engine.Time.DeltaTime);
    }
}
