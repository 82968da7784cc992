using Pawland.Platform.Core;
using Pawland.Platform.Effects;

namespace Pawland.Game.Content;

/// <summary>
/// Keeps a trail's particles in proportion to the trail object: particles live in the world, so without
/// this a small pet's trail would puff as big as a large pet's.
/// </summary>
public sealed class TrailLook : Component
{
    private ParticleEmitter? emitter;
    private float startSize;
    private float endSize;
    private float radius;
    private float appliedScale = float.NaN;

    protected override void Start()
    {
        emitter = GetComponent<ParticleEmitter>();
        if (emitter is null)
            return;
        (startSize, endSize, radius) = (emitter.StartSize, emitter.EndSize, emitter.EmitRadius);
        Resize();
    }

    protected override void LateUpdate() => Resize();

    private void Resize()
    {
        if (emitter is null)
            return;
        float scale = Transform.LossyScale.X;
        if (MathF.Abs(scale - appliedScale) < 1e-4f)
            return;
        appliedScale = scale;
        emitter.StartSize = startSize * scale;
        emitter.EndSize = endSize * scale;
        emitter.EmitRadius = radius * scale;
    }
}
