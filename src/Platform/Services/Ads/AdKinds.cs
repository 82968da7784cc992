namespace Pawland.Platform.Services.Ads;

/// <summary>The kinds of advert the service offers; a set of them says which are available.</summary>
[Flags]
public enum AdKinds
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 4,
    All = Banner | Interstitial | Rewarded,
}
