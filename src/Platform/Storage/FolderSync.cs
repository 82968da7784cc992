using System.Runtime.InteropServices;

namespace Pawland.Platform.Storage;

/// <summary>
/// Flushes a folder's entries to the disk. A rename is only durable once the folder that holds it is
/// synced: without this, a power cut soon after a save can bring back the old file, or none.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>True when the folder was synced; false where that is not possible (Windows, where the
    /// file system journals renames, or a folder that cannot be opened). Never throws.</summary>
    public static bool Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        try
        {
            var descriptor = Open(folder, ReadOnly);
            if (descriptor < 0)
            {
                return false;
            }

            var synced = FileSync(descriptor) == 0;
            _ = Close(descriptor);
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // Paths go to the C library as UTF-8, which is what the default string marshalling gives on Unix.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
