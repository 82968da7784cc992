namespace Pawland.RoomServer;

/// <summary>
/// Recent hits per (victim, attacker). A victim may award its attacker +1 only for a hit it received within the
/// window, and each hit pays once.
/// </summary>
internal sealed class HitLedger
{
    private const int MaxHitsPerPair = 16;
    private readonly Dictionary<(int Victim, int Attacker), Queue<double>> _hits = [];

    public void Record(int victim, int attacker, double now)
    {
        if (!_hits.TryGetValue((victim, attacker), out var times))
            _hits[(victim, attacker)] = times = new Queue<double>();
        if (times.Count == MaxHitsPerPair)
            times.Dequeue();
        times.Enqueue(now);
    }

    public bool TryConsume(int victim, int attacker, double now, double window)
    {
        if (!_hits.TryGetValue((victim, attacker), out var times))
            return false;
        while (times.Count > 0 && now - times.Peek() > window)
            times.Dequeue();
        if (times.Count == 0)
        {
            _hits.Remove((victim, attacker));
            return false;
        }
        times.Dequeue();
        return true;
    }

    public void Forget(int actor)
    {
        foreach (var key in _hits.Keys.Where(k => k.Victim == actor || k.Attacker == actor).ToList())
            _hits.Remove(key);
    }
}
