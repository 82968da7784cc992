namespace Pawland.Platform.Timing;

/// <summary>A device clock that tests set by hand.</summary>
public sealed class FixedClock(DateTime now) : IDeviceClock
{
    public DateTime Now { get; set; } = now;
}
