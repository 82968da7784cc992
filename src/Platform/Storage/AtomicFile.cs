using System.Globalization;

namespace Pawland.Platform.Storage;

/// <summary>
/// Replaces a file so that a process killed at any moment leaves either the old or the new
/// content: the new content goes to a temp file in the same folder, is flushed to the disk, and is
/// then renamed over the old file (a rename within one folder is atomic), and the folder is synced so
/// that the rename itself survives a power cut.
/// </summary>
internal static class AtomicFile
{
    private const string TempMarker = ".tmp-";
    private const string AsideMarker = ".corrupt-";
    private const int WriteBufferSize = 64 * 1024;

    /// <summary>Writes <paramref name="path"/> through <paramref name="write"/>, creating its folder when missing.</summary>
    public static void Replace(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // A unique name, so two saves racing each other can never write into the same temp file.
        var tempPath = path + TempMarker + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, WriteBufferSize))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }

        FolderSync.Sync(Path.GetDirectoryName(path)!);
    }

    /// <summary>Deletes temp files that a killed <see cref="Replace"/> left beside <paramref name="path"/>.</summary>
    public static void DeleteLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var prefix = Path.GetFileName(path) + TempMarker;
        string[] leftovers;
        try
        {
            leftovers = Directory.GetFiles(folder, prefix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (var leftover in leftovers)
        {
            // The pattern match of the file system is loose on some systems; the prefix check is not.
            if (Path.GetFileName(leftover).StartsWith(prefix, StringComparison.Ordinal))
            {
                TryDelete(leftover);
            }
        }
    }

    /// <summary>
    /// Renames <paramref name="path"/> to a free name stamped with the time, so a bad file is kept for
    /// a person to look at instead of being overwritten. Returns the new path.
    /// </summary>
    public static string SetAside(string path, DateTime utcNow)
    {
        var candidate = FreeAsideName(path, utcNow);
        File.Move(path, candidate);
        return candidate;
    }

    /// <summary>Writes <paramref name="content"/>, what <paramref name="path"/> held, to a free stamped name beside it. Returns the copy's path.</summary>
    public static string KeepCopy(string path, byte[] content, DateTime utcNow)
    {
        var copy = FreeAsideName(path, utcNow);
        using var stream = new FileStream(copy, FileMode.CreateNew, FileAccess.Write);
        stream.Write(content);
        return copy;
    }

    private static string FreeAsideName(string path, DateTime utcNow)
    {
        var stamped = path + AsideMarker + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var candidate = stamped;
        for (var n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
        {
            candidate = stamped + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return candidate;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An undeletable leftover is harmless: it is never read.
        }
    }
}
