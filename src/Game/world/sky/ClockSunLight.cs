using System.Collections;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Routines;

namespace Pawland.Game.World;

/// <summary>
/// The simple day-night driver for a scene lit by one sun and no sky presets: a day fraction that starts from
/// the device clock and runs on with the frame time turns the sun and sets its strength, and every change of
/// period sets the fog colour and switches the night lights. With the day-night setting off the sun holds a
/// fixed daytime angle.
/// </summary>
public sealed class ClockSunLight : Component
{
    public const float FirstWait = 1f;
    public const float UpdateInterval = 5f;

    public static readonly Rgba NightFog = new(0.0588f, 0.0588f, 0.0588f, 1f);
    public static readonly Rgba TwilightFog = new(0.2745f, 0.2745f, 0.1765f, 1f);
    public static readonly Rgba DayFog = new(0.498f, 0.749f, 0.8745f, 1f);

    public Manager_Settings? settings;
    public int dayCount;
    public string period = "";
    public Light? sunLight;

    /// <summary>Seconds in one day of the scene; 0 or less is refused.</summary>
    public float dayLength = 86400f;

    public float dayFraction;
    public float speed = 1f;
    public float baseIntensity;
    public Light[] nightLights = [];

    /// <summary>
    /// The sun's share of its base intensity at day fraction t: none until 0.23, rising to full by 0.25, full
    /// until 0.821, then none.
    /// </summary>
    public static float IntensityFactor(float t)
    {
        if (t <= 0.23f)
            return 0f;
        if (t <= 0.25f)
            return (t - 0.23f) * 50f;
        return t < 0.821f ? 1f : 0f;
    }

    /// <summary>The period of day fraction t, or null exactly on a boundary (where nothing changes).</summary>
    public static (string Name, Rgba Fog, bool Lights)? PeriodAt(float t)
    {
        if (t < 0.275f || t > 1f)
            return ("early night", NightFog, true);
        if (t > 0.275f && t < 0.33f)
            return ("dawn", TwilightFog, true);
        if (t > 0.33f && t < 0.4f)
            return ("morning", DayFog, false);
        if (t > 0.4f && t < 0.5f)
            return ("forenoon", DayFog, false);
        if (t > 0.5f && t < 0.8f)
            return ("afternoon", DayFog, false);
        if (t > 0.8f && t < 0.87f)
            return ("dusk", TwilightFog, false);
        if (t > 0.87f && t < 1f)
            return ("late night", NightFog, true);
        return null;
    }

    protected override void Start()
    {
        if (!(dayLength > 0f) || !float.IsFinite(dayLength))
        {
            // a day of no length has no fractions: leave the light as the scene set it
            Engine.Services.Log.Warn($"{this}: a day length of {dayLength} s is refused; the sun stays as it is.");
            Enabled = false;
            return;
        }
        settings ??= FindSettings();
        baseIntensity = sunLight?.Intensity ?? 1f;
        dayFraction = (float)(Engine.Time.Clock.Now.TimeOfDay.TotalSeconds / dayLength);
        StartRoutine(UpdateRoutine());
    }

    protected override void Update()
    {
        dayFraction += Engine.Time.DeltaTime / dayLength * speed;
        if (dayFraction >= 1f)
        {
            dayFraction = 0f;
            dayCount++;
        }
    }

    private Manager_Settings? FindSettings() => Engine.Objects.FindWithTag(GameTags.Settings)?.GetComponent<Manager_Settings>();

    private IEnumerator UpdateRoutine()
    {
        float wait = FirstWait;
        while (true)
        {
            yield return Wait.Seconds(wait);
            wait = UpdateInterval;
            if (settings is null)
            {
                settings = FindSettings();
                continue;
            }
            if (Manager_Settings.IsOn(settings.dayNightSetting, false))
            {
                SetSun(dayFraction);
                SetFogAndLights(dayFraction);
            }
            else if (sunLight is not null)
            {
                sunLight.Intensity = 1f;
                sunLight.Transform.LocalRotation = Rotation.Euler(50f, -30f, 0f);
            }
        }
    }

    private void SetSun(float t)
    {
        if (sunLight is null)
            return;
        sunLight.Transform.LocalRotation = Rotation.Euler(t * 360f - 110f, -30f, 0f);
        sunLight.Intensity = baseIntensity * IntensityFactor(t);
    }

    private void SetFogAndLights(float t)
    {
        if (PeriodAt(t) is not { } now || now.Name == period)
            return;
        period = now.Name;
        GameObject.Scene.Look.FogColor = now.Fog;
        foreach (var light in nightLights)
        {
            if (light is null || light.IsDestroyed)
                continue;
            if (now.Lights && !light.IsActiveAndEnabled)
                light.Enabled = true;
            else if (!now.Lights && light.IsActiveAndEnabled)
                light.Enabled = false;
        }
    }
}
