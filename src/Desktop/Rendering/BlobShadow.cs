using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Desktop.Rendering;

/// <summary>A soft dark disc on the ground under a caster: smaller and fainter the higher the caster is.</summary>
internal static class BlobShadow
{
    private const float Darkness = 0.38f;
    private const float FadeHeight = 4f;
    private const float Lift = 0.02f;

    public static readonly Texture Falloff = MakeFalloff();

    public static readonly Material Material = new("blob shadow", Rgba.Black)
    {
        MainTexture = Falloff,
        Unlit = true,
        Transparent = true,
    };

    /// <summary>Where the disc lies and how dark it is. The ground is y = 0 unless the caster reaches below it.</summary>
    public static (Matrix4x4 World, float Alpha) Place(BoundingBox caster)
    {
        float ground = MathF.Min(0f, caster.Min.Y);
        float height = MathF.Max(0f, caster.Min.Y - ground);
        float lift = Math.Clamp(height / FadeHeight, 0f, 1f);
        float diameter = MathF.Max(0.1f, MathF.Max(caster.Size.X, caster.Size.Z) * 0.95f * (1f - 0.3f * lift));
        var center = caster.Center;
        var world = Matrix4x4.CreateScale(diameter, 1f, diameter) * Matrix4x4.CreateTranslation(center.X, ground + Lift, center.Z);
        return (world, Darkness * (1f - 0.75f * lift));
    }

    private static Texture MakeFalloff()
    {
        const int size = 64;
        var texture = new Texture("blob shadow", size, size) { Repeat = false };
        texture.Fill((x, y) =>
        {
            float dx = (x + 0.5f) / size * 2f - 1f;
            float dy = (y + 0.5f) / size * 2f - 1f;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            float a = Math.Clamp(1f - r, 0f, 1f);
            return new Rgba(1, 1, 1, a * a * (3f - 2f * a));
        });
        return texture;
    }
}
