/*
 * Checks against the real clock that FrameLimiter.Wait holds a quick frame to its slot and returns
 * the milliseconds waited, and returns 0 for a late or uncapped frame.
 */
using System.Diagnostics;
using Pawland.Desktop.Hosting;

namespace Pawland.Desktop.Tests.Hosting;

public class FrameLimiterTests
{
    [Fact]
    public void Wait_HoldsAQuickFrame_ToItsSlot_AndSaysHowLong()
    {
        var limiter = new FrameLimiter();
        limiter.Wait(10);

        var clock = Stopwatch.StartNew();
        // The lower bound of 50 tolerates up to half the slot being lost between the calls.
        double waited = limiter.Wait(10);

        // the slot is 100 ms; what the machine took between the two calls comes off the wait
        Assert.InRange(waited, 50, clock.Elapsed.TotalMilliseconds + 1);
    }

    [Theory]
    [InlineData(10, 150)]
    [InlineData(0, 0)]
    public void Wait_DoesNotHold_ALateFrame_OrAnUncappedOne(int framesPerSecond, int workMs)
    {
        var limiter = new FrameLimiter();
        limiter.Wait(framesPerSecond);
        Thread.Sleep(workMs);

        // At 10 frames a second the slot is 100 ms, so 150 ms of work has already overrun it.
        Assert.Equal(0, limiter.Wait(framesPerSecond));
        Assert.Equal(0, limiter.Wait(0));
    }
}
