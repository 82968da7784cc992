/*
 * Builds the object for one trail: a bare object for index 0, otherwise one with a particle
 * emitter and a TrailLook. Design writes a set of defaults to the emitter and then overrides some
 * for the chosen index, with Look setting the two colours and the sprite. TrailLook later takes
 * the emitter's sizes as its base and multiplies them by the object's world scale, so the numbers
 * here are sizes at scale 1.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Rendering;
using static Pawland.Game.Content.Pastel;

namespace Pawland.Game.Content;

/// <summary>
/// The trails: a particle effect that follows the pet while it moves. Trail 0 is the "no trail" object,
/// with no effect. The shop's previews are the same trails, emitting from the start.
/// </summary>
internal static class TrailModels
{
    public static GameObject Build(Engine engine, int index, bool emitting)
    {
        // Trail 0 gets no emitter, so the emitting flag has no effect on it.
        if (index == 0)
            return engine.CreateObject(ItemPaths.NoTrailName);
        var trail = engine.CreateObject("Trail " + index);
        var emitter = trail.AddComponent<ParticleEmitter>();
        Design(emitter, index);
        emitter.Emitting = emitting;
        // Added after Design, so the emitter's sizes are final by the time TrailLook's Start reads
        // them as its base.
        trail.AddComponent<TrailLook>();
        return trail;
    }

    private static void Design(ParticleEmitter e, int index)
    {
        // These defaults hold unless a case replaces them, so changing one alters the trails that
        // do not set it. Rate times Lifetime estimates the live particles: 24 * 0.9 is about 22
        // here, and the highest case, the rainbow with 36 * 1.2, reaches about 43, still under the
        // cap of 60.
        e.Rate = 24f;
        e.Lifetime = 0.9f;
        e.StartSize = 0.1f;
        e.EndSize = 0.02f;
        e.Spread = 0.25f;
        e.EmitRadius = 0.12f;
        e.MaxParticles = 60;
        switch (index)
        {
            case 1: // golden sparkles
                Look(e, Gold, Lemon, TrailSprites.Sparkle());
                break;
            case 2: // rising hearts
                Look(e, Pink, Rose, TrailSprites.Heart());
                e.StartVelocity = new Vector3(0, 0.35f, 0);
                e.StartSize = 0.12f;
                e.EndSize = 0.06f;
                break;
            case 3: // bubbles
                Look(e, Sky, White, TrailSprites.Bubble());
                e.StartVelocity = new Vector3(0, 0.25f, 0);
                // Larger than the default StartSize of 0.1, so bubbles swell as they age, where
                // the defaults shrink.
                e.EndSize = 0.14f;
                break;
            case 4: // rainbow: the colour runs from red to violet as each puff ages
                Look(e, Red, Purple, null);
                e.Lifetime = 1.2f;
                e.Rate = 36f;
                e.StartSize = 0.12f;
                e.EndSize = 0.08f;
                break;
            case 5: // fire
                Look(e, Yellow, Red, null);
                e.StartVelocity = new Vector3(0, 0.6f, 0);
                e.Lifetime = 0.6f;
                e.Rate = 40f;
                break;
            case 6: // falling snow
                Look(e, White, Sky, TrailSprites.Sparkle());
                e.Gravity = new Vector3(0, -0.4f, 0);
                e.Lifetime = 1.3f;
                break;
            case 7: // leaves
                Look(e, Lime, Green, TrailSprites.Leaf());
                e.Gravity = new Vector3(0, -0.3f, 0);
                e.StartSize = 0.11f;
                e.EndSize = 0.08f;
                break;
            case 8: // stars
                Look(e, Lavender, Purple, TrailSprites.Star());
                e.StartSize = 0.13f;
                break;
            case 9: // soft smoke puffs
                Look(e, Silver, Grey, null);
                e.StartVelocity = new Vector3(0, 0.2f, 0);
                e.StartSize = 0.08f;
                e.EndSize = 0.2f;
                e.Rate = 16f;
                break;
            case 10: // music notes
                Look(e, Navy, Blue, TrailSprites.Note());
                e.StartVelocity = new Vector3(0, 0.3f, 0);
                e.StartSize = 0.12f;
                e.EndSize = 0.1f;
                e.Rate = 12f;
                break;
            case 11: // confetti
                Look(e, Magenta, Yellow, TrailSprites.Sparkle());
                e.Spread = 0.6f;
                e.Gravity = new Vector3(0, -0.8f, 0);
                e.Rate = 40f;
                e.StartSize = 0.07f;
                e.EndSize = 0.05f;
                break;
            // Also catches any other index without a case, so an unknown index gives this mist and
            // not an error.
            default: // 12: a ghostly mint mist
                Look(e, Mint, Teal, null);
                e.StartSize = 0.14f;
                e.EndSize = 0.22f;
                e.Rate = 14f;
                e.Lifetime = 1.4f;
                break;
        }
    }

    private static void Look(ParticleEmitter e, Rgba start, Rgba end, Texture? sprite)
    {
        e.StartColor = start;
        // The end colour keeps its hue but has no opacity, so a particle fades out and does not
        // vanish abruptly at the end of its life.
        e.EndColor = end.WithAlpha(0f);
        e.Sprite = sprite;
    }
}
