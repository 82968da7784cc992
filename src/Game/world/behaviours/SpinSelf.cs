using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.World;

/// <summary>Turns about its own vertical axis, in degrees per second.</summary>
public sealed class SpinSelf : Component
{
    public float speed = 90f;

    protected override void LateUpdate() =>
        Transform.LocalRotation = Transform.LocalRotation * Rotation.AngleAxis(speed * Engine.Time.DeltaTime, Vector3.UnitY);
}
