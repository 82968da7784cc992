/*
 * Reads the device's local time afresh on each call, keeping no state.
 */
namespace Pawland.Platform.Timing;

public sealed class SystemClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}
