/*
 * Renders a plucked note from six harmonics, with a closing low-pass, a decay and a release gate.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Music.Instruments;

/// <summary>A plucked double bass: round low harmonics, a soft thump, darkening as it rings.</summary>
public sealed class UprightBass : PitchedInstrument
{
    private static readonly double[] Partials = [1, 0.5, 0.22, 0.12, 0.06, 0.03];

    protected override Sound Play(double hz, double seconds, double velocity)
    {
        var length = seconds + 0.15;
        // The pitch starts 1.2 % sharp and settles within a few hundredths of a second, like a
        // string just plucked.
        var pitch = (Func<double, double>)(t => hz * (1 + 0.012 * DetMath.Exp(-t / 0.015)));
        var sound = Gen.Harmonic(length, pitch, Partials);
        sound.LowPass(t => 350 + 1400 * DetMath.Exp(-t / 0.12));
        // The gate closes early: a 1 s note starts fading at 0.92 s.
        sound.Shape(Envelopes.Strike(0.006, 0.7)).Shape(Gate(seconds * 0.92, 0.1));
        return sound.Gain(velocity * 1.6);
    }
}
