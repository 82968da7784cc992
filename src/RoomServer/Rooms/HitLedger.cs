namespace Pawland.RoomServer;

/// <summary>
/// Recent hits per (victim, attacker). A victim may award its attacker +1 only for a hit it received within the
/// window, and each hit pays once.
/// </summary>
internal sealed class HitLedger
{
    private const int MaxHitsPerPair = 16;
    private readonly Dictionary<(int Victim, int Attacker), Queue<double>> hits = [];

    public void Record(int victim, int attacker, double now)
    {
        if (!hits.TryGetValue((victim, attacker), out var times))
            hits[(victim, attacker)] = times = new Queue<double>();
        if (times.Count == MaxHitsPerPair)
            times.Dequeue();
        times.Enqueue(now);
    }

    public bool TryConsume(int victim, int attacker, double now, double window)
    {
        if (!hits.TryGetValue((victim, attacker), out var times))
            return false;
        while (times.Count > 0 && now - times.Peek() > window)
            times.Dequeue();
        if (times.Count == 0)
        {
            hits.Remove((victim, attacker));
            return false;
        }
        times.Dequeue();
        return true;
    }

    public void Forget(int actor)
    {
        foreach (var key in hits.Keys.Where(k => k.Victim == actor || k.Attacker == actor).ToList())
            hits.Remove(key);
    }
}
