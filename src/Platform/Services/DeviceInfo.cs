using System.Globalization;

namespace Pawland.Platform.Services;

/// <summary>What the game may ask of the device: its language and the application's version.</summary>
public sealed class DeviceInfo
{
    /// <summary>Two-letter language code of the device, lower case ("en", "ru", "pt", ...); "" when unknown.</summary>
    public string LanguageCode { get; set; } = "";

    /// <summary>The application's version text, e.g. "1.4".</summary>
    public string AppVersion { get; set; } = "1.0";

    /// <summary>Reads the language from the environment the way desktop programs do (LC_ALL, LC_MESSAGES, LANG, then the culture).</summary>
    public static string LanguageFromEnvironment()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANGUAGE", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            var code = ParseLanguage(value);
            if (code.Length > 0)
                return code;
        }
        return ParseLanguage(CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>"pt_BR.UTF-8" → "pt"; "C", "POSIX" and blanks → "".</summary>
    public static string ParseLanguage(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
            return "";
        var text = value.Split(':')[0].Trim();
        int cut = text.IndexOfAny(new[] { '_', '-', '.', '@' });
        if (cut >= 0)
            text = text[..cut];
        text = text.ToLowerInvariant();
        if (text is "c" or "posix" || text.Length is < 2 or > 3 || !text.All(char.IsAsciiLetterLower))
            return "";
        return text;
    }
}
