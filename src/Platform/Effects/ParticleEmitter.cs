using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Effects;

/// <summary>
/// Emits small camera-facing particles in world space (trails, sparkles, dust) while <see cref="Emitting"/>.
/// Simulated here, once a frame in game time; the renderer draws <see cref="Particles"/> as soft dots.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> particles = new();
    private float carry;

    public bool Emitting { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 20f;

    public float Lifetime { get; set; } = 1f;

    public float StartSize { get; set; } = 0.15f;

    public float EndSize { get; set; } = 0.02f;

    public Rgba StartColor { get; set; } = Rgba.White;

    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0f);

    /// <summary>Speed in a random direction at birth.</summary>
    public float Spread { get; set; } = 0.3f;

    /// <summary>Velocity every particle starts with, in world units per second.</summary>
    public Vector3 StartVelocity { get; set; }

    /// <summary>Acceleration in world units per second squared (negative y falls).</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Radius of the sphere around the emitter where particles are born.</summary>
    public float EmitRadius { get; set; } = 0.1f;

    public int MaxParticles { get; set; } = 300;

    /// <summary>Optional sprite drawn for each particle (a star, a heart); a soft dot when null.</summary>
    public Texture? Sprite { get; set; }

    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Emits a number of particles at once (a puff).</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn();
    }

    public void Clear() => particles.Clear();

    protected internal override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Life;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Rgba.Lerp(StartColor, EndColor, t);
            particles[i] = p;
        }
        if (!Emitting || Rate <= 0f)
            return;
        carry += Rate * dt;
        while (carry >= 1f)
        {
            carry -= 1f;
            Spawn();
        }
    }

    protected internal override void OnDisable() => particles.Clear();

    private void Spawn()
    {
        if (particles.Count >= MaxParticles)
            return;
        var random = Engine.CosmeticRandom;
        var direction = RandomDirection(random);
        particles.Add(new Particle
        {
            Position = Transform.Position + direction * EmitRadius * (float)random.NextDouble(),
            Velocity = StartVelocity + direction * Spread,
            Life = Lifetime * (0.8f + 0.4f * (float)random.NextDouble()),
            Size = StartSize,
            Color = StartColor,
        });
    }

    private static Vector3 RandomDirection(Random random)
    {
        var v = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1);
        return v.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(v);
    }
}

/// <summary>One live particle.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public Rgba Color;
}
