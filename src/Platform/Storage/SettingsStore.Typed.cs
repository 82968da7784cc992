namespace Pawland.Platform.Storage;

// Reads and writes through typed keys: the key brings its type and its default.
public sealed partial class SettingsStore
{
    public int Get(StoredKey<int> key) => GetInt(key.Name, key.Default);

    public float Get(StoredKey<float> key) => GetFloat(key.Name, key.Default);

    public string Get(StoredKey<string> key) => GetString(key.Name, key.Default);

    public void Set(StoredKey<int> key, int value) => SetInt(key.Name, value);

    public void Set(StoredKey<float> key, float value) => SetFloat(key.Name, value);

    public void Set(StoredKey<string> key, string value) => SetString(key.Name, value);
}
