/*
 * Process exit codes; DesktopHost.Run turns Ok into Failure when a screenshot could not be saved.
 */
namespace Pawland.Desktop.Hosting;

internal static class ExitCodes
{
    public const int Ok = 0;
    public const int Failure = 1;
    public const int BadArguments = 2;
    public const int ScriptFailed = 3;
    public const int NoDisplayOrFont = 4;
}
