using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Content;

/// <summary>Turns an item part about one of its own axes: propellers, wheels, a rocket's flame ring.</summary>
public sealed class SpinPart : Component
{
    public float DegreesPerSecond { get; set; } = 360f;

    public Vector3 Axis { get; set; } = Vector3.UnitY;

    protected override void LateUpdate() =>
        Transform.LocalRotation = Transform.LocalRotation * Rotation.AngleAxis(DegreesPerSecond * Engine.Time.DeltaTime, Axis);
}
