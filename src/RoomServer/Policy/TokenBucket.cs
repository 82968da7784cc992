/*
 * Refills without a timer: each take first credits the time since the previous one, then spends a
 * whole token if there is one.
 */
namespace Pawland.RoomServer;

/// <summary>A rate limiter: holds up to <c>capacity</c> tokens, refilled evenly over <c>perSeconds</c>.</summary>
internal sealed class TokenBucket(int capacity, double perSeconds)
{
    private readonly double refillPerSecond = capacity / perSeconds;
    private double tokens = capacity;
    private double last = double.NaN;

    public bool TryTake(double now)
    {
        if (!double.IsNaN(last))
            tokens = Math.Min(capacity, tokens + ((now - last) * refillPerSecond));
        // Moves on even when refused, since the fraction stays in tokens: at 10 per 10 s, an empty
        // bucket refuses at 0.5 s and grants at 1 s.
        last = now;
        if (tokens < 1)
            return false;
        tokens -= 1;
        return true;
    }

    public static TokenBucket From(RateLimit rate) => new(rate.Count, rate.PerSeconds);
}
