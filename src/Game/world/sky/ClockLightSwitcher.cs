using System.Collections;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;

namespace Pawland.Game.World;

/// <summary>
/// Drives the day-night sky from the device clock while the day-night setting is on (at once, then every
/// 600 s), or fixes it at noon while it is off; switches the night light on in the night period.
/// </summary>
public sealed class ClockLightSwitcher : Component
{
    /// <summary>Seconds between readings of the clock.</summary>
    public const float ClockInterval = 600f;

    public Manager_Settings? settings;
    public DayNightManager? dayNightManager;

    /// <summary>Turned on in the night period and off in every other (the lamps' lights).</summary>
    public GameObject? nightLight;

    public float hour = 12f;

    /// <summary>The period as last switched; <see cref="SkyType.NONE"/> before the first.</summary>
    public SkyType period = SkyType.NONE;

    private RoutineHandle? clockRoutine;

    /// <summary>True while the sky follows the device clock.</summary>
    public bool followsClock => clockRoutine is { IsFinished: false };

    /// <summary>Reads the day-night setting again (after the settings screen changed it).</summary>
    public void ApplyDayNightSetting()
    {
        settings ??= FindSettings();
        // one clock routine at a time, however often the setting is switched on
        StopRoutine(clockRoutine);
        clockRoutine = null;
        if (DayNightOn())
        {
            clockRoutine = StartRoutine(ClockRoutine(0.1f));
            return;
        }
        FixNoon();
        nightLight?.SetActive(false);
    }

    protected override void Start()
    {
        settings ??= FindSettings();
        if (DayNightOn())
            clockRoutine = StartRoutine(ClockRoutine(0.1f));
        else
            FixNoon();
    }

    private bool DayNightOn() => settings is not null && Manager_Settings.IsOn(settings.dayNightSetting, false);

    private Manager_Settings? FindSettings() => Engine.Objects.FindWithTag(GameTags.Settings)?.GetComponent<Manager_Settings>();

    private void FixNoon()
    {
        hour = 10f;
        if (dayNightManager is not null)
        {
            dayNightManager.hourOfDay = 12f;
            dayNightManager.ApplyHour();
        }
        period = SkyType.NONE;
        SwitchNightLight();
    }

    private IEnumerator ClockRoutine(float wait)
    {
        while (true)
        {
            yield return Wait.Seconds(wait);
            var now = Engine.Time.Clock.Now;
            // whole minutes, so 7:59:59 is still 7:59 and not rounded up to 8:00
            hour = MathHelper.RoundToDecimals((now.Hour * 60 + now.Minute) / 60f, 3);
            if (dayNightManager is not null)
            {
                dayNightManager.hourOfDay = hour;
                dayNightManager.ApplyHour();
            }
            SwitchNightLight();
            wait = ClockInterval;
        }
    }

    private void SwitchNightLight()
    {
        var now = SkyHour.PeriodAt(hour);
        if (now == period)
            return;
        period = now;
        nightLight?.SetActive(now == SkyType.Night);
    }
}
