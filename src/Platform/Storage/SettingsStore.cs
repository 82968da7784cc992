namespace Pawland.Platform.Storage;

/// <summary>
/// The game's one key-value store of stored settings: 32-bit ints, single floats and strings,
/// kept in a JSON file that is written only by <see cref="Save"/>.
/// </summary>
/// <remarks>
/// Used from the game's main thread only, so it takes no locks. Each key holds one value of one
/// type; setting a key with another type replaces it. A get asks for a type, and a key stored as
/// another type reads as the default: there is no conversion, not even int to float, so a key
/// always means one thing to every reader. Unpaired surrogates in keys and texts become U+FFFD on
/// the way in, as they would on the way to the file anyway.
/// </remarks>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, StoredValue> values;
    private readonly Action<string>? report;

    private SettingsStore(string filePath, Dictionary<string, StoredValue> values, Action<string>? report)
    {
        FilePath = filePath;
        this.values = values;
        this.report = report;
    }

    /// <summary>The full path of the file this store loads from and saves to.</summary>
    public string FilePath { get; }

    /// <summary>True when a change since the load or the last successful save is not yet in the file.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>A copy of the keys, so callers may delete keys while they walk it.</summary>
    public IReadOnlyCollection<string> Keys => Array.AsReadOnly(values.Keys.ToArray());

    /// <summary>
    /// The settings file in <paramref name="dataDir"/> (the game's --data-dir) or, when that is not
    /// given, in the "Pawland" folder of the user's data folder (XDG_DATA_HOME on Linux, else the
    /// local application data).
    /// </summary>
    public static string DefaultFilePath(string? dataDir = null) =>
        Path.Combine(string.IsNullOrEmpty(dataDir) ? DataFolder.Default() : dataDir, FileName);

    /// <summary>
    /// Loads the store from <paramref name="filePath"/>. A missing file gives an empty store. A file
    /// that cannot be read or is not a settings file is never fatal: it is renamed aside (a
    /// ".corrupt-" name with the UTC time), <paramref name="report"/> gets one sentence saying so, and
    /// the store starts empty. Temp files left by a save that was killed are deleted.
    /// <paramref name="report"/> is also told when a later <see cref="Save"/> fails.
    /// </summary>
    public static SettingsStore Open(string filePath, Action<string>? report = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var fullPath = Path.GetFullPath(filePath);
        AtomicFile.DeleteLeftovers(fullPath);
        return new SettingsStore(fullPath, Load(fullPath, report), report);
    }

    public bool HasKey(string key) => values.ContainsKey(NormalizeKey(key));

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoredValueKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoredValueKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoredValueKind.String, out var value) ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.OfString(UnicodeText.ReplaceLoneSurrogates(value)));
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(NormalizeKey(key)))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (values.Count > 0)
        {
            values.Clear();
            IsDirty = true;
        }
    }

    /// <summary>
    /// Writes the store to its file when anything changed, replacing the file atomically and
    /// creating its folder when missing. A failure (disk full, no permission) is reported instead
    /// of thrown, since it must not end the game; the store then stays dirty and the next save
    /// tries again.
    /// </summary>
    public void Save()
    {
        if (!IsDirty)
        {
            return;
        }

        try
        {
            AtomicFile.Replace(FilePath, stream => SettingsFileWriter.Write(stream, values));
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report?.Invoke(
                $"The stored settings could not be saved to {FilePath} ({Clause(e.Message)}), " +
                "so the changes are kept in memory and the next save tries again.");
        }
    }

    private static Dictionary<string, StoredValue> Load(string path, Action<string>? report)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SetAside(path, Clause(e.Message), report);
        }

        try
        {
            return SettingsFileReader.Parse(bytes);
        }
        catch (InvalidDataException e)
        {
            return SetAside(path, Clause(e.Message), report);
        }
    }

    private static Dictionary<string, StoredValue> SetAside(string path, string reason, Action<string>? report)
    {
        string message;
        try
        {
            var aside = AtomicFile.SetAside(path, DateTime.UtcNow);
            message = $"The stored settings file {path} could not be read ({reason}), so it was moved to {aside} " +
                "and the game starts with empty settings.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"The stored settings file {path} could not be read ({reason}) nor moved aside ({Clause(e.Message)}), " +
                "so the game starts with empty settings and the next save replaces it.";
        }

        report?.Invoke(message);
        return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
    }

    private bool TryGet(string key, StoredValueKind kind, out StoredValue value) =>
        values.TryGetValue(NormalizeKey(key), out value) && value.Kind == kind;

    private void Set(string key, StoredValue value)
    {
        key = NormalizeKey(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value))
        {
            return;
        }

        values[key] = value;
        IsDirty = true;
    }

    private static string NormalizeKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return UnicodeText.ReplaceLoneSurrogates(key);
    }

    // Exception messages end with a full stop; inside a sentence they should not.
    private static string Clause(string message) => message.TrimEnd().TrimEnd('.');
}
