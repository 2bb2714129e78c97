/*
 * Checks the wheel's two calculations without a world: For maps a final angle in degrees to a
 * prize, and Aim works out where a spin should stop.
 */
using TeaserHouse.Game.SpinWheel;

namespace TeaserHouse.Game.Tests.Wheel;

public class SpinAwardTests
{
    /// <summary>
    /// A shared edge belongs to the lower band: 64 gives one hint, 64.001 gives 100 diamonds. The
    /// band without a prize runs from above 335 through zero to just below 24.
    /// </summary>
    [Theory]
    [InlineData(0f, SpinPrizeKind.None, 0)]
    [InlineData(23.99f, SpinPrizeKind.None, 0)]
    [InlineData(24f, SpinPrizeKind.Hints, 1)]
    [InlineData(64f, SpinPrizeKind.Hints, 1)]
    [InlineData(64.001f, SpinPrizeKind.Diamonds, 100)]
    [InlineData(113f, SpinPrizeKind.Diamonds, 100)]
    [InlineData(113.5f, SpinPrizeKind.Hints, 2)]
    [InlineData(155f, SpinPrizeKind.Hints, 2)]
    [InlineData(180f, SpinPrizeKind.Diamonds, 10)]
    [InlineData(205.2f, SpinPrizeKind.Hints, 1)]
    [InlineData(245f, SpinPrizeKind.Hints, 1)]
    [InlineData(270f, SpinPrizeKind.Diamonds, 50)]
    [InlineData(295.01f, SpinPrizeKind.Hints, 3)]
    [InlineData(335f, SpinPrizeKind.Hints, 3)]
    [InlineData(335.001f, SpinPrizeKind.None, 0)]
    [InlineData(359.99f, SpinPrizeKind.None, 0)]
    public void TheFinalAngleDecidesThePrizeWithTheBandEdgesAsTheTableSays(float z, SpinPrizeKind kind, int amount)
    {
        var prize = SpinAward.For(z);
        Assert.Equal(kind, prize.Kind);
        Assert.Equal(amount, prize.Amount);
    }

    /// <summary>
    /// Stops between 325 and 24, going through zero, are moved; 0, 24 and 325 themselves are not.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    [InlineData(23.9f, true)]
    [InlineData(24f, false)]
    [InlineData(200f, false)]
    [InlineData(325f, false)]
    [InlineData(325.5f, true)]
    [InlineData(359.5f, true)]
    public void AStopPredictedNearTheNoPrizeBandIsMovedByHalfATurn(float predicted, bool shifted)
    {
        const int r = 40;
        var start = predicted + r;
        var (target, p) = SpinAward.Aim(start, r, 325);
        Assert.Equal(predicted, p, 3);
        // Ten full turns are always subtracted. A prediction of 0.5 starts at 40.5 and ends at
        // -3779.5 with the half turn; 24 starts at 64 and ends at -3576. The returned prediction
        // leaves the shift out.
        Assert.Equal(start - r - 3600 - (shifted ? 180 : 0), target, 3);
    }
}
