using Pawland.Platform.Audio;
using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>Varies its sound's pitch by up to the given percentage either way, so repeated sounds do not drone.</summary>
public sealed class RandomPitch : Component
{
    public float percentage = 10f;

    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (source is null)
            return;
        float spread = percentage / 100f;
        float factor = 1f + (float)(Engine.CosmeticRandom.NextDouble() * 2.0 - 1.0) * spread;
        source.Pitch *= factor;
    }
}
