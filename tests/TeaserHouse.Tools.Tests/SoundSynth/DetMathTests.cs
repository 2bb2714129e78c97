/*
 * Compares DetMath with System.Math at negative, zero, small and large arguments, and fixes how
 * WavEncoder turns a double into a 16-bit sample. Sine, cosine and logarithm are held to an
 * absolute tolerance, the exponent to a relative one.
 */
using TeaserHouse.Tools.SoundSynth;
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.Tests.SoundSynth;

/// <summary>Our own sine, exponent and logarithm agree with the runtime's to far below a 16-bit step.</summary>
public sealed class DetMathTests
{
    [Theory]
    [InlineData(-1000.3)]
    [InlineData(-3.2)]
    [InlineData(0.0)]
    [InlineData(0.7)]
    [InlineData(1.5707963)]
    [InlineData(3.14159)]
    [InlineData(5.0)]
    [InlineData(12345.678)]
    public void Sine_and_cosine_match(double x)
    {
        Assert.Equal(Math.Sin(x), DetMath.Sin(x), 1e-9);
        Assert.Equal(Math.Cos(x), DetMath.Cos(x), 1e-9);
    }

    /// <summary>
    /// The quotient makes the tolerance relative: Exp(40) is about 2.4e17, where neighbouring
    /// doubles lie 32 apart, so an absolute 1e-12 would demand identical bits.
    /// </summary>
    [Theory]
    [InlineData(-30.0)]
    [InlineData(-1.0)]
    [InlineData(0.0)]
    [InlineData(0.3466)]
    [InlineData(2.5)]
    [InlineData(40.0)]
    public void Exponent_matches(double x) => Assert.Equal(1, DetMath.Exp(x) / Math.Exp(x), 1e-12);

    [Theory]
    [InlineData(1e-6)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    [InlineData(1.4142)]
    [InlineData(440.0)]
    [InlineData(1e9)]
    public void Logarithm_matches(double x) => Assert.Equal(Math.Log(x), DetMath.Ln(x), 1e-12);

    /// <summary>
    /// Full scale is 32767 on both sides, so -2.0 clamps to -32767, not -32768. Half a step, 0.5 /
    /// 32767, must become 1, where rounding to even would give 0.
    /// </summary>
    [Theory]
    [InlineData(1.5, 32767)]
    [InlineData(-2.0, -32767)]
    [InlineData(0.5 / 32767, 1)]
    [InlineData(-0.5 / 32767, -1)]
    [InlineData(0.0, 0)]
    public void Samples_round_half_away_from_zero_and_clamp(double x, short expected) =>
        Assert.Equal(expected, WavEncoder.ToSample(x));
}
