using System.Numerics;

namespace Pawland.Platform.Physics;

/// <summary>Where a ray met a collider: the point and surface normal in world space, the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
