using System.Numerics;
using Pawland.Platform.Audio;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Rendering;
using Pawland.Platform.Resources;

namespace Pawland.Game.Content;

/// <summary>Registers the online pets' emotion icons, their voices and hit sounds, and the pooled hit effect.</summary>
public static class TownContent
{
    public const float HitEffectSeconds = 0.7f;

    public static void Register(ResourceLibrary resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        for (int i = 0; i < EmotionArt.Count; i++)
        {
            int emotion = i;
            resources.RegisterMaterial(TownPaths.Emotion(emotion), () =>
                new Material("emotion" + emotion, Rgba.White) { MainTexture = EmotionArt.Picture(emotion), Unlit = true, Transparent = true });
        }
        SoundClip[] clips = [Sounds.Bark, Sounds.Meow, Sounds.Bonk, Sounds.Swipe];
        for (int i = 0; i < clips.Length; i++)
        {
            var clip = clips[i];
            resources.RegisterSound(TownPaths.Sounds[i], () => clip);
        }
        resources.RegisterModel(TownPaths.HitEffect, BuildHitEffect);
    }

    // a puff of little stars where the hit landed; the pool plays it again each time it hands it out
    private static GameObject BuildHitEffect(Engine engine)
    {
        var obj = engine.CreateObject("HitEffect");
        obj.AddComponent(new ParticleEmitter
        {
            Emitting = false,
            Lifetime = 0.5f,
            StartSize = 0.2f,
            EndSize = 0.03f,
            StartColor = Rgba.Hex("#fff3a0"),
            EndColor = Rgba.Hex("#ff9a5c").WithAlpha(0f),
            Spread = 2.6f,
            StartVelocity = new Vector3(0f, 1.8f, 0f),
            Gravity = new Vector3(0f, -4f, 0f),
            EmitRadius = 0.15f,
        });
        obj.AddComponent<BurstOnEnable>();
        return obj;
    }
}
