using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Online;

/// <summary>
/// The back-and-forth turn the rockers share: about one of the object's own axes, reversing where the
/// rotation's quaternion component along that axis reaches a limit. The rotation read is the object's own
/// (local) one, so a rocker keeps its limits under a turned parent.
/// </summary>
internal static class Rocking
{
    /// <summary>One frame of rocking by <paramref name="degreesPerSecond"/>; <paramref name="goingBack"/> holds the direction.</summary>
    public static void Step(Transform transform, Vector3 axis, float lower, float upper, float degreesPerSecond, ref bool goingBack, float deltaTime)
    {
        var rotation = transform.LocalRotation;
        float component = Vector3.Dot(new Vector3(rotation.X, rotation.Y, rotation.Z), axis);
        if (component >= upper)
            goingBack = true;
        else if (component <= lower)
            goingBack = false;
        float degrees = (goingBack ? -degreesPerSecond : degreesPerSecond) * deltaTime;
        // renormalised every frame, or the product drifts off unit length over a long session
        transform.LocalRotation = Quaternion.Normalize(rotation * Rotation.AngleAxis(degrees, axis));
    }
}
