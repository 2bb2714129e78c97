/*
 * Renders one sustained note by mixing two harmonic tones tuned 0.3 % below and above the pitch,
 * then darkening and enveloping the mix.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Music.Instruments;

/// <summary>Soft strings: two slightly detuned bowed tones with a slow swell and a gentle vibrato.</summary>
public sealed class StringPad : PitchedInstrument
{
    private static readonly double[] Harmonics = Gen.Falloff(1.3, 40);

    protected override Sound Play(double hz, double seconds, double velocity)
    {
        var length = seconds + 0.7;
        Func<double, double> vibrato = t => 1 + 0.0025 * DetMath.Sin(DetMath.TwoPi * 5.1 * t) * Math.Min(1, t / 0.6);
        var low = Gen.Harmonic(length, t => hz * 0.997 * vibrato(t), Harmonics, 5000);
        // The 0.07 s shift keeps the two vibratos out of step, so the tones drift against each
        // other.
        var high = Gen.Harmonic(length, t => hz * 1.003 * vibrato(t + 0.07), Harmonics, 5000);
        var sound = low.Add(high).Gain(0.5).LowPass(1600).LowPass(2200);
        // Short notes swell faster: a 0.2 s note gets a 0.1 s attack.
        var envelope = new Adsr(Math.Min(0.4, seconds * 0.5), 0.6, 0.8, 0.6, seconds);
        return sound.Shape(envelope).Gain(velocity);
    }
}
