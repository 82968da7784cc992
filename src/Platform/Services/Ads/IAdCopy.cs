namespace Pawland.Platform.Services.Ads;

/// <summary>
/// The words of the house adverts in the player's language, asked each time an advert shows: a headline and a
/// line for each advert of <see cref="HouseAd.Catalogue"/> by its place there, and the mark that says "advert".
/// An empty answer leaves the advert's own English words.
/// </summary>
public interface IAdCopy
{
    string Headline(int ad);

    string Line(int ad);

    string Mark { get; }
}
