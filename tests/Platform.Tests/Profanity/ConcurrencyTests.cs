/*
 * Checks that one shared filter gives the same answers under parallel use as in serial use. The
 * expected texts are computed one by one first, then 13 lines are replaced 400 times each on up to
 * 8 threads.
 */
using Pawland.Platform.Services.Profanity;

namespace Pawland.Platform.Tests.Profanity;

public class ConcurrencyTests
{
    [Fact]
    public void Parallel_calls_on_one_filter_match_serial_calls()
    {
        var filter = ShippedLists.Filter;
        string[] lines =
        [
            "hi Cassie, you sh1t", "Сука, привет", "f.u.c.k off", "visit spam.com", "Luna", "", "ｆｕｃｋ", "vai se foder",
            "хохот", "shiitake fuck", "BigDick", "kontol", "Admin",
        ];
        var expected = lines.Select(l => filter.ReplaceAll(l, ProfanityMask.Full, ProfanityOptions.AllSources)).ToArray();

        var results = new string[lines.Length * 400];
        // Each index writes only its own slot, so the results need no lock. They are compared
        // after the loop, where a failure is easy to read.
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i => results[i] = filter.ReplaceAll(lines[i % lines.Length], ProfanityMask.Full, ProfanityOptions.AllSources));

        for (int i = 0; i < results.Length; i++)
            Assert.Equal(expected[i % lines.Length], results[i]);
    }
}
