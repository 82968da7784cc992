/*
 * Screens word entries by source first, then by category.
 */
namespace Pawland.Platform.Services.Profanity;

/// <summary>Which entries take part in one call.</summary>
internal readonly record struct EntryFilter(ProfanityMask Mask, bool ExtraSources)
{
    public bool Accepts(WordEntry entry)
    {
        if (entry.Extra && !ExtraSources)
            return false;
        // Allow entries pass even under mask None; Full overrides the category.
        return entry.Allow || (Mask & ProfanityMask.Full) != 0 || (Mask & entry.Category) != 0;
    }
}
