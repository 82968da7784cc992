using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Online;

/// <summary>Sails or a propeller: turns about its own forward axis at 240 degrees a second whenever its object is active, after the frame's updates.</summary>
public sealed class PropellerSpin : Component
{
    public const float DegreesPerSecond = 240f;

    protected override void LateUpdate() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Rotation.AngleAxis(DegreesPerSecond * Engine.Time.DeltaTime, Vector3.UnitZ));
}
