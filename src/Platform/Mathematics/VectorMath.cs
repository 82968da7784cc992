/*
 * Moves values towards a target without overshooting, and offers clamped blending and small vector
 * helpers.
 */
using System.Numerics;

namespace Pawland.Platform.Mathematics;

public static class VectorMath
{
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float distance = delta.Length();
        // Returning the target itself prevents overshoot and a division by zero: with a limit of
        // 3, 0 towards 10 gives 3, and 8 gives 10.
        if (distance <= maxDistance || distance < 1e-9f)
            return target;
        return current + delta / distance * maxDistance;
    }

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
            return target;
        return current + MathF.Sign(target - current) * maxDelta;
    }

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>
    /// The clamp keeps the result between a and b: Lerp(2, 6, 1.5) gives 6.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>The vector with its height removed.</summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float length = v.Length();
        // A vector too short to have a direction gives zero instead of NaN.
        return length < 1e-9f ? Vector3.Zero : v / length;
    }
}
