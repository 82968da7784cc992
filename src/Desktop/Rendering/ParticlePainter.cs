using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Rendering;

namespace Pawland.Desktop.Rendering;

/// <summary>Turns every live particle into a camera-facing quad: a soft round dot, or the emitter's own sprite.</summary>
internal static class ParticlePainter
{
    private static readonly Lazy<Material> Dot = new(() => new Material("particle", Rgba.White)
    {
        MainTexture = SoftDot(32),
        Unlit = true,
        Transparent = true,
    });

    private static readonly Dictionary<Texture, Material> SpriteMaterials = new(ReferenceEqualityComparer.Instance);

    /// <summary>Calls <paramref name="draw"/> for each visible particle with its world matrix, material and colour.</summary>
    public static void Paint(Engine engine, ViewProjection view, Quaternion cameraRotation, Action<Mesh, Matrix4x4, Material, Rgba> draw)
    {
        var quad = Primitives.Quad();
        var facing = Matrix4x4.CreateFromQuaternion(cameraRotation);
        foreach (var emitter in engine.Effects.Emitters.Items)
        {
            if (!emitter.IsActiveAndEnabled || emitter.Particles.Count == 0)
                continue;
            var material = emitter.Sprite is null ? Dot.Value : SpriteMaterial(emitter.Sprite);
            foreach (var particle in emitter.Particles)
            {
                if (particle.Size <= 0f || particle.Color.A <= 0.01f || !view.Sees(particle.Position, particle.Size))
                    continue;
                var world = Matrix4x4.CreateScale(particle.Size) * facing * Matrix4x4.CreateTranslation(particle.Position);
                draw(quad, world, material, particle.Color);
            }
        }
    }

    private static Material SpriteMaterial(Texture sprite)
    {
        if (!SpriteMaterials.TryGetValue(sprite, out var material))
        {
            material = new Material("particle sprite", Rgba.White) { MainTexture = sprite, Unlit = true, Transparent = true };
            SpriteMaterials[sprite] = material;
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
            return Rgba.White.WithAlpha(alpha * alpha * (3f - 2f * alpha));
        });
        return texture;
    }
}
