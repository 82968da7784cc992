using System.Numerics;

namespace Pawland.Game.World;

/// <summary>
/// The five areas the reward creature and the roaming pets walk between: the green south of the spawn, the
/// streets at z 78 and z 18, the short street at z -19 and the avenue. A walker picks one uniformly, then a
/// uniform point in it on the ground.
/// </summary>
public static class WanderAreas
{
    public static readonly (Vector2 Min, Vector2 Max)[] All =
    [
        (new(-39f, 113f), new(34f, 121.5f)),
        (new(-39f, 77f), new(34f, 79f)),
        (new(-39f, 17f), new(34f, 19f)),
        (new(-5f, -21f), new(34f, -17f)),
        (new(-5f, -41f), new(4f, 124f)),
    ];

    /// <summary>A walker heads for a new point once it is this close to the last one.</summary>
    public const float ArriveDistance = 1f;

    public static Vector3 RandomPoint(Random random)
    {
        var (min, max) = All[random.Next(All.Length)];
        float x = min.X + (float)random.NextDouble() * (max.X - min.X);
        float z = min.Y + (float)random.NextDouble() * (max.Y - min.Y);
        return new Vector3(x, 0f, z);
    }
}
