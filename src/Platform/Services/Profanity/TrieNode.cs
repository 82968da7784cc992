namespace Pawland.Platform.Services.Profanity;

/// <summary>A node of the pattern trie, keyed by folded letters; entries end here.</summary>
internal sealed class TrieNode
{
    private Dictionary<char, TrieNode>? children;

    // an array so that visiting a node allocates no enumerator
    public WordEntry[] Entries { get; private set; } = [];

    public TrieNode? Child(char c) => children != null && children.TryGetValue(c, out var n) ? n : null;

    public void Add(WordEntry entry, int depth = 0)
    {
        if (depth == entry.Skeleton.Length)
        {
            Entries = [.. Entries, entry];
            return;
        }
        children ??= [];
        char c = entry.Skeleton[depth];
        if (!children.TryGetValue(c, out var child))
            children[c] = child = new TrieNode();
        child.Add(entry, depth + 1);
    }
}
