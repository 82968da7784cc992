namespace Pawland.Platform.Services.Profanity;

/// <summary>The checks a call runs.</summary>
[Flags]
public enum ProfanityChecks
{
    None = 0,

    /// <summary>Words from the word lists, selected by the mask.</summary>
    Words = 1,

    /// <summary>Links and domain names ("www.", "http://", "name.com").</summary>
    Domains = 2,

    All = Words | Domains,
}
