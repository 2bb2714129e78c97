/*
 * Renders one horn note as a harmonic tone with vibrato that fades in after a quarter second, run
 * through a moving low-pass and an ADSR envelope.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Music.Instruments;

/// <summary>A soft horn: a buzzing tone whose brightness blooms at the start of each note.</summary>
public sealed class Brass : PitchedInstrument
{
    private static readonly double[] Harmonics = Gen.Falloff(1.0, 60);

    protected override Sound Play(double hz, double seconds, double velocity)
    {
        var length = seconds + 0.2;
        Func<double, double> pitch = t => hz * (1 + 0.004 * DetMath.Sin(DetMath.TwoPi * 5.5 * t) * Math.Clamp((t - 0.25) / 0.3, 0, 1));
        var tone = Gen.Harmonic(length, pitch, Harmonics, 9000);
        var bloom = 700 + 2600 * velocity;
        // At velocity 1 the cutoff opens from 450 Hz within a few hundredths of a second, then
        // settles towards 450 + 3300 * 0.55 = 2265 Hz.
        tone.ResonantLowPass(t => 450 + bloom * (1 - DetMath.Exp(-t / 0.03)) * (0.55 + 0.45 * DetMath.Exp(-t / 0.25)), 1.1);
        return tone.Shape(new Adsr(0.025, 0.12, 0.8, 0.12, seconds)).Gain(velocity);
    }
}
