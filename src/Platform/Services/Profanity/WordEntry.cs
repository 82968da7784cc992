namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// One line of a word list, folded. An allow entry (from an [allow] section) has no category: it clears the
/// flagged words it overlaps ("shitake" against "*shit*"). A Cyrillic entry only matches a word that has a
/// Cyrillic letter or could be Cyrillic in disguise, so "хуе" (folded "xye") leaves "epoxyed" alone; a Latin
/// entry does not match a word of Cyrillic letters only.
/// </summary>
internal sealed record WordEntry(string Skeleton, PatternKind Kind, ProfanityMask Category, bool Allow, bool Cyrillic,
    string Source, bool Extra = false);
