namespace Pawland.Desktop.Rendering;

/// <summary>
/// GPU copies of engine objects: made on first use, changed when the object's stamp (its version and
/// settings) differs from the one they were made from, and released after a while unused, so the copies of a
/// finished scene do not pile up.
/// </summary>
internal sealed class GpuCache<TKey, TStamp, TValue>
    where TKey : class
    where TStamp : IEquatable<TStamp>
{
    private const int IdleFramesBeforeRelease = 600;
    private const int SweepEveryFrames = 120;

    private readonly Dictionary<TKey, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Func<TKey, TValue> upload;
    private readonly Action<TValue> release;
    private readonly Func<TKey, TValue, TStamp, TValue> change;
    private long frame;

    /// <param name="change">Brings a copy made under the old stamp up to date; returns the copy to keep.</param>
    public GpuCache(Func<TKey, TValue> upload, Action<TValue> release, Func<TKey, TValue, TStamp, TValue> change)
    {
        this.upload = upload;
        this.release = release;
        this.change = change;
    }

    public int Count => entries.Count;

    /// <summary>Copies made so far (first uses, and again after a release).</summary>
    public long Uploads { get; private set; }

    /// <summary>Copies brought up to date so far because their object's stamp changed.</summary>
    public long Changes { get; private set; }

    /// <summary>Whether a copy made under <paramref name="stamp"/> is there already.</summary>
    public bool IsReady(TKey key, TStamp stamp) => entries.TryGetValue(key, out var entry) && entry.Stamp.Equals(stamp);

    public TValue Get(TKey key, TStamp stamp)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            entry = new Entry(upload(key), stamp);
            Uploads++;
            entries[key] = entry;
        }
        else if (!entry.Stamp.Equals(stamp))
        {
            entry.Value = change(key, entry.Value, entry.Stamp);
            entry.Stamp = stamp;
            Changes++;
        }
        entry.LastUsed = frame;
        return entry.Value;
    }

    /// <summary>Once a frame: counts frames and releases the copies unused for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0)
            return;
        foreach (var (key, entry) in entries.ToArray())
        {
            if (frame - entry.LastUsed > IdleFramesBeforeRelease)
            {
                release(entry.Value);
                entries.Remove(key);
            }
        }
    }

    public void Clear()
    {
        foreach (var entry in entries.Values)
            release(entry.Value);
        entries.Clear();
    }

    private sealed class Entry(TValue value, TStamp stamp)
    {
        public TValue Value { get; set; } = value;

        public TStamp Stamp { get; set; } = stamp;

        public long LastUsed { get; set; }
    }
}
