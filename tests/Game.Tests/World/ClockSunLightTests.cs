/*
 * Checks how the time of day drives the sun's strength and angle, the fog and the night lamps. Two
 * theories test the static functions for strength and period by themselves; the rest run the
 * component in a loaded scene through the nested Bed. Bed builds the light switched off, so a test
 * can set fog, lamps and day length first, then call Start and Run. The host's clock decides the
 * hour at which the light begins.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Tests.World;

public class ClockSunLightTests
{
    /// <summary>
    /// Between 0.23 and 0.25 the factor rises in a straight line: 0.24 gives (0.24 - 0.23) / 0.02 =
    /// 0.5. The evening has no such ramp, for the factor goes from 1 at 0.8209 to 0 at 0.821.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.23f, 0f)]
    [InlineData(0.24f, 0.5f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.8209f, 1f)]
    [InlineData(0.821f, 0f)]
    [InlineData(0.95f, 0f)]
    public void The_sun_rises_from_0_23_to_0_25_and_is_gone_from_0_821(float t, float factor) =>
        Assert.Equal(factor, ClockSunLight.IntensityFactor(t), 1e-4f);

    /// <summary>
    /// A null period means that the time lies exactly on a boundary and belongs to neither side. A
    /// time of 1 is such a boundary, while 1.02, past the end of the day, already counts as early
    /// night.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "early night")]
    [InlineData(1.02f, "early night")]
    [InlineData(0.3f, "dawn")]
    [InlineData(0.35f, "morning")]
    [InlineData(0.45f, "forenoon")]
    [InlineData(0.6f, "afternoon")]
    [InlineData(0.85f, "dusk")]
    [InlineData(0.9f, "late night")]
    [InlineData(0.275f, null)]
    [InlineData(0.33f, null)]
    [InlineData(0.4f, null)]
    [InlineData(0.5f, null)]
    [InlineData(0.8f, null)]
    [InlineData(0.87f, null)]
    [InlineData(1f, null)]
    public void Periods_and_their_exact_boundaries_where_nothing_changes(float t, string? period) =>
        Assert.Equal(period, ClockSunLight.PeriodAt(t)?.Name);

    [Fact]
    public void At_0_24_the_sun_shines_at_half_strength_in_the_early_night_with_the_lamps_on()
    {
        // 5:45:36 is 20736 seconds after midnight, and 20736 / 86400 is exactly 0.24.
        using var bed = new Bed(dayNight: true, new DateTime(2026, 6, 15, 5, 45, 36));
        var lamp = bed.Lamp(enabled: false);
        bed.Start();
        bed.Run(1.1f);

        // half of the base intensity of 2
        Assert.Equal(1f, bed.Sun.Intensity, 0.01f);
        Assert.Equal(ClockSunLight.NightFog, bed.Look.FogColor);
        Assert.True(lamp.Enabled);
        // The pitch is 0.24 * 360 - 110 = -23.6 degrees, so the sun is still below the horizon.
        var expected = Rotation.Euler(0.24f * 360f - 110f, -30f, 0f);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, bed.Sun.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void Only_a_change_of_period_sets_fog_and_lamps_and_late_night_to_early_night_is_a_change()
    {
        using var bed = new Bed(dayNight: true, new DateTime(2026, 6, 15, 23, 0, 0));
        var lamp = bed.Lamp(enabled: true);
        bed.Start();
        bed.Run(1.1f);
        // 23:00 is about 0.958 of the day. The period has to be set before the fog is changed
        // below, or its first setting would overwrite the change.
        Assert.Equal("late night", bed.Light.period);

        // something else changed the fog: the same period leaves it
        bed.Look.FogColor = Rgba.White;
        lamp.Enabled = false;
        bed.Run(5f);
        Assert.Equal(Rgba.White, bed.Look.FogColor);
        Assert.False(lamp.Enabled);

        // past midnight: the new period applies the same fog and lamps again, once
        bed.Light.dayFraction = 0.99999f;
        // The fraction is put just short of 1 so that the run crosses midnight, which also has to
        // raise the day count.
        bed.Run(5f);
        Assert.Equal("early night", bed.Light.period);
        Assert.Equal(1, bed.Light.dayCount);
        Assert.Equal(ClockSunLight.NightFog, bed.Look.FogColor);
        Assert.True(lamp.Enabled);
    }

    [Fact]
    public void With_the_setting_off_the_sun_holds_its_daytime_angle_and_fog_and_lamps_keep_their_state()
    {
        using var bed = new Bed(dayNight: false, new DateTime(2026, 6, 15, 2, 0, 0));
        var lamp = bed.Lamp(enabled: false);
        bed.Look.FogColor = Rgba.White;
        bed.Start();
        bed.Run(6.2f);

        // At two in the morning the clock would leave the sun dark, so a strength of 1 shows that
        // the hour is ignored. It also differs from the 2 the sun was created with, so the
        // component must have set it.
        Assert.Equal(1f, bed.Sun.Intensity);
        Assert.True(MathF.Abs(Quaternion.Dot(Rotation.Euler(50f, -30f, 0f), bed.Sun.Transform.LocalRotation)) > 0.9999f);
        Assert.Equal(Rgba.White, bed.Look.FogColor);
        Assert.False(lamp.Enabled);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-60f)]
    public void A_day_length_of_0_or_less_is_refused_and_the_light_stays_as_set(float dayLength)
    {
        using var bed = new Bed(dayNight: true, new DateTime(2026, 6, 15, 12, 0, 0));
        // Set before Start, while the clock's object is still inactive, so the component meets the
        // bad length when it first wakes.
        bed.Light.dayLength = dayLength;
        bed.Start();
        bed.Run(6.2f);

        // The component switches itself off before touching anything: the fraction stays 0
        // although noon would be 0.5, and the sun keeps its first strength and rotation.
        Assert.False(bed.Light.Enabled);
        Assert.Equal(0f, bed.Light.dayFraction);
        Assert.Equal(2f, bed.Sun.Intensity);
        Assert.Equal(Quaternion.Identity, bed.Sun.Transform.LocalRotation);
    }

    /// <summary>
    /// Wraps the shared game bed with a sun, a settings object and a clock light. The order of use
    /// is constructor, then Lamp and any changes, then Start, then Run.
    /// </summary>
    private sealed class Bed : IDisposable
    {
        private readonly GameTestBed bed = new();
        private readonly List<Light> lamps = new();

        public Bed(bool dayNight, DateTime now)
        {
            // The hour is set before the scene loads and the light starts, so the light takes its
            // time from it.
            bed.Host.Clock.Now = now;
            bed.Load("Home");
            var holder = bed.Engine.CreateObject("Settings");
            // The settings object stays inactive for the whole test and serves only as a holder of
            // the day and night choice.
            holder.SetActive(false);
            var settings = holder.AddComponent(new Manager_Settings { dayNightSetting = dayNight ? Manager_Settings.On : Manager_Settings.Off });
            Sun = bed.Engine.CreateObject("Sun").AddComponent(new Light { Intensity = 2f });
            var obj = bed.Engine.CreateObject("Clock");
            // Inactive until Start, so the light does not run before the test has finished
            // preparing the scene.
            obj.SetActive(false);
            Light = obj.AddComponent(new ClockSunLight { settings = settings, sunLight = Sun });
        }

        public Light Sun { get; }

        public ClockSunLight Light { get; }

        public SceneLook Look => bed.Engine.Scenes.Active.Look;

        public Light Lamp(bool enabled)
        {
            var lamp = bed.Engine.CreateObject("Lamp").AddComponent(new Light { Kind = LightKind.Point, Enabled = enabled });
            lamps.Add(lamp);
            return lamp;
        }

        public void Start()
        {
            // The lamps are handed over as an array just before activation; a lamp made after
            // Start would not be among them.
            Light.nightLights = lamps.ToArray();
            Light.GameObject.SetActive(true);
        }

        public void Run(float seconds) => bed.Host.RunSeconds(seconds);

        public void Dispose() => bed.Dispose();
    }
}
