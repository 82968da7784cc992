using Pawland.Platform.Core;

namespace Pawland.Platform.Effects;

/// <summary>
/// The cosmetic side of the world: the live particle emitters the renderer draws, and the random source that
/// looks draw from (particles, idle motion, sound pitch), kept apart from the game's seeded
/// <see cref="Engine.Random"/> so that a trail or a blink never changes what the game rolls.
/// </summary>
public sealed class EffectsSystem(ComponentSet<ParticleEmitter> emitters)
{
    /// <summary>The live emitters, in the order they became live.</summary>
    public ComponentSet<ParticleEmitter> Emitters => emitters;

    /// <summary>Draws for looks only; hosts may seed it too (the headless host does, for repeatable runs).</summary>
    public Random Random { get; set; } = new();
}
