using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>What one sky preset's faces show: a gradient from the horizon to the zenith, a glow about the sun, clouds and stars.</summary>
public sealed record SkyPaint(Rgba Zenith, Rgba Horizon, Rgba Ground)
{
    /// <summary>Colour and strength of the glow round <see cref="GlowDirection"/> (0 for none).</summary>
    public Rgba Glow { get; init; } = Rgba.White;

    public float GlowStrength { get; init; }

    /// <summary>Where the glow sits: towards the sun or its last light.</summary>
    public Vector3 GlowDirection { get; init; } = new(0f, 0.2f, 1f);

    /// <summary>How wide the glow spreads; higher is tighter.</summary>
    public float GlowTightness { get; init; } = 6f;

    public Rgba CloudLight { get; init; } = Rgba.White;

    public Rgba CloudShadow { get; init; } = new(0.8f, 0.84f, 0.9f);

    /// <summary>Share of the sky under cloud, 0-1.</summary>
    public float CloudCover { get; init; }

    /// <summary>Chance that a texel high in the sky is a star.</summary>
    public float StarDensity { get; init; }

    /// <summary>A round moon in the sky when set.</summary>
    public Vector3? Moon { get; init; }
}
