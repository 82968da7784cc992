/*
 * Each call to Fill rebuilds the frame's particle quads on the processor; sending them to the GPU
 * is left to whoever reads Filled and calls Upload on its batches. Emitters that share a sprite,
 * or have none, end up in the same batch, because materials and batches are cached by object
 * identity. The caches keep their entries between frames, so each batch's meshes are reused.
 */
using System.Numerics;
using Pawland.Platform.Effects;
using Pawland.Platform.Rendering;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// Turns every live particle into a camera-facing quad, a soft round dot or the emitter's own sprite, and
/// gathers the quads of each material into one batch a frame.
/// </summary>
internal sealed class ParticlePainter : IDisposable
{
    private static readonly Lazy<Material> Dot = new(() => new Material("particle", Rgba.White)
    {
        MainTexture = SoftDot(32),
        Unlit = true,
        Transparent = true,
    });

    private readonly Dictionary<Texture, Material> spriteMaterials = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, ParticleBatch> batches = new(ReferenceEqualityComparer.Instance);
    private readonly List<ParticleBatch> filled = new();

    /// <summary>This frame's batches that hold quads.</summary>
    public IReadOnlyList<ParticleBatch> Filled => filled;

    /// <summary>Writes the visible particles of the emitters into their materials' batches.</summary>
    public void Fill(IReadOnlyList<ParticleEmitter> emitters, ViewProjection view, Quaternion cameraRotation)
    {
        // Begin sets a batch's count back to zero, so it must run before the list is cleared.
        // Batches outside the list hold no quads and need no reset.
        foreach (var batch in filled)
            batch.Begin();
        filled.Clear();
        var right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, cameraRotation);
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var particles = emitter.Particles;
            if (particles.Count == 0)
                continue;
            var batch = BatchOf(emitter.Sprite is null ? Dot.Value : SpriteMaterial(emitter.Sprite));
            for (int i = 0; i < particles.Count; i++)
            {
                var particle = particles[i];
                if (particle.Size <= 0f || particle.Color.A <= 0.01f || !view.Sees(particle.Position, particle.Size))
                    continue;
                // The count is zero only before the frame's first quad, so a batch shared by
                // several emitters is listed once, and one whose particles are all skipped stays
                // out.
                if (batch.Count == 0)
                    filled.Add(batch);
                // A full batch drops the rest of this emitter's particles; later emitters of the
                // same material add nothing either.
                if (!batch.Add(particle.Position, particle.Size, right, up, particle.Color.ToColor()))
                    break;
            }
        }
    }

    public void Dispose()
    {
        foreach (var batch in batches.Values)
            batch.Dispose();
        batches.Clear();
    }

    private ParticleBatch BatchOf(Material material)
    {
        if (!batches.TryGetValue(material, out var batch))
        {
            batch = new ParticleBatch(material);
            batches[material] = batch;
        }
        return batch;
    }

    private Material SpriteMaterial(Texture sprite)
    {
        if (!spriteMaterials.TryGetValue(sprite, out var material))
        {
            material = new Material("particle sprite", Rgba.White) { MainTexture = sprite, Unlit = true, Transparent = true };
            spriteMaterials[sprite] = material;
        }
        return material;
    }

    private static Texture SoftDot(int size)
    {
        var texture = new Texture("soft dot", size, size);
        float radius = size / 2f;
        texture.Fill((x, y) =>
        {
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius)) / radius;
            float alpha = Math.Clamp(1f - d, 0f, 1f);
            // Smoothstep fades the dot without a hard rim: halfway out, alpha 0.5 stays 0.5, while
            // a quarter of the way out 0.75 rises to about 0.84.
            return Rgba.White.WithAlpha(alpha * alpha * (3f - 2f * alpha));
        });
        return texture;
    }
}
