namespace Pawland.Desktop.Rendering;

/// <summary>
/// Finds the entries of a draw list that are copies of one another (equal keys), so that each set of two or
/// more can go in one instanced draw at the place of its first entry. Each set's copies are numbered from
/// <see cref="Group.Start"/> in list order, one block of <see cref="Total"/> for the frame.
/// </summary>
internal sealed class CopyGroups<TKey>
    where TKey : struct, IEquatable<TKey>
{
    private readonly Dictionary<TKey, int> groupOfKey = new();
    private readonly List<Group> groups = new();
    private int[] groupOfEntry = [];

    /// <summary>Copies in sets of two or more, all told.</summary>
    public int Total { get; private set; }

    /// <summary>Groups entries 0 to <paramref name="count"/> - 1 by <paramref name="keyOf"/>; an entry whose key is null is nobody's copy.</summary>
    public void Find(int count, Func<int, TKey?> keyOf)
    {
        groupOfKey.Clear();
        groups.Clear();
        if (groupOfEntry.Length < count)
            groupOfEntry = new int[count * 2];
        for (int i = 0; i < count; i++)
        {
            if (keyOf(i) is not { } key)
            {
                groupOfEntry[i] = -1;
                continue;
            }
            if (!groupOfKey.TryGetValue(key, out int group))
            {
                group = groups.Count;
                groupOfKey[key] = group;
                groups.Add(new Group(i, 0, 0));
            }
            groups[group] = groups[group] with { Count = groups[group].Count + 1 };
            groupOfEntry[i] = group;
        }
        Total = 0;
        for (int g = 0; g < groups.Count; g++)
        {
            if (groups[g].Count < 2)
                continue;
            groups[g] = groups[g] with { Start = Total };
            Total += groups[g].Count;
        }
    }

    /// <summary>The set that entry <paramref name="entry"/> is a copy in, or null when it is drawn on its own.</summary>
    public Group? SetOf(int entry)
    {
        int group = groupOfEntry[entry];
        return group < 0 || groups[group].Count < 2 ? null : groups[group];
    }

    /// <summary>A set of copies: its first entry, how many, and where its copies start in the frame's block.</summary>
    public readonly record struct Group(int First, int Count, int Start);
}
