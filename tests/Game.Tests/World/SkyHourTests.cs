/*
 * Checks the table that turns an hour into a sky, a turning class and whether the sun is on, and
 * the speed of each class. SkyHour.At and SkyHour.PeriodAt are asked for the same hours, so they
 * have to agree.
 */
using Pawland.Game.World;

namespace Pawland.Game.Tests.World;

public class SkyHourTests
{
    /// <summary>
    /// Each period is tried at its first hour and just below the next one: 9.999 is still morning,
    /// 10 is day.
    /// </summary>
    [Theory]
    [InlineData(0f, SkyType.Night, 4, false)]
    [InlineData(7.999f, SkyType.Night, 4, false)]
    [InlineData(8f, SkyType.Morning, 0, true)]
    [InlineData(9.999f, SkyType.Morning, 0, true)]
    [InlineData(10f, SkyType.Day, 1, true)]
    [InlineData(16.999f, SkyType.Day, 1, true)]
    [InlineData(17f, SkyType.Sunset, 2, true)]
    [InlineData(18.999f, SkyType.Sunset, 2, true)]
    [InlineData(19f, SkyType.Evening, 3, true)]
    [InlineData(20.999f, SkyType.Evening, 3, true)]
    [InlineData(21f, SkyType.Night, 2, false)]
    [InlineData(23.999f, SkyType.Night, 2, false)]
    public void The_hour_table_starts_each_sky_on_its_first_hour(float hour, SkyType sky, int rotationClass, bool sun)
    {
        Assert.Equal(new SkyHour(sky, rotationClass, sun), SkyHour.At(hour));
        Assert.Equal(sky, SkyHour.PeriodAt(hour));
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void A_negative_hour_has_no_sky(float hour)
    {
        // NaN is covered too: every ordered comparison with it is false, so it must not fall
        // through to some period.
        Assert.Null(SkyHour.At(hour));
        Assert.Equal(SkyType.NONE, SkyHour.PeriodAt(hour));
    }

    [Theory]
    [InlineData(0, 0.4f)]
    [InlineData(1, 0.4f)]
    [InlineData(2, 0.3f)]
    [InlineData(3, 0.2f)]
    [InlineData(4, 0.1f)]
    [InlineData(5, 0f)]
    public void Turning_speeds_by_class(int rotationClass, float speed) => Assert.Equal(speed, SkyHour.TurnSpeed(rotationClass));
}
