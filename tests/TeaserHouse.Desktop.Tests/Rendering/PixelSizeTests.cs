/*
 * Checks how PixelSize turns fractional sizes into whole pixels, at least 1 and at most 4096 a
 * side, and how it rounds them up to shared steps.
 */
using TeaserHouse.Desktop.Rendering;

namespace TeaserHouse.Desktop.Tests.Rendering;

public class PixelSizeTests
{
    [Theory]
    [InlineData(100f, 50f, 100, 50)]
    [InlineData(99.2f, 49.0004f, 100, 49)]  // a hair over a whole pixel does not add one
    [InlineData(0.2f, 0.3f, 1, 1)]
    [InlineData(0f, -5f, 1, 1)]
    [InlineData(8192f, 2048f, 4096, 1024)]  // kept within the texture limit, proportions kept
    public void CoveringTakesWholePixels(float w, float h, int pw, int ph) =>
        Assert.Equal(new PixelSize(pw, ph), PixelSize.Covering(w, h));

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(100)]
    [InlineData(511)]
    [InlineData(512)]
    [InlineData(3000)]
    public void StepsRoundUpByLessThanAnEighthOfAnOctave(int side)
    {
        var stepped = new PixelSize(side, side).RoundedUpToStep();
        // An eighth of an octave is a factor of about 1.09, so 100 may become at most 110 + 1.
        Assert.InRange(stepped.Width, side, (int)Math.Ceiling(side * Math.Pow(2, 1 / 8.0)) + 1);
        // A stepped size must stay as it is when rounded again.
        Assert.Equal(stepped, stepped.RoundedUpToStep());
    }

    [Fact]
    public void SizesThatDifferALittleShareAStep()
    {
        // 539 / 500 is 1.078, less than one step, so at most one step boundary falls inside the
        // range.
        var steps = Enumerable.Range(500, 40).Select(s => new PixelSize(s, s).RoundedUpToStep()).Distinct().Count();
        Assert.InRange(steps, 1, 2);
    }
}
