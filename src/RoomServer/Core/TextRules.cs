using System.Globalization;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>Clean-up of names that players choose, for rooms, logs and other players' screens.</summary>
internal static class TextRules
{
    /// <summary>A nickname for rooms, logs and other players' screens: only what can be seen, trimmed and capped.</summary>
    public static string Nickname(string raw, int maxLength) => VisibleText.Clean(raw, maxLength);

    public static bool HasControl(string text) => text.Any(char.IsControl);

    public static string ForLog(string text)
    {
        var clean = new string([.. text.Select(c => char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format ? '?' : c)]);
        return clean.Length <= 64 ? clean : clean[..64] + "...";
    }
}
