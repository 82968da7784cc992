using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>Removes its own object once the delay has passed after it starts.</summary>
public sealed class DestroyAfterDelay : Component
{
    public float delay = 1f;

    protected override void Start() => Engine.Destroy(GameObject, delay);
}
