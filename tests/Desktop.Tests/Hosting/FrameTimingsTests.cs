/*
 * Pins FrameTimings.Percentile to the nearest-rank rule, which picks an existing frame time rather
 * than interpolating, and to NaN for an empty list.
 */
using Pawland.Desktop.Hosting;

namespace Pawland.Desktop.Tests.Hosting;

public class FrameTimingsTests
{
    [Theory]
    [InlineData(100, 0.50, 50)]
    [InlineData(100, 0.99, 99)]
    [InlineData(100, 1.00, 100)]
    [InlineData(10, 0.99, 10)]
    [InlineData(1, 0.50, 1)]
    public void Percentile_IsTheNearestRank(int count, double fraction, double expected)
    {
        // Each value equals its rank: 0.99 of 10 frames is 9.9, rounded up to rank 10.
        var sorted = Enumerable.Range(1, count).Select(i => (double)i).ToList();

        Assert.Equal(expected, FrameTimings.Percentile(sorted, fraction));
    }

    [Fact]
    public void Percentile_OfNoFrames_IsNotANumber()
    {
        Assert.True(double.IsNaN(FrameTimings.Percentile(new List<double>(), 0.99)));
    }
}
