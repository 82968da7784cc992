namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// Which checks a call runs and whether the extra word sources take part. <c>default</c> equals
/// <see cref="Default"/>: a forgotten argument must not switch the filter off.
/// </summary>
public readonly record struct ProfanityOptions
{
    // stored inverted so that default(ProfanityOptions) runs every check
    private readonly ProfanityChecks skipped;

    public ProfanityOptions(ProfanityChecks checks, bool extraSources)
    {
        skipped = ProfanityChecks.All & ~checks;
        ExtraSources = extraSources;
    }

    /// <summary>Word and domain checks, base word lists only.</summary>
    public static ProfanityOptions Default => new(ProfanityChecks.All, extraSources: false);

    /// <summary>Word and domain checks with every word source, as a new pet name is tested.</summary>
    public static ProfanityOptions AllSources => new(ProfanityChecks.All, extraSources: true);

    public ProfanityChecks Checks => ProfanityChecks.All & ~skipped;

    /// <summary>Whether the extra word sources (the folder's extra/ lists) are used besides the language lists.</summary>
    public bool ExtraSources { get; }
}
