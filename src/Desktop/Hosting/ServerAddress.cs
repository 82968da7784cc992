/*
 * Splits the text at its last colon, so "[::1]:80" gives host "::1" and port 80.
 */
using System.Globalization;

namespace Pawland.Desktop.Hosting;

/// <summary>Reads "host:port" (a name, an IPv4 address, or [IPv6]:port).</summary>
internal static class ServerAddress
{
    public static bool TryParse(string text, out string host, out int port)
    {
        host = "";
        port = 0;
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || colon == text.Length - 1)
            return false;
        string name = text[..colon].Trim('[', ']');
        // Plain digits pass, without sign or spaces; after "pc:70000" port still holds 70000, so
        // read it only on true.
        if (name.Length == 0 || !int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
            return false;
        host = name;
        return true;
    }
}
