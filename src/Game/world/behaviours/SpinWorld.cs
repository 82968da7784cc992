using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>Turns about the world's vertical axis, in degrees per second.</summary>
public sealed class SpinWorld : Component
{
    public float speed = 90f;

    protected override void LateUpdate() => Transform.RotateAround(Vector3.UnitY, speed * Engine.Time.DeltaTime);
}
