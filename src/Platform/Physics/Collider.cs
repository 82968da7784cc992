using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

/// <summary>A shape that other colliders hit, or, as a trigger, pass through while the engine reports entry and exit.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
