/*
 * Resolves the regular and bold font files to paths on disk, starting an external fc-match process
 * only for a file that no listed folder holds. The regular file is looked up first and decides the
 * outcome, so a bold file alone still yields null. Nothing is remembered between calls.
 */
using System.Diagnostics;

namespace Pawland.Desktop.Text;

/// <summary>Finds the system's DejaVu Sans fonts: the usual folders first, then fontconfig.</summary>
internal static class FontLocator
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    public const string MissingMessage =
        "Pawland needs the DejaVu Sans font (DejaVuSans.ttf) and found none. Install it, e.g. 'apt-get install fonts-dejavu-core'.";

    /// <summary>
    /// Tried in order and without descending into subfolders, so the first folder that directly
    /// holds the file wins, and a nested folder such as truetype/dejavu needs its own entry.
    /// </summary>
    private static readonly string[] Folders =
    {
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/dejavu-sans-fonts",
        "/usr/share/fonts/truetype",
        "/usr/local/share/fonts",
        "/Library/Fonts",
        "C:\\Windows\\Fonts",
    };

    /// <summary>The regular and bold files; bold falls back to regular; null when there is no regular one.</summary>
    public static (string Regular, string Bold)? Find()
    {
        var regular = Locate(RegularFile, "DejaVu Sans:style=Book");
        if (regular is null)
            return null;
        // With only the regular file present, both paths in the result are equal.
        var bold = Locate(BoldFile, "DejaVu Sans:style=Bold") ?? regular;
        return (regular, bold);
    }

    private static string? Locate(string fileName, string pattern)
    {
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, fileName);
            if (File.Exists(path))
                return path;
        }
        return FromFontconfig(fileName, pattern);
    }

    private static string? FromFontconfig(string fileName, string pattern)
    {
        try
        {
            // The format makes fc-match print just the path of its best match, with no family or
            // style to parse.
            var start = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null)
                return null;
            // Empty output ends as null, because its file name cannot equal the requested one.
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000))
                return null;
            // fontconfig answers every question with some font: only the file we asked for will do
            return Path.GetFileName(path).Equals(fileName, StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when fc-match is not installed or cannot be started; that counts as not
            // found.
            return null;
        }
    }
}
