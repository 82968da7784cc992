/*
 * Feeds LogLimiter made-up times, so a ten-second window plays out without any real waiting.
 */
namespace Pawland.RoomServer.Tests;

public sealed class LogLimiterTests
{
    [Fact]
    public void A_flood_of_one_kind_writes_its_first_lines_then_one_summary_per_window_and_other_kinds_pass()
    {
        var lines = new List<string>();
        var limiter = new LogLimiter(lines.Add, linesPerWindow: 3, windowSeconds: 10);
        // The last of these calls is stamped 9.9999, still inside the first window: 3 lines pass
        // and 99997 are only counted.
        for (int i = 0; i < 100_000; i++)
            limiter.Write("join", $"join {i}", now: i * 0.0001);
        limiter.Write("kick", "kick 1", now: 9);
        limiter.Flush(now: 9.5);
        int beforeWindowEnds = lines.Count;
        limiter.Flush(now: 10.5);
        limiter.Flush(now: 11);

        Assert.Equal(4, beforeWindowEnds);
        Assert.Equal(["join 0", "join 1", "join 2", "kick 1", "(99997 more 'join' lines in the last 10 s not shown)"], lines);
    }
}
