namespace Pawland.Platform.Timing;

/// <summary>
/// A device clock that reads a chosen time of day when it is made and runs on in real time from there, so a
/// person can see the game at any hour (the desktop program's --clock flag).
/// </summary>
public sealed class StartedClock : IDeviceClock
{
    private readonly DateTime start;
    private readonly System.Diagnostics.Stopwatch running = System.Diagnostics.Stopwatch.StartNew();

    public StartedClock(TimeSpan timeOfDay, DateTime? today = null)
    {
        if (timeOfDay < TimeSpan.Zero || timeOfDay >= TimeSpan.FromDays(1))
            throw new ArgumentOutOfRangeException(nameof(timeOfDay), timeOfDay, "A time of day is from 00:00 to 23:59.");
        start = (today ?? DateTime.Now).Date + timeOfDay;
    }

    public DateTime Now => start + running.Elapsed;
}
