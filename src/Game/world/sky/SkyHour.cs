namespace Pawland.Game.World;

/// <summary>What an hour of the day shows: its sky, how fast the sky turns (class 0-4), and whether the sun or the moon shines.</summary>
public readonly record struct SkyHour(SkyType Sky, int RotationClass, bool SunOn)
{
    /// <summary>
    /// The hour table: night before 8 (slowest turning) and from 21 (class 2), morning 8-10, day 10-17,
    /// sunset 17-19, evening 19-21, each from its first hour on. A negative or unreadable hour has none.
    /// </summary>
    public static SkyHour? At(float hour)
    {
        if (!(hour >= 0f))
            return null;
        if (hour < 8f)
            return new SkyHour(SkyType.Night, 4, false);
        if (hour < 10f)
            return new SkyHour(SkyType.Morning, 0, true);
        if (hour < 17f)
            return new SkyHour(SkyType.Day, 1, true);
        if (hour < 19f)
            return new SkyHour(SkyType.Sunset, 2, true);
        if (hour < 21f)
            return new SkyHour(SkyType.Evening, 3, true);
        return new SkyHour(SkyType.Night, 2, false);
    }

    /// <summary>The period of an hour by the same bounds; <see cref="SkyType.NONE"/> for a negative hour.</summary>
    public static SkyType PeriodAt(float hour) => At(hour)?.Sky ?? SkyType.NONE;

    /// <summary>Degrees per second of skybox turning, before the fixed half: classes 0 and 1 turn fastest, others not at all.</summary>
    public static float TurnSpeed(int rotationClass) => rotationClass switch
    {
        0 or 1 => 0.4f,
        2 => 0.3f,
        3 => 0.2f,
        4 => 0.1f,
        _ => 0f,
    };
}
