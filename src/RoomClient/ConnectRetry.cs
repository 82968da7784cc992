namespace Pawland.RoomClient;

/// <summary>
/// How often a connect request is asked again while no answer came. The transport sends its request before it
/// registers the connection, so an answer that comes back at once can be lost: the first retries come quickly, so
/// such a loss costs a tenth of a second. A server that does not answer for longer is busy (thousands of players
/// joining at once), and asking ten times a second each would only bury it: later retries back off.
/// </summary>
internal static class ConnectRetry
{
    private static readonly (double Until, int Delay)[] Steps = [(500, 100), (2000, 250), (double.PositiveInfinity, 500)];

    /// <summary>The wait before the next request, once the attempt has waited <paramref name="waitedMs"/>.</summary>
    public static int DelayAfter(double waitedMs) => Steps.First(s => waitedMs < s.Until).Delay;

    /// <summary>The requests that fill <paramref name="timeoutMs"/> at these delays: the attempt ends at about that time.</summary>
    public static int AttemptsWithin(int timeoutMs)
    {
        int attempts = 0;
        for (double waited = 0; waited < timeoutMs; attempts++)
            waited += DelayAfter(waited);
        return Math.Max(2, attempts);
    }
}
