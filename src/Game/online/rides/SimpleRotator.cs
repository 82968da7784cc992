using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Online;

/// <summary>A carousel: turns about the world's up axis at 60 degrees a second while <see cref="isMoving"/> is on.</summary>
public sealed class SimpleRotator : Component
{
    public const float DegreesPerSecond = 60f;

    public bool isMoving;

    protected override void Update()
    {
        if (isMoving)
            Transform.RotateAround(Vector3.UnitY, DegreesPerSecond * Engine.Time.DeltaTime);
    }
}
