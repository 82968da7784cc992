namespace Pawland.Platform.Services.Ads;

/// <summary>How a rewarded video ended. Only <see cref="Completed"/> earns the reward.</summary>
public enum RewardedResult
{
    /// <summary>Watched to the end, then closed.</summary>
    Completed,

    /// <summary>Closed before the end.</summary>
    Skipped,

    /// <summary>It was ready but could not be shown (another advert on screen, or set to fail).</summary>
    Failed,

    /// <summary>None was ready: not initialised, or none available.</summary>
    NotAvailable,
}
