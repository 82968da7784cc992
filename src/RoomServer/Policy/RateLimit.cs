namespace Pawland.RoomServer;

/// <summary>At most <see cref="Count"/> calls in any <see cref="PerSeconds"/> seconds (a token bucket of that size).</summary>
public sealed record RateLimit(int Count, double PerSeconds);
