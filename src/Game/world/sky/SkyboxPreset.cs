using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.World;

/// <summary>One look of the sky: six faces, fog, sun, and the ambient and reflection strengths.</summary>
public sealed class SkyboxPreset
{
    /// <summary>The object whose light <see cref="CaptureCurrentSky"/> takes as the sun.</summary>
    public const string SunObjectName = "Sun";

    public SkyboxPreset(string name)
    {
        Name = name;
    }

    /// <summary>Looked up by this name: "Morning", "Day", "Sunset", "Evening" or "Night".</summary>
    public string Name { get; }

    public SkyboxFaces SidedSkyboxPreset { get; set; } = SkyboxFaces.None;

    public FogPreset? FogPreset { get; set; }

    public SunPreset? SunPreset { get; set; }

    /// <summary>The ambient light's intensity.</summary>
    public float LightningIntensityMultiplier { get; set; } = 1f;

    public float ReflectionsIntensityMultiplier { get; set; } = 1f;

    /// <summary>
    /// Fills the preset from what the scene shows now: its ambient and reflection strengths, its fog, the
    /// sun object's light and the first face set of its skybox. A failure is logged and leaves the preset as
    /// far as it got.
    /// </summary>
    public void CaptureCurrentSky(Scene scene, Engine engine)
    {
        try
        {
            var look = scene.Look;
            LightningIntensityMultiplier = look.AmbientIntensity;
            ReflectionsIntensityMultiplier = look.ReflectionIntensity;
            if (look.FogEnabled)
                FogPreset = new FogPreset(look.FogRange.X, look.FogRange.Y, look.FogColor);
            if (engine.Objects.Find(SunObjectName)?.GetComponent<Light>() is { } sun)
                SunPreset = new SunPreset(sun.Intensity, sun.Color);
            if (look.Skybox is { } skybox)
                SidedSkyboxPreset = skybox.First;
        }
        catch (Exception error)
        {
            engine.Services.Log.Error($"The sky of {scene.Name} could not be captured: {error.Message}");
        }
    }
}
