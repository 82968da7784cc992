using System.Numerics;

namespace Pawland.Platform.Rendering;

/// <summary>A scene's sky, fog and ambient light, read by the renderer every frame.</summary>
public sealed class SceneLook
{
    /// <summary>Sky colour at the top of the screen.</summary>
    public Rgba SkyTop { get; set; } = Rgba.Hex("#7ec8f0");

    /// <summary>Sky colour at the horizon.</summary>
    public Rgba SkyHorizon { get; set; } = Rgba.Hex("#dff3ff");

    /// <summary>Multiplies the sky (the day-night presets tint it).</summary>
    public Rgba SkyTint { get; set; } = Rgba.White;

    public Rgba Ambient { get; set; } = new(0.45f, 0.5f, 0.6f);

    /// <summary>Multiplies <see cref="Ambient"/> (the day-night sky dims it at night).</summary>
    public float AmbientIntensity { get; set; } = 1f;

    /// <summary>Strength of reflected sky light; kept with the sky presets, for surfaces that reflect.</summary>
    public float ReflectionIntensity { get; set; } = 1f;

    /// <summary>A cube sky drawn behind the world instead of the two-colour gradient; null for the gradient.</summary>
    public Skybox? Skybox { get; set; }

    public bool FogEnabled { get; set; } = true;

    public Rgba FogColor { get; set; } = Rgba.Hex("#dff3ff");

    /// <summary>Distances in metres where fog starts and where it is complete.</summary>
    public Vector2 FogRange { get; set; } = new(40f, 160f);
}
