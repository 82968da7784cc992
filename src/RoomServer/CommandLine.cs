/*
 * Turns the server's argument list into one immutable settings record, or into an error text for
 * the caller to show. Parse starts from a record of defaults and reads the arguments as name and
 * value pairs, replacing the record with a changed copy for each pair. TryInt and TryPorts check a
 * value's form and range before it gets into a copy, and the first bad pair ends the parse with
 * null.
 */
using System.Globalization;
using System.Net;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>The standalone server's options: --port N --max-users N [--bind ADDRESS] [--timeout MS] [--policy FILE] and the limits below.</summary>
internal sealed record CommandLine(int Port, int MaxUsers, IPAddress Bind, int TimeoutMs, string? PolicyFile, int PerAddress = 32, int PendingPerAddress = 4, int Loops = 0, int LobbyTimeoutMs = 10_000, double SendIntervalMs = 2)
{
    /// <summary>The ports of the network loops after the first; empty: free ports.</summary>
    public IReadOnlyList<int> LoopPorts { get; init; } = [];

    /// <summary>
    /// Apart from the port, the defaults in this text are typed by hand: change them together with
    /// the record's parameter defaults and the values Parse starts from.
    /// </summary>
    public static readonly string Usage = "usage: Pawland.RoomServer [--port N] [--max-users N] [--bind ADDRESS] [--timeout MS] [--policy FILE]\n" +
        "                          [--max-per-address N] [--max-pending-per-address N] [--lobby-timeout MS] [--send-interval MS]\n" +
        "                          [--loops N] [--loop-ports P,P,...]\n" +
        $"  defaults: port {RoomDefaults.Port} (where the game looks when no --server is given), 1000 users, bind 127.0.0.1, timeout 5000 ms,\n" +
        "  32 connections per address of which 4 unanswered, a client in no room is dropped after 10000 ms,\n" +
        "  what is relayed leaves every 2 ms (0: at once),\n" +
        "  network loops: half the cores (1 to 8), the first on --port, the others on the --loop-ports or free ports,\n" +
        "  policy: the game's own rules (" + ShippedPolicy.FileName + " beside the program)";

    /// <summary>The port the game tries when it is given no server.</summary>
    public const int DefaultPort = RoomDefaults.Port;

    /// <summary>Null and an error text when the arguments do not parse.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Parameters not passed here keep the record's own defaults, such as 32 connections per
        // address.
        var line = new CommandLine(DefaultPort, 1000, IPAddress.Loopback, 5000, null);
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Tested before the name is looked at, so an unknown word in last place is also
            // reported as lacking a value.
            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value";
                return null;
            }
            // Moves past the value, so the loop's own step lands on the next name; a value
            // starting with dashes is still taken as a value.
            string value = args[++i];
            // A failed guard falls through to the last arm, so "--port 70000" gives null just as
            // an unknown name does.
            CommandLine? next = name switch
            {
                "--port" when TryInt(value, 0, 65535, out int port) => line with { Port = port },
                "--max-users" when TryInt(value, 0, 1_000_000, out int users) => line with { MaxUsers = users },
                "--timeout" when TryInt(value, 100, 600_000, out int timeout) => line with { TimeoutMs = timeout },
                "--bind" when IPAddress.TryParse(value, out var address) => line with { Bind = address },
                "--policy" => line with { PolicyFile = value },
                "--max-per-address" when TryInt(value, 1, 1_000_000, out int perAddress) => line with { PerAddress = perAddress },
                "--max-pending-per-address" when TryInt(value, 1, 1_000_000, out int pending) => line with { PendingPerAddress = pending },
                "--lobby-timeout" when TryInt(value, 100, 3_600_000, out int lobby) => line with { LobbyTimeoutMs = lobby },
                "--send-interval" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double every) && every is >= 0 and <= 100 =>
                    line with { SendIntervalMs = every },
                "--loops" when TryInt(value, 1, 64, out int loops) => line with { Loops = loops },
                "--loop-ports" when TryPorts(value, out var ports) => line with { LoopPorts = ports },
                _ => null,
            };
            if (next is null)
            {
                error = $"bad option or value: {name} {value}";
                return null;
            }
            // Later pairs build on this copy, so the last of a repeated option wins.
            line = next;
        }
        return line;
    }

    private static bool TryPorts(string text, out int[] ports)
    {
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        ports = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // An empty entry fails too: "7001," splits into "7001" and "", and the whole list is
            // refused.
            if (!TryInt(parts[i], 0, 65535, out ports[i]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Both bounds are inclusive, and overflow gives false rather than an exception. An
    /// out-of-range number is still left in value, so use it only on true.
    /// </summary>
    private static bool TryInt(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
