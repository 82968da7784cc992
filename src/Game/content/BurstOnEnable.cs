using Pawland.Platform.Core;
using Pawland.Platform.Effects;

namespace Pawland.Game.Content;

/// <summary>Puffs the emitter on its object each time the object comes alive, so a pooled effect plays on every reuse.</summary>
public sealed class BurstOnEnable : Component
{
    public int count = 18;

    protected override void OnEnable() => GetComponent<ParticleEmitter>()?.Burst(count);
}
