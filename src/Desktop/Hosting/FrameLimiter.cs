using System.Diagnostics;

namespace Pawland.Desktop.Hosting;

/// <summary>
/// Holds each frame to the target rate by waiting after it, and says how long it waited, so that the wait is
/// timed apart from presenting (the window library's own limiter hides it inside the buffer swap). It sleeps
/// for the most of the wait and yields the processor for the last part, rather than spinning on it.
/// </summary>
internal sealed class FrameLimiter
{
    private static readonly long SleepMargin = Stopwatch.Frequency * 3 / 2000;
    private long due;

    /// <summary>Waits until the frame's slot at <paramref name="framesPerSecond"/> is over (0: no cap); returns the milliseconds waited.</summary>
    public double Wait(int framesPerSecond)
    {
        long now = Stopwatch.GetTimestamp();
        if (framesPerSecond <= 0)
        {
            due = 0;
            return 0;
        }
        long period = Stopwatch.Frequency / framesPerSecond;
        // a frame that ran past its slot starts the next slot now, so the ones after it are not rushed to catch up
        if (due == 0 || now >= due)
        {
            due = now + period;
            return 0;
        }
        long start = now;
        while (now < due)
        {
            if (due - now > SleepMargin)
                Thread.Sleep(1);
            else
                Thread.Yield();
            now = Stopwatch.GetTimestamp();
        }
        due += period;
        return Stopwatch.GetElapsedTime(start, now).TotalMilliseconds;
    }
}
