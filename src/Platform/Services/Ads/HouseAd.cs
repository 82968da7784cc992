using Pawland.Platform.Rendering;

namespace Pawland.Platform.Services.Ads;

/// <summary>
/// One of our own adverts: a headline, a line under it and its colours. The words are the English stand-ins;
/// the game gives them in the player's language through <see cref="HouseAdvertising.Copy"/>.
/// </summary>
public sealed record HouseAd(string Headline, string Line, Rgba Accent, Rgba Backdrop)
{
    /// <summary>The mark on every advert, in English.</summary>
    public const string DefaultMark = "Ad";

    /// <summary>The advert's words as <paramref name="copy"/> gives them for its place <paramref name="index"/>, its own where it gives none.</summary>
    public AdWords Words(IAdCopy? copy, int index) =>
        new(Or(copy?.Headline(index), Headline), Or(copy?.Line(index), Line), Or(copy?.Mark, DefaultMark));

    private static string Or(string? text, string fallback) => string.IsNullOrWhiteSpace(text) ? fallback : text;

    /// <summary>What the stand-in advertises: the game's own features, in turn.</summary>
    public static IReadOnlyList<HouseAd> Catalogue { get; } =
    [
        new("Pawland Fashion Shop", "Hats, wings and trails for your pet", Rgba.Hex("#ff7eaa"), Rgba.Hex("#ffe8f0")),
        new("Six minigames to play", "Race, catch, jump and steer for coins", Rgba.Hex("#ff9f43"), Rgba.Hex("#fff0dc")),
        new("Meet pets online", "Chat and play in the Pawland town", Rgba.Hex("#2ebf91"), Rgba.Hex("#dcf7ec")),
        new("A new quest every day", "Finish it for a pile of coins", Rgba.Hex("#8e6fe0"), Rgba.Hex("#eee7ff")),
        new("Pawland VIP Store", "Dress up your pet with VIP points", Rgba.Hex("#3aa0ff"), Rgba.Hex("#e0f0ff")),
    ];
}
