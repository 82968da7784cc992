namespace Pawland.Platform.Storage;

/// <summary>What a settings file held: the values that could be read, and why each other one was dropped.</summary>
internal sealed class SettingsFileContent(Dictionary<string, StoredValue> values, IReadOnlyList<string> dropped)
{
    public Dictionary<string, StoredValue> Values { get; } = values;

    /// <summary>One clause per value or member that was left out, in file order.</summary>
    public IReadOnlyList<string> Dropped { get; } = dropped;
}
