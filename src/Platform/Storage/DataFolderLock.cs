namespace Pawland.Platform.Storage;

/// <summary>
/// An operating-system lock on a save folder, held for as long as this object lives (the whole run of
/// the game), so that two copies of the game never write one save. The system drops the lock when the
/// process ends in any way, so a killed copy never leaves its folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pawland.lock";

    private readonly FileStream stream;

    private DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        this.stream = stream;
    }

    /// <summary>The locked folder.</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>, creating the folder when missing. Null with
    /// <paramref name="heldElsewhere"/> true when another holder has it; null with it false when no lock
    /// can be taken here at all (a read-only folder, a path that is a file).
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var full = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        try
        {
            // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows; both are
            // released by the system with the process.
            var stream = new FileStream(Path.Combine(full, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(full, stream);
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        catch (IOException)
        {
            heldElsewhere = true;
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
