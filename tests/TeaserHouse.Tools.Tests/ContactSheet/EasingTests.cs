/*
 * Checks the two ends of each listed curve to four decimals, so an animation begins and lands
 * exactly on its keys; values in between are not checked.
 */
using TeaserHouse.Tools.ContactSheet.Skeletons;

namespace TeaserHouse.Tools.Tests.ContactSheet;

public class EasingTests
{
    [Theory]
    [InlineData("linear")]
    [InlineData("in-quad")]
    [InlineData("out-quad")]
    [InlineData("in-out-sine")]
    [InlineData("out-back")]
    [InlineData("out-bounce")]
    [InlineData("in-out-cubic")]
    public void Every_curve_starts_at_0_and_ends_at_1(string curve)
    {
        Assert.Equal(0f, Easing.Apply(curve, 0f), 4);
        Assert.Equal(1f, Easing.Apply(curve, 1f), 4);
    }
}
