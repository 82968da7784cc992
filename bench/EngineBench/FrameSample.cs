using System.Diagnostics;
using Pawland.Platform.Hosting;

namespace Pawland.EngineBench;

/// <summary>Frames run one at a time and timed: the sorted times in microseconds and the bytes the main thread allocated.</summary>
internal readonly record struct FrameSample(double[] Times, long Allocated)
{
    public static FrameSample Run(HeadlessHost host, int frames)
    {
        var times = new double[frames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return new FrameSample(times, allocated);
    }

    public int Count => Times.Length;

    public double Mean => Times.Average();

    public double P50 => Times[Count / 2];

    public double P99 => Times[(int)(Count * 0.99)];

    public double AllocatedPerFrame => Allocated / (double)Count;
}
