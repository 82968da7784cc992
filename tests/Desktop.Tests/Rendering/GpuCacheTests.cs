/*
 * Checks when GpuCache uploads, changes and releases its values, using strings in place of GPU
 * resources. The cache's three callbacks write to a shared log, which the tests read back; xUnit
 * builds a new instance for each test, so the log starts empty.
 */
using Pawland.Desktop.Rendering;

namespace Pawland.Desktop.Tests.Rendering;

public class GpuCacheTests
{
    private readonly List<string> log = new();

    /// <summary>
    /// The cached value is the text of the note that made it, so a release reads "release upload
    /// pet". The change note carries the stamp the old value had, not the new one.
    /// </summary>
    private GpuCache<string, int, string> NewCache() => new(
        key => Note($"upload {key}"),
        value => log.Add($"release {value}"),
        (key, old, stamp) => Note($"change {key} from {stamp}"));

    [Fact]
    public void Get_UploadsOnce_AndChangesOnlyWhenTheStampDoes()
    {
        var cache = NewCache();
        string key = "grass";

        cache.Get(key, 1);
        cache.Get(key, 1);
        var changed = cache.Get(key, 2);

        Assert.Equal(new[] { "upload grass", "change grass from 1" }, log);
        Assert.Equal("change grass from 1", changed);
    }

    [Fact]
    public void EndFrame_ReleasesWhatWasNotUsedForAWhile_AndKeepsWhatWas()
    {
        var cache = NewCache();
        string busy = "pet";
        string idle = "old scene";
        cache.Get(busy, 0);
        cache.Get(idle, 0);

        // Only the busy key is fetched in each frame, so the idle one goes unused for all 900.
        for (int frame = 0; frame < 900; frame++)
        {
            cache.Get(busy, 0);
            cache.EndFrame();
        }

        Assert.Equal(1, cache.Count);
        Assert.Contains("release upload old scene", log);
        Assert.DoesNotContain("release upload pet", log);
        // A released key must be uploaded again, which makes the second upload line.
        cache.Get(idle, 0);
        Assert.Equal(2, log.Count(l => l == "upload old scene"));
    }

    [Fact]
    public void Clear_ReleasesEverything()
    {
        var cache = NewCache();
        cache.Get("a", 0);
        cache.Get("b", 0);

        cache.Clear();

        Assert.Equal(0, cache.Count);
        Assert.Equal(2, log.Count(l => l.StartsWith("release", StringComparison.Ordinal)));
    }

    private string Note(string text)
    {
        log.Add(text);
        return text;
    }
}
