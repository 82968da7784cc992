/*
 * Gives the tests one shared filter built from the game's real word lists. The first use of Filter
 * finds the folder by walking up from the test output and loads it; later uses get the same
 * object.
 */
using Pawland.Platform.Services.Profanity;

namespace Pawland.Platform.Tests.Profanity;

/// <summary>The game's own word lists, loaded once from the source tree.</summary>
internal static class ShippedLists
{
    /// <summary>
    /// Lazy runs the load once even when several threads ask together. If loading throws, the same
    /// exception is thrown again on later uses.
    /// </summary>
    private static readonly Lazy<WordListProfanityFilter> Loaded = new(() => WordListProfanityFilter.Load(Folder));

    public static WordListProfanityFilter Filter => Loaded.Value;

    /// <summary>
    /// Climbs parent by parent until one holds Pawland.sln. The words path is returned without
    /// checking that it exists, so a missing folder shows up at load time.
    /// </summary>
    public static string Folder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Pawland.sln")))
                    return Path.Combine(dir.FullName, "src", "Game", "content", "data", "words");
            }
            throw new DirectoryNotFoundException("repository root (Pawland.sln) not found above the test output");
        }
    }
}
