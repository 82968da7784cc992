using System.Runtime.InteropServices;

namespace Pawland.Desktop.Audio;

/// <summary>
/// Points the process's standard error at /dev/null for a moment. The Linux sound library prints a page of
/// errors when a machine has no sound card; a game without sound is normal, so that stays off the console.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private readonly int saved;

    private QuietStandardError(int saved)
    {
        this.saved = saved;
    }

    public static IDisposable Begin()
    {
        if (!OperatingSystem.IsLinux())
            return new QuietStandardError(-1);
        int saved = Dup(StandardError);
        int sink = Open("/dev/null", 1);
        if (saved < 0 || sink < 0)
            return new QuietStandardError(-1);
        Dup2(sink, StandardError);
        Close(sink);
        return new QuietStandardError(saved);
    }

    public void Dispose()
    {
        if (saved < 0)
            return;
        Dup2(saved, StandardError);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
