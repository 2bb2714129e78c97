/*
 * Renders a struck bar as a decaying sine, up to two higher partials and a noise burst for the
 * mallet, then gates the sum.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Music.Instruments;

/// <summary>Wooden bars struck with soft mallets: the tune's voice, round and bouncy.</summary>
public sealed class Marimba : PitchedInstrument
{
    protected override Sound Play(double hz, double seconds, double velocity)
    {
        // Higher bars ring shorter: the time constant is 0.42 s at 440 Hz and 0.21 s at 1760 Hz.
        var ring = Math.Clamp(0.42 * Math.Sqrt(440 / hz), 0.15, 0.9);
        var length = Math.Max(seconds, 0.08) + 0.35;
        var sound = Gen.Sine(length, hz).Shape(Envelopes.Strike(0.0025, ring));
        if (hz * 4 < 15000)
            sound.Add(Gen.Sine(length, hz * 4).Shape(Envelopes.Strike(0.0015, ring * 0.16)), 0, 0.16 * velocity);
        if (hz * 9.9 < 15000)
            sound.Add(Gen.Sine(length, hz * 9.9).Shape(Envelopes.Strike(0.001, 0.018)), 0, 0.05 * velocity);
        // Seeding from the pitch makes a repeated note use the same mallet noise.
        var mallet = Gen.Noise(0.012, (ulong)(hz * 10)).LowPass(2500).Shape(Envelopes.Strike(0.0005, 0.003));
        sound.Add(mallet, 0, 0.35);
        return sound.Shape(Gate(Math.Max(seconds, 0.08) + 0.12, 0.2)).Gain(velocity);
    }
}
