namespace Pawland.Platform.Services;

/// <summary>Writes to standard error, one line a message, with the time of day.</summary>
public sealed class ConsoleLog : ILog
{
    public bool Quiet { get; set; }

    public void Info(string message)
    {
        if (!Quiet)
            Write("info", message);
    }

    public void Warn(string message) => Write("warn", message);

    public void Error(string message) => Write("error", message);

    private static void Write(string level, string message) =>
        Console.Error.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {message}");
}
