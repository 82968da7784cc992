using System.Diagnostics;
using System.Globalization;
using LiteNetLib;

namespace Pawland.RoomServer;

/// <summary>
/// The transport's own messages (which it would print straight to the console, one per bad fragment) through the
/// server's log, capped per kind of message like the server's own lines.
/// </summary>
internal sealed class TransportLog(Action<string> sink) : INetLogger
{
    private readonly LogLimiter limiter = new(sink);
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        string line;
        try
        {
            line = string.Format(CultureInfo.InvariantCulture, str, args);
        }
        catch (FormatException)
        {
            line = str;
        }
        // the format string is the kind: the same message with other numbers is the same line
        limiter.Write("transport: " + str, $"transport {level}: {TextRules.ForLog(line)}", clock.Elapsed.TotalSeconds);
    }
}
