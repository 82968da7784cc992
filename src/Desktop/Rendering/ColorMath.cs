/*
 * Extension methods repack or scale an Rgba's channels; only the byte form clamps, so the vectors
 * keep values above 1.
 */
using System.Numerics;
using Pawland.Platform.Rendering;
using Color = Raylib_cs.Color;

namespace Pawland.Desktop.Rendering;

/// <summary>Conversions from the engine's float colours to what the drawing calls take.</summary>
internal static class ColorMath
{
    public static Color ToColor(this Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 ToVector3(this Rgba c) => new(c.R, c.G, c.B);

    public static Vector4 ToVector4(this Rgba c) => new(c.R, c.G, c.B, c.A);

    public static Rgba MultiplyAlpha(this Rgba c, float alpha) => c with { A = c.A * alpha };

    /// <summary>
    /// Clamping first keeps the cast in range; 0.5 becomes 127.5, which rounds to the even 128.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
