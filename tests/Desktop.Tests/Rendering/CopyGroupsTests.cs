/*
 * Checks how CopyGroups gathers draw list entries with equal keys into sets, each with its first
 * entry and its start in one shared block. Entries without a key or without a second copy get no
 * set, and each Find starts afresh.
 */
using Pawland.Desktop.Rendering;

namespace Pawland.Desktop.Tests.Rendering;

public class CopyGroupsTests
{
    /// <summary>Keys of a draw list (-1: an entry that is nobody's copy) and, per entry, its set's first entry and its number in the frame's block (-1: drawn alone).</summary>
    [Theory]
    [InlineData(new[] { 1, 2, 1, 3, 1, 2 }, new[] { 0, 1, 0, -1, 0, 1 }, new[] { 0, 3, 1, -1, 2, 4 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { -1, -1, -1 }, new[] { -1, -1, -1 })]
    [InlineData(new[] { 7, -1, 7, -1 }, new[] { 0, -1, 0, -1 }, new[] { 0, -1, 1, -1 })]
    [InlineData(new int[0], new int[0], new int[0])]
    public void Find_SetsCopiesApartAtTheirFirstEntry_AndNumbersThemInListOrder(int[] keys, int[] firsts, int[] numbers)
    {
        var groups = new CopyGroups<int>();

        groups.Find(keys.Length, i => keys[i] < 0 ? null : keys[i]);

        for (int i = 0; i < keys.Length; i++)
        {
            var set = groups.SetOf(i);
            Assert.Equal(firsts[i], set?.First ?? -1);
            // An entry's number is its set's start plus the equal keys before it. In the first row
            // key 1 fills 0 to 2, so key 2 starts at 3 and its second copy, entry 5, gets 4.
            Assert.Equal(numbers[i], set is { } s ? s.Start + Enumerable.Range(0, i).Count(j => keys[j] == keys[i]) : -1);
        }
        Assert.Equal(numbers.Count(n => n >= 0), groups.Total);
    }

    [Fact]
    public void Find_ForgetsTheLastFramesSets()
    {
        var groups = new CopyGroups<int>();
        groups.Find(3, _ => 5);
        Assert.Equal(3, groups.Total);

        // Keys 0 and 1 differ, so nothing is a copy and no set may remain.
        groups.Find(2, i => i);

        Assert.Equal(0, groups.Total);
        Assert.Null(groups.SetOf(0));
        Assert.Null(groups.SetOf(1));
    }
}
