using System.Text;

namespace Pawland.RoomServer;

/// <summary>Clean-up of names that players choose, for rooms, logs and other players' screens.</summary>
internal static class TextRules
{
    /// <summary>Control characters (line breaks included) removed, trimmed, cut to the cap without splitting a surrogate pair.</summary>
    public static string Nickname(string raw, int maxLength)
    {
        var text = new StringBuilder(raw.Length);
        foreach (char c in raw)
        {
            if (!char.IsControl(c))
                text.Append(c);
        }
        string clean = text.ToString().Trim();
        if (clean.Length <= maxLength)
            return clean;
        int cut = char.IsHighSurrogate(clean[maxLength - 1]) ? maxLength - 1 : maxLength;
        return clean[..cut];
    }

    public static bool HasControl(string text) => text.Any(char.IsControl);

    public static string ForLog(string text)
    {
        var clean = new string([.. text.Select(c => char.IsControl(c) ? '?' : c)]);
        return clean.Length <= 64 ? clean : clean[..64] + "...";
    }
}
