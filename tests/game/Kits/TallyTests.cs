/*
 * Checks that Tally.Add stops at the ends of int instead of wrapping: 2147483640 + 10 gives
 * int.MaxValue, while sums in range stay exact.
 */
namespace Ragbow.Game.Tests;

public class TallyTests
{
    [Theory]
    [InlineData(2147483640, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, -5, int.MinValue)]
    [InlineData(-40, 10, -30)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    public void A_total_stops_at_the_integers_ends_and_keeps_its_sign(int total, int amount, int expected) =>
        Assert.Equal(expected, Tally.Add(total, amount));
}
