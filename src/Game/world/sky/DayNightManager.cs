using System.Collections;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Routines;

namespace Pawland.Game.World;

/// <summary>
/// Gives a scene a sky that follows the hour: blends the skybox, ambient, reflection and fog from one preset to
/// the next, colours and turns the sun, switches between sun and moon, and slowly turns the skybox.
/// </summary>
public sealed class DayNightManager : Component
{
    private static DayNightManager? instance;
    private readonly Dictionary<string, SkyboxPreset> presetsByName = new(StringComparer.Ordinal);
    private RoutineHandle? runningBlend;

    public SkyboxPreset[] skyboxPreset = [];
    public Light? sunLight;
    public Light? moonLight;

    /// <summary>The sun's colour over the day, 0 at midnight to 1 at the next.</summary>
    public ColorGradient directionalColor = new((0f, Rgba.White));

    /// <summary>Hour of the day, 0-24.</summary>
    public float hourOfDay = 10f;

    /// <summary>A sky blend lasts 20 / timeSpeed seconds.</summary>
    public float timeSpeed = 60f;

    public SkyType CurrentSkyType { get; private set; } = SkyType.NONE;

    /// <summary>Chooses the skybox turning speed (see <see cref="SkyHour.TurnSpeed"/>).</summary>
    public int RotationClass { get; private set; }

    public SkyboxPreset? CurrentPreset { get; private set; }

    public SkyboxPreset? PreviousPreset { get; private set; }

    /// <summary>The scene's own copy of its skybox, which this manager blends and turns.</summary>
    public Skybox SkyMaterial { get; private set; } = new();

    public float SkyboxRotation { get; private set; }

    /// <summary>True while a blend between presets runs.</summary>
    public bool IsBlending => runningBlend is { IsFinished: false };

    /// <summary>The scene's one manager, looked up once and kept while it lives.</summary>
    public static DayNightManager? GetInstance(Engine engine)
    {
        // read once: engines on other threads (tests side by side) may swap the field meanwhile
        var found = instance;
        if (found is null || found.IsDestroyed || found.Engine != engine)
            instance = found = engine.Objects.FindObjectOfType<DayNightManager>();
        return found;
    }

    /// <summary>Wraps the hour into the day and applies it at the end of this frame.</summary>
    public void ApplyHour()
    {
        hourOfDay %= 24f;
        StartRoutine(ApplyHourRoutine(hourOfDay / 24f));
    }

    public void SetSkyType(string name)
    {
        if (name != CurrentSkyType.ToString())
            TransitionToSky(name, 20f / timeSpeed);
    }

    public void TransitionToSky(string name, float seconds)
    {
        if (presetsByName.TryGetValue(name, out var preset))
            TransitionToPreset(preset, seconds);
        else
            Engine.Services.Log.Error($"The sky has no preset named '{name}'.");
    }

    /// <summary>Stops a running blend and blends from the present, possibly half-blended, look to <paramref name="preset"/>.</summary>
    public void TransitionToPreset(SkyboxPreset preset, float seconds)
    {
        if (preset.FogPreset is null)
        {
            Engine.Services.Log.Error($"The sky preset '{preset.Name}' has no fog and cannot be blended to.");
            return;
        }
        StopRoutine(runningBlend);
        runningBlend = StartRoutine(SkyTransitionRoutine(preset, seconds));
    }

    /// <summary>Blends back to the previous preset; false (with a warning) when there is none.</summary>
    public bool RevertSky(float seconds)
    {
        if (PreviousPreset is null || CurrentPreset is null)
        {
            Engine.Services.Log.Warn("The sky has no earlier preset to go back to.");
            return false;
        }
        TransitionToPreset(PreviousPreset, seconds);
        return true;
    }

    protected override void Awake()
    {
        var look = GameObject.Scene.Look;
        SkyMaterial = look.Skybox?.Clone() ?? new Skybox();
        look.Skybox = SkyMaterial;
        SkyboxRotation = SkyMaterial.Rotation;
        foreach (var preset in skyboxPreset)
            presetsByName[preset.Name] = preset;
        var captured = new SkyboxPreset("Captured");
        captured.CaptureCurrentSky(GameObject.Scene, Engine);
        CurrentPreset = captured;
    }

    protected override void Update()
    {
        SkyboxRotation += Engine.Time.DeltaTime * SkyHour.TurnSpeed(RotationClass) * 0.5f;
        if (SkyboxRotation > 360f)
            SkyboxRotation -= 360f;
        SkyMaterial.Rotation = SkyboxRotation;
    }

    private IEnumerator ApplyHourRoutine(float dayFraction)
    {
        yield return Wait.EndOfFrame;
        if (SkyHour.At(hourOfDay) is { } hour)
        {
            SetSkyType(hour.Sky.ToString());
            CurrentSkyType = hour.Sky;
            RotationClass = hour.RotationClass;
            if (sunLight is not null)
                sunLight.Enabled = hour.SunOn;
            if (moonLight is not null)
                moonLight.Enabled = !hour.SunOn;
        }
        if (sunLight is not null)
        {
            sunLight.Color = directionalColor.Evaluate(dayFraction);
            sunLight.Transform.LocalRotation = Rotation.Euler(dayFraction * 360f - 120f, 30f, 0f);
        }
    }

    private IEnumerator SkyTransitionRoutine(SkyboxPreset target, float seconds)
    {
        PreviousPreset = CurrentPreset;
        CurrentPreset = target;
        var look = GameObject.Scene.Look;
        float ambient = look.AmbientIntensity, reflection = look.ReflectionIntensity, blend = SkyMaterial.Blend;
        var fog = look.FogColor;
        var targetFog = target.FogPreset!.FogColor;
        SkyMaterial.Second = target.SidedSkyboxPreset;
        float progress = 0f;
        while (progress < 1f)
        {
            float step = Engine.Time.DeltaTime / seconds;
            progress = seconds > 0f && float.IsFinite(step) ? progress + step : 1f;
            float q = Math.Clamp(progress, 0f, 1f);
            look.AmbientIntensity = ambient + q * (target.LightningIntensityMultiplier - ambient);
            look.ReflectionIntensity = reflection + q * (target.ReflectionsIntensityMultiplier - reflection);
            look.FogColor = Rgba.Lerp(fog, targetFog, q);
            SkyMaterial.Blend = blend + q * (1f - blend);
            yield return null;
        }
        SkyMaterial.First = target.SidedSkyboxPreset;
        SkyMaterial.Blend = 0f;
    }
}
