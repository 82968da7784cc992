/*
 * Supplies a small filter with fixed entries to the matching tests. The three texts are parsed
 * once into a shared Filter, and Flags and Replace call it with the full mask and default options.
 */
using Pawland.Platform.Services.Profanity;

namespace Pawland.Platform.Tests.Profanity;

/// <summary>A filter on a few known entries, so a matching rule is tested apart from the shipped data.</summary>
internal static class SmallFilter
{
    /// <summary>
    /// A star marks an open side: "shit*" matches word starts, "*tard" word ends, "*fuck*"
    /// anywhere, and plain "ass" only a whole word. So "libtard" is flagged but "tardy" is not, and
    /// "shitake*" under allow clears a word that "shit*" would catch.
    /// </summary>
    public const string Words = """
        # test list
        [obscene]
        *fuck*
        shit*
        ass
        cunt*
        *хуй*
        [insults]
        bitch*
        сука
        *tard
        coño
        [mild]
        damn*
        loser*
        [allow]
        shitake*
        """;

    public const string Extra = """
        [reserved]
        admin*
        """;

    public const string Domains = """
        [links]
        http://
        https://
        www.
        [tlds]
        com
        ru
        рф
        """;

    public static readonly IProfanityFilter Filter = new WordListProfanityFilter(
        [WordList.Parse("test", Words)], [WordList.Parse("extra", Extra)], DomainList.Parse("domains", Domains));

    /// <summary>
    /// Default options leave out the Extra list, so "admin" is not flagged through this helper or
    /// Replace.
    /// </summary>
    public static bool Flags(string text) => Filter.Contains(text, ProfanityMask.Full, ProfanityOptions.Default);

    public static string Replace(string text) => Filter.ReplaceAll(text, ProfanityMask.Full, ProfanityOptions.Default);
}
