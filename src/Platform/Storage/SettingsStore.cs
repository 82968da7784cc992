namespace Pawland.Platform.Storage;

/// <summary>
/// The game's one key-value store of stored settings: 32-bit ints, single floats and strings,
/// kept in a JSON file that is written only by <see cref="Save"/>.
/// </summary>
/// <remarks>
/// Used from the game's main thread only, so it takes no thread locks. Each key holds one value of one
/// type; setting a key with another type replaces it. A get asks for a type, and a key stored as
/// another type reads as the default: there is no conversion, not even int to float, so a key
/// always means one thing to every reader. Unpaired surrogates in keys and texts become U+FFFD on
/// the way in, as they would on the way to the file anyway.
/// </remarks>
public sealed partial class SettingsStore : IDisposable
{
    public const string FileName = "settings.json";

    /// <summary>Larger than any save the game writes; a bigger file is not a save and is not read.</summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>How many copies of the game on one machine get a save folder of their own.</summary>
    public const int MaxCopies = 8;

    private readonly Dictionary<string, StoredValue> values;
    private readonly Action<string>? report;
    private readonly Queue<StoreNotice> notices = new();
    private DataFolderLock? folderLock;
    private bool saveFailing;

    // The file as it was loaded, so that a value the game finds unreadable later can still be kept as it was.
    private byte[]? loadedBytes;
    private string? keptCopy;
    private bool valuesDroppedTold;

    private SettingsStore(string filePath, Action<string>? report, bool readOnly)
    {
        FilePath = filePath;
        this.report = report;
        IsReadOnly = readOnly;
        values = Load(out var notice);
        if (notice is { } told)
        {
            Tell(told);
            // a newer game's save is kept as it is: nothing of this run may replace it
            IsReadOnly |= told == StoreNotice.NewerVersion;
        }
    }

    /// <summary>True when this store never writes its file (see <see cref="OpenFolder"/> and <see cref="StoreNotice.NewerVersion"/>).</summary>
    public bool IsReadOnly { get; private set; }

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
    public static string DefaultFilePath(string? dataDir = null) => Path.Combine(DefaultFolder(dataDir), FileName);

    /// <summary>The folder of <see cref="DefaultFilePath"/>.</summary>
    public static string DefaultFolder(string? dataDir = null) => string.IsNullOrEmpty(dataDir) ? DataFolder.Default() : dataDir;

    /// <summary>
    /// Loads the store from <paramref name="filePath"/>. A missing file gives an empty store. A file
    /// that cannot be read or is not a settings file (a FIFO, a link to a device, larger than any save)
    /// is never fatal and is not read: it is renamed aside (a ".corrupt-" name with the UTC time),
    /// <paramref name="report"/> gets one sentence saying so, and the store starts empty. Inside a
    /// readable file, a value that cannot be read is dropped alone and reported, and a copy of the file
    /// is kept. A file of a newer format is kept untouched, and this store never writes over it. Temp
    /// files left by a save that was killed are deleted. <paramref name="report"/> is also told when a
    /// later <see cref="Save"/> fails; what the player must hear of is queued for <see cref="TryTakeNotice"/>.
    /// Takes no folder lock: a copy of the game opens its save with <see cref="OpenFolder"/>.
    /// </summary>
    public static SettingsStore Open(string filePath, Action<string>? report = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var fullPath = Path.GetFullPath(filePath);
        AtomicFile.DeleteLeftovers(fullPath);
        return new SettingsStore(fullPath, report, readOnly: false);
    }

    /// <summary>
    /// Opens the save in <paramref name="folder"/> for a copy of the game, holding a lock on the folder
    /// until <see cref="Dispose"/> (or the end of the process). When another copy holds the folder, this
    /// copy takes the first free "copy-N" folder inside it, so each copy keeps a save of its own and no
    /// copy touches another's files; the player is told (<see cref="StoreNotice.OwnSaveForSecondCopy"/>).
    /// When every such folder is held, the store reads the main save and never writes
    /// (<see cref="StoreNotice.CannotSaveWhileOtherRuns"/>). A folder where no lock can be taken at all
    /// (read-only) is opened as it is; its saves fail and say so.
    /// </summary>
    public static SettingsStore OpenFolder(string folder, Action<string>? report = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var main = Path.GetFullPath(folder);
        for (var copy = 1; copy <= MaxCopies; copy++)
        {
            var candidate = CopyFolder(main, copy);
            var taken = DataFolderLock.TryTake(candidate, out var heldElsewhere);
            if (taken is not null)
            {
                var store = Open(Path.Combine(candidate, FileName), report);
                store.folderLock = taken;
                if (copy > 1)
                {
                    report?.Invoke($"Another copy of the game holds the save in {main}, so this copy keeps its own save in {candidate}.");
                    store.Tell(StoreNotice.OwnSaveForSecondCopy);
                }

                return store;
            }

            if (!heldElsewhere)
            {
                // No lock is possible here; leftovers are left alone, since a copy may be writing them.
                return copy == 1 ? new SettingsStore(Path.Combine(main, FileName), report, readOnly: false) : ReadOnlyMain(main, report);
            }
        }

        return ReadOnlyMain(main, report);
    }

    /// <summary>The folder that copy <paramref name="copy"/> (1 the first) of the game saves in.</summary>
    public static string CopyFolder(string mainFolder, int copy) =>
        copy <= 1 ? mainFolder : Path.Combine(mainFolder, "copy-" + copy.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Takes the oldest notice the player has not been told yet.</summary>
    public bool TryTakeNotice(out StoreNotice notice) => notices.TryDequeue(out notice);

    /// <summary>Releases the folder lock, if this store holds one.</summary>
    public void Dispose()
    {
        folderLock?.Dispose();
        folderLock = null;
    }

    private static SettingsStore ReadOnlyMain(string main, Action<string>? report)
    {
        report?.Invoke($"Other copies of the game hold every save folder in {main}, so this copy reads the save there and saves nothing.");
        var store = new SettingsStore(Path.Combine(main, FileName), report, readOnly: true);
        store.Tell(StoreNotice.CannotSaveWhileOtherRuns);
        return store;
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
    /// For a value that loaded but that the game cannot make sense of (<paramref name="what"/> says how):
    /// handled like a value the file reader drops. A copy of the file as it was loaded is kept, the report
    /// says so, and the player is told (<see cref="StoreNotice.ValuesDropped"/>). The value itself is left
    /// for the caller to replace with its default.
    /// </summary>
    public void ReportUnreadable(string key, string what)
    {
        report?.Invoke($"The stored value {System.Text.Json.JsonSerializer.Serialize(NormalizeKey(key))} in {FilePath} cannot be used ({what}), " +
            $"so the game uses its default; {KeepLoadedCopy()}.");
        Tell(StoreNotice.ValuesDropped);
    }

    /// <summary>
    /// Writes the store to its file when anything changed, replacing the file atomically and
    /// creating its folder when missing. A failure (disk full, no permission) is reported instead
    /// of thrown, since it must not end the game; the store then stays dirty and the next save
    /// tries again.
    /// </summary>
    public void Save()
    {
        if (!IsDirty || IsReadOnly)
        {
            return;
        }

        try
        {
            AtomicFile.Replace(FilePath, stream => SettingsFileWriter.Write(stream, values));
            IsDirty = false;
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report?.Invoke(
                $"The stored settings could not be saved to {FilePath} ({Clause(e.Message)}), " +
                "so the changes are kept in memory and the next save tries again.");
            // the player hears of it once, not at every save; again only after saving worked in between
            if (!saveFailing)
            {
                saveFailing = true;
                Tell(StoreNotice.SaveFailed);
            }
        }
    }

    private void Tell(StoreNotice notice)
    {
        // dropped values are told once a run, however many the load and the game find
        if (notice == StoreNotice.ValuesDropped)
        {
            if (valuesDroppedTold)
            {
                return;
            }

            valuesDroppedTold = true;
        }

        if (!notices.Contains(notice))
        {
            notices.Enqueue(notice);
        }
    }

    private Dictionary<string, StoredValue> Load(out StoreNotice? notice)
    {
        var path = FilePath;
        var mayChangeFiles = !IsReadOnly;
        notice = null;
        if (Directory.Exists(path))
        {
            // nothing to set aside or lose; the first save fails and tells the player
            report?.Invoke($"The stored settings file {path} is a folder, so the game starts with empty settings and cannot save.");
            return Empty();
        }

        byte[] bytes;
        try
        {
            bytes = ReadSaveBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return Empty();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Unreadable(path, Clause(e.Message), report, mayChangeFiles, out notice);
        }

        SettingsFileContent content;
        try
        {
            content = SettingsFileReader.Parse(bytes);
        }
        catch (NewerSettingsFormatException e)
        {
            report?.Invoke($"The stored settings file {path} cannot be read ({Clause(e.Message)}), so it is kept untouched, " +
                "the game starts with empty settings, and nothing is saved until a game that knows the format runs.");
            notice = StoreNotice.NewerVersion;
            return Empty();
        }
        catch (InvalidDataException e)
        {
            return Unreadable(path, Clause(e.Message), report, mayChangeFiles, out notice);
        }

        loadedBytes = bytes;
        if (content.Dropped.Count > 0)
        {
            report?.Invoke($"The stored settings file {path} holds {content.Dropped.Count} unreadable value(s), which were dropped while the rest " +
                $"loaded ({string.Join("; ", content.Dropped)}); {KeepLoadedCopy()}.");
            notice = StoreNotice.ValuesDropped;
        }

        return content.Values;
    }

    /// <summary>
    /// Reads the save, refusing anything that is not a plain file of a save's size before reading it:
    /// a FIFO would block the start and a link to a device would read without end. Both report an
    /// empty length, as does an empty file, which is no save either.
    /// </summary>
    private static byte[] ReadSaveBytes(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            throw new FileNotFoundException(null, path);
        }

        if (info.Length == 0)
        {
            throw new InvalidDataException("it is empty or not a regular file");
        }

        if (info.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"it is {info.Length} bytes long, more than any save ({MaxFileBytes} bytes)");
        }

        // the length may change between the look and the read, so the read is bounded too
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[Math.Min(info.Length, MaxFileBytes) + 1];
        var read = 0;
        int got;
        while (read < buffer.Length && (got = stream.Read(buffer, read, buffer.Length - read)) > 0)
        {
            read += got;
        }

        if (read > MaxFileBytes || read > info.Length)
        {
            throw new InvalidDataException("it grew while it was read");
        }

        return buffer.AsSpan(0, read).ToArray();
    }

    // The next save leaves unreadable values out, so the file as it was loaded is kept for a person to look
    // at; once a run, since it is the same file each time.
    private string KeepLoadedCopy()
    {
        if (keptCopy is not null)
        {
            return $"a copy of the file as it was is kept at {keptCopy}";
        }

        if (IsReadOnly || loadedBytes is null)
        {
            return "the file is left as it is";
        }

        try
        {
            keptCopy = AtomicFile.KeepCopy(FilePath, loadedBytes, DateTime.UtcNow);
            return $"a copy of the file as it was is kept at {keptCopy}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"no copy of the file could be kept ({Clause(e.Message)})";
        }
    }

    private static Dictionary<string, StoredValue> Empty() => new(StringComparer.Ordinal);

    private static Dictionary<string, StoredValue> Unreadable(string path, string reason, Action<string>? report, bool mayChangeFiles, out StoreNotice? notice)
    {
        if (!mayChangeFiles)
        {
            notice = null;
            report?.Invoke($"The stored settings file {path} could not be read ({reason}), so the game starts with empty settings.");
            return Empty();
        }

        notice = StoreNotice.DamagedSetAside;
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
        return Empty();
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
