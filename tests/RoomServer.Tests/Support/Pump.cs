/*
 * Services the clients on the calling thread, one round about every millisecond. Until polls any
 * raw peers too and ends when its condition holds or with a TimeoutException, while For just runs
 * out its time.
 */
using System.Diagnostics;

namespace Pawland.RoomServer.Tests;

/// <summary>Drives clients' Service() as a frame loop would, until a condition holds; every wait is bounded.</summary>
internal static class Pump
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    public static void Until(Func<bool> condition, IEnumerable<TestClient> clients, TimeSpan? timeout = null, string? what = null, IEnumerable<RawPeer>? raw = null)
    {
        var all = clients.ToList();
        var peers = raw?.ToList() ?? [];
        var watch = Stopwatch.StartNew();
        var limit = timeout ?? DefaultTimeout;
        while (true)
        {
            foreach (var client in all)
                client.Client.Service();
            foreach (var peer in peers)
                peer.Poll();
            // Tested after the round's work and before the limit, so a condition met in the last
            // round still passes.
            if (condition())
                return;
            if (watch.Elapsed > limit)
                throw new TimeoutException($"Timed out after {limit.TotalSeconds:0.#} s waiting for {what ?? "the condition"}.");
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The explicit nulls select the overload above; with two arguments the call would bind to this
    /// method again and recurse without end.
    /// </summary>
    public static void Until(Func<bool> condition, params TestClient[] clients) => Until(condition, clients, null, null);

    public static void For(TimeSpan duration, params TestClient[] clients)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < duration)
        {
            foreach (var client in clients)
                client.Client.Service();
            Thread.Sleep(1);
        }
    }
}
