/*
 * BannerAd.Open tests only for Top; any other value means bottom.
 */
namespace Pawland.Platform.Services.Ads;

public enum BannerPosition
{
    Top,
    Bottom,
}
