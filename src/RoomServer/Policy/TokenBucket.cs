namespace Pawland.RoomServer;

/// <summary>A rate limiter: holds up to <c>capacity</c> tokens, refilled evenly over <c>perSeconds</c>.</summary>
internal sealed class TokenBucket(int capacity, double perSeconds)
{
    private readonly double _refillPerSecond = capacity / perSeconds;
    private double _tokens = capacity;
    private double _last = double.NaN;

    public bool TryTake(double now)
    {
        if (!double.IsNaN(_last))
            _tokens = Math.Min(capacity, _tokens + ((now - _last) * _refillPerSecond));
        _last = now;
        if (_tokens < 1)
            return false;
        _tokens -= 1;
        return true;
    }

    public static TokenBucket From(RateLimit rate) => new(rate.Count, rate.PerSeconds);
}
