using System.Text.Json;

namespace Pawland.Game.Core;

/// <summary>
/// The addresses the title screen links to. Defaults here; a "links.json" in the data folder may replace any of
/// them (same member names), so a build can point elsewhere without a code change.
/// </summary>
public static class GameLinks
{
    public static string PrivacyPolicy { get; set; } = "https://pawland.example/privacy";
    public static string TermsOfUse { get; set; } = "https://pawland.example/terms";
    public static string Rate { get; set; } = "https://pawland.example/rate";
    public static string RateVariantA { get; set; } = "https://pawland.example/rate?store=a";
    public static string MoreGames { get; set; } = "https://pawland.example/games";
    public static string MoreGamesVariantA { get; set; } = "https://pawland.example/games?store=a";
    public static string SocialVideo { get; set; } = "https://video.pawland.example/";
    public static string SocialPhotos { get; set; } = "https://photos.pawland.example/";
    public static string VersionCheck { get; set; } = "https://pawland.example/version.txt";
    public static string StorePage { get; set; } = "https://pawland.example/store";

    public const string FileName = "links.json";

    /// <summary>Takes the addresses a links file in <paramref name="folder"/> gives; a missing file changes nothing, a bad one is reported.</summary>
    public static void Load(string folder, Action<string> report)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var property = typeof(GameLinks).GetProperty(member.Name);
                if (property is null || member.Value.ValueKind != JsonValueKind.String)
                    report($"{path}: '{member.Name}' is not a link name with a text value; it is ignored.");
                else
                    property.SetValue(null, member.Value.GetString());
            }
        }
        catch (Exception error) when (error is JsonException or IOException or InvalidOperationException)
        {
            report($"{path} could not be read ({error.Message}); the built-in links are used.");
        }
    }
}
