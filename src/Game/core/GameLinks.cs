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
}
