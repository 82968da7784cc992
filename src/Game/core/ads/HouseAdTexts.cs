using Pawland.Platform.Core;
using Pawland.Platform.Services.Ads;

namespace Pawland.Game.Core;

/// <summary>The house adverts' words from the text tables, read each time an advert shows, so they follow the language.</summary>
public sealed class HouseAdTexts(Engine engine) : IAdCopy
{
    /// <summary>textsA slots: the five adverts' headlines, then their lines, then the mark that says "advert".</summary>
    public const int FirstHeadline = 111;
    public const int FirstLine = 116;
    public const int MarkSlot = 121;

    public string Headline(int ad) => Slot(FirstHeadline, ad);

    public string Line(int ad) => Slot(FirstLine, ad);

    public string Mark => engine.Texts().textsA[MarkSlot];

    private string Slot(int first, int ad) => (uint)ad < (uint)HouseAd.Catalogue.Count ? engine.Texts().textsA[first + ad] : "";
}
