/*
 * Runs the home sky in a bare scene and checks what the hour and the day-night setting do to it.
 * SkyBed sets the host clock and the setting, then enables the light switcher; each test moves
 * time on by seconds or frames and reads the sky type, lights, lamps, fog and skybox material.
 * Time has to be run before a check, since the sky changes over frames and the clock is read by a
 * routine.
 */
using System.Numerics;
using Pawland.Game.World;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Tests.World;

public class DayNightTests
{
    /// <summary>
    /// The two night rows differ in turning class: 4 before 8:00 but 2 from 21:00, so the class
    /// can't be derived from the sky type alone.
    /// </summary>
    public static TheoryData<int, int, SkyType, int, bool> ClockHours => new()
    {
        { 7, 59, SkyType.Night, 4, true },
        { 8, 0, SkyType.Morning, 0, false },
        { 12, 30, SkyType.Day, 1, false },
        { 17, 0, SkyType.Sunset, 2, false },
        { 20, 59, SkyType.Evening, 3, false },
        { 21, 0, SkyType.Night, 2, true },
    };

    [Theory]
    [MemberData(nameof(ClockHours))]
    public void With_the_setting_on_the_clock_chooses_sky_turning_lights_and_lamps(int hour, int minute, SkyType sky, int rotationClass, bool night)
    {
        // The 40 seconds are left out of the expected angle below; they are worth about 0.17
        // degrees of sun, well inside the tolerance.
        using var bed = new SkyBed(dayNight: true, new DateTime(2026, 6, 15, hour, minute, 40));
        // Half a second outlasts a blend of a third of a second, so the checks below see a settled
        // sky.
        bed.Seconds(0.5f);

        Assert.Equal(sky, bed.Manager.CurrentSkyType);
        Assert.Equal(rotationClass, bed.Manager.RotationClass);
        Assert.Equal(!night, bed.Parts.Sun.Enabled);
        Assert.Equal(night, bed.Parts.Moon.Enabled);
        Assert.Equal(night, bed.Parts.NightLights.ActiveSelf);
        Assert.Equal(SkyPresets.FogColors[(int)sky].ToPacked(), bed.Engine.Scenes.Active.Look.FogColor.ToPacked());
        Assert.Same(bed.Manager.CurrentPreset!.SidedSkyboxPreset, bed.Manager.SkyMaterial.First);
        // At 12:30 this is 750 / 60 / 24 = 0.5208 of a day, which puts the sun at 187.5 - 120 =
        // 67.5 degrees.
        float fraction = (hour * 60 + minute) / 60f / 24f;
        var expected = Rotation.Euler(fraction * 360f - 120f, 30f, 0f);
        // A quaternion and its negative are the same turn, hence the absolute value; 0.9999 allows
        // about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, bed.Parts.Sun.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void With_the_setting_off_the_sky_is_day_at_noon_and_the_night_light_is_off()
    {
        // At 23:00 the clock would give night, so a day sky can only come from the setting.
        using var bed = new SkyBed(dayNight: false, new DateTime(2026, 6, 15, 23, 0, 0));
        bed.Seconds(0.5f);

        Assert.Equal(SkyType.Day, bed.Manager.CurrentSkyType);
        Assert.Equal(12f, bed.Manager.hourOfDay);
        // The switcher keeps its own hour, 10, apart from the manager's 12; both lie in the day
        // period.
        Assert.Equal(10f, bed.Parts.Switcher.hour);
        Assert.False(bed.Parts.NightLights.ActiveSelf);
        Assert.True(bed.Parts.Sun.Enabled);
        Assert.False(bed.Parts.Switcher.followsClock);
    }

    [Fact]
    public void A_blend_lasts_a_third_of_a_second_and_ends_with_the_faces_in_the_first_set()
    {
        using var bed = new SkyBed(dayNight: false);
        bed.Seconds(0.5f);
        var look = bed.Engine.Scenes.Active.Look;

        bed.Manager.SetSkyType("Night");
        // At 60 frames a second the blend takes 20 frames: 10 reach its middle, and the 11 further
        // on pass its end.
        bed.Bed.Host.RunFrames(10);
        Assert.True(bed.Manager.IsBlending);
        Assert.InRange(bed.Manager.SkyMaterial.Blend, 0.4f, 0.6f);
        // The low bound is night (4) and the high bound day (1), the two ends the ambient light
        // moves between.
        Assert.InRange(look.AmbientIntensity, SkyPresets.Ambient[4], SkyPresets.Ambient[1]);
        bed.Bed.Host.RunFrames(11);

        Assert.False(bed.Manager.IsBlending);
        // The weight is back at 0 because the new faces have moved to the first set, which leaves
        // the second free for the next blend.
        Assert.Equal(0f, bed.Manager.SkyMaterial.Blend);
        Assert.Equal(SkyPresets.FogColors[4].ToPacked(), look.FogColor.ToPacked());
        Assert.Equal(SkyPresets.Ambient[4], look.AmbientIntensity, 1e-5f);
        Assert.Same(bed.Manager.CurrentPreset!.SidedSkyboxPreset, bed.Manager.SkyMaterial.First);
        Assert.Equal("Night", bed.Manager.CurrentPreset.Name);

        // Reverting goes back to the sky before the last change, here day; with 0 as the argument
        // two frames are enough.
        Assert.True(bed.Manager.RevertSky(0f));
        bed.Bed.Host.RunFrames(2);
        Assert.Equal("Day", bed.Manager.CurrentPreset.Name);
    }

    [Fact]
    public void Applying_the_same_sky_type_again_starts_no_blend()
    {
        using var bed = new SkyBed(dayNight: false);
        bed.Seconds(0.5f);
        Assert.Equal(SkyType.Day, bed.Manager.CurrentSkyType);

        // 15:00 is still in the day period, which runs from 10 up to 17, so a new hour alone must
        // not start a blend.
        bed.Manager.hourOfDay = 15f;
        bed.Manager.ApplyHour();
        bed.Bed.Host.RunFrames(1);
        Assert.False(bed.Manager.IsBlending);
        bed.Manager.SetSkyType("Day");
        Assert.False(bed.Manager.IsBlending);
    }

    [Fact]
    public void Switching_the_setting_on_twice_runs_one_clock_routine()
    {
        using var bed = new SkyBed(dayNight: true, new DateTime(2026, 6, 15, 9, 55, 0));
        bed.Seconds(0.5f);
        // The count already includes the clock routine that the setting started, so it must stay
        // equal after two more calls.
        int routines = bed.Engine.Routines.Count;

        bed.Parts.Switcher.ApplyDayNightSetting();
        bed.Parts.Switcher.ApplyDayNightSetting();
        Assert.Equal(routines, bed.Engine.Routines.Count);
        Assert.True(bed.Parts.Switcher.followsClock);

        // the clock is read again every ten minutes
        bed.Bed.Host.Clock.Now = new DateTime(2026, 6, 15, 10, 5, 0);
        // The routine reads the clock within this half second, so it sees 10:05 although the clock
        // was moved after the calls; 9:55 would still be morning.
        bed.Seconds(0.5f);
        Assert.Equal(SkyType.Day, bed.Manager.CurrentSkyType);
        bed.Bed.Host.Clock.Now = new DateTime(2026, 6, 15, 21, 30, 0);
        // With the half second above this ends 4.5 seconds short of the interval, so 21:30 has not
        // been read yet; the next 10 seconds cross it.
        bed.Seconds(ClockLightSwitcher.ClockInterval - 5f);
        Assert.Equal(SkyType.Day, bed.Manager.CurrentSkyType);
        bed.Seconds(10f);
        Assert.Equal(SkyType.Night, bed.Manager.CurrentSkyType);
        Assert.True(bed.Parts.NightLights.ActiveSelf);

        // The clock still says night here, so day and dark lamps show that switching off overrides
        // the last reading.
        bed.Settings.dayNightSetting = Pawland.Game.Core.Manager_Settings.Off;
        bed.Parts.Switcher.ApplyDayNightSetting();
        bed.Seconds(0.5f);
        Assert.False(bed.Parts.Switcher.followsClock);
        Assert.False(bed.Parts.NightLights.ActiveSelf);
        Assert.Equal(SkyType.Day, bed.Manager.CurrentSkyType);
    }

    [Fact]
    public void The_skybox_turns_by_its_class_speed()
    {
        using var bed = new SkyBed(dayNight: true, new DateTime(2026, 6, 15, 3, 0, 0));
        bed.Seconds(0.5f);
        float start = bed.Manager.SkyMaterial.Rotation;
        bed.Seconds(10f);
        // 3:00 is class 4 with speed 0.1, so ten seconds add 10 * 0.1 * 0.5 = 0.5 to the rotation.
        Assert.Equal(start + 10f * 0.1f * 0.5f, bed.Manager.SkyMaterial.Rotation, 0.01f);
    }
}
