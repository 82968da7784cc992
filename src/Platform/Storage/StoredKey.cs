namespace Pawland.Platform.Storage;

/// <summary>
/// A stored value's key: its name in the store and what a read returns while the store has no value under it.
/// The type and the default are declared here once, so that every reader and writer of the value agrees.
/// </summary>
public readonly record struct StoredKey<T>(string Name, T Default) where T : notnull
{
    /// <summary>The key's name, for the store's untyped calls (has-key, delete, reports).</summary>
    public static implicit operator string(StoredKey<T> key) => key.Name;

    public override string ToString() => Name;
}
