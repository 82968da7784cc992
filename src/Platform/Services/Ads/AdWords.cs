namespace Pawland.Platform.Services.Ads;

/// <summary>What a house advert says: its headline, the line under it and the mark that says "advert".</summary>
public readonly record struct AdWords(string Headline, string Line, string Mark);
