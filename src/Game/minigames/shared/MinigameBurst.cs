using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Minigames;

/// <summary>A one-shot puff of particles (a catch, a goal, a new ball) that removes itself once it has faded.</summary>
public sealed class MinigameBurst : Component
{
    public const float Lifetime = 0.8f;

    public int count = 24;

    /// <summary>Registers a burst model of one colour under <paramref name="path"/>.</summary>
    public static void Register(Engine engine, string path, Rgba color, int count = 24)
    {
        engine.Resources.RegisterModel(path, e =>
        {
            var obj = e.CreateObject("Burst");
            obj.AddComponent(new ParticleEmitter
            {
                Emitting = false,
                Lifetime = Lifetime,
                StartSize = 0.22f,
                EndSize = 0.04f,
                StartColor = color,
                EndColor = color.WithAlpha(0f),
                Spread = 2.2f,
                StartVelocity = new Vector3(0f, 1.6f, 0f),
                Gravity = new Vector3(0f, -3f, 0f),
                EmitRadius = 0.2f,
            });
            obj.AddComponent(new MinigameBurst { count = count });
            return obj;
        });
    }

    protected override void Start()
    {
        GetComponent<ParticleEmitter>()?.Burst(count);
        Engine.Destroy(GameObject, Lifetime + 0.2f);
    }
}
