/*
 * Checks that RoundToDecimals rounds to the nearest value and sends exact halves to the even
 * neighbour, so 2.5 gives 2, 3.5 gives 4 and 0.125 at two decimals gives 0.12.
 */
using Pawland.Game.Core;

namespace Pawland.Game.Tests.Core;

public sealed class MathHelperTests
{
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(-3.5f, 0, -4f)]
    [InlineData(0.1234f, 3, 0.123f)]
    [InlineData(2.6f, 0, 3f)]
    [InlineData(-2.6f, 0, -3f)]
    [InlineData(0.9f, 3, 0.9f)]
    [InlineData(1f, 3, 1f)]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0f, 3, 0f)]
    public void Rounds_to_the_nearest_with_halves_to_even(float value, int decimals, float expected)
    {
        Assert.Equal(expected, MathHelper.RoundToDecimals(value, decimals), 5);
    }
}
