namespace Pawland.Platform.Services.Ads;

/// <summary>
/// Which adverts the stand-in has to give, and how long the full-window ones run. Tests and the desktop
/// program's --ads option use it to make adverts unavailable, or ready but failing when shown.
/// </summary>
public sealed record AdSupply(AdKinds Available, AdKinds Failing = AdKinds.None)
{
    /// <summary>What the desktop program's --ads option takes.</summary>
    public const string Usage =
        "none, all, or a comma list of banner, interstitial, rewarded; a kind with ':fail' is offered but fails when shown (all,rewarded:fail)";

    public static AdSupply All { get; } = new(AdKinds.All);

    public static AdSupply None { get; } = new(AdKinds.None);

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>Seconds a rewarded video must run to count as watched.</summary>
    public float RewardedSeconds { get; init; } = 10f;

    public bool Offers(AdKinds kind) => (Available & kind) == kind || Fails(kind);

    public bool Fails(AdKinds kind) => (Failing & kind) == kind;

    /// <summary>Reads the --ads text; false with a sentence in <paramref name="error"/> when it is not one.</summary>
    public static bool TryParse(string text, out AdSupply supply, out string error)
    {
        supply = None;
        error = "";
        var available = AdKinds.None;
        var failing = AdKinds.None;
        var tokens = text.Split(',', StringSplitOptions.TrimEntries);
        foreach (var token in tokens)
        {
            var parts = token.Split(':');
            bool fails = parts.Length == 2 && parts[1].Equals("fail", StringComparison.OrdinalIgnoreCase);
            if (parts.Length > 2 || (parts.Length == 2 && !fails) || KindOf(parts[0]) is not { } kind)
            {
                error = $"'{token}' is not an advert kind; --ads takes {Usage}";
                return false;
            }
            if (fails)
                failing |= kind;
            else
                available |= kind;
        }
        supply = new AdSupply(available, failing);
        return true;
    }

    private static AdKinds? KindOf(string name) => name.ToLowerInvariant() switch
    {
        "none" => AdKinds.None,
        "all" => AdKinds.All,
        "banner" => AdKinds.Banner,
        "interstitial" => AdKinds.Interstitial,
        "rewarded" => AdKinds.Rewarded,
        _ => null,
    };
}
