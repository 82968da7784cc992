/*
 * Holds a colour as four floats and converts it from hex text and to the packed pixels that
 * Texture stores. Arithmetic does not clamp channels, so values above 1 survive until ToPacked
 * limits them.
 */
using System.Globalization;

namespace Pawland.Platform.Rendering;

/// <summary>A colour with straight alpha, each channel 0-1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var text = hex.TrimStart('#');
        if (text.Length is not (6 or 8))
            throw new FormatException($"'{hex}' is not a #rrggbb colour.");
        // Reads two digits as one byte: "7e" is 126, giving about 0.494. Other characters raise a
        // FormatException.
        float Channel(int at) => int.Parse(text.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Rgba(Channel(0), Channel(2), Channel(4), text.Length == 8 ? Channel(6) : 1f);
    }

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public Rgba Scale(float factor) => new(R * factor, G * factor, B * factor, A);

    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Red takes the lowest byte: (1, 0.5, 0, 1) packs to 0xFF0080FF, as 127.5 rounds to 128.
    /// </summary>
    public uint ToPacked() =>
        (uint)(Byte(R) | (Byte(G) << 8) | (Byte(B) << 16) | (Byte(A) << 24));

    private static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
