/*
 * Maps one-letter tokens to percussion recipes built from short sine, noise or FM sources under
 * fast-decaying envelopes. Accepts and Play read the same table, so a token must pass Accepts
 * first: Play throws on a letter the table lacks. Noise seeds are fixed, so repeated hits use the
 * same noise.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Music.Instruments;

/// <summary>
/// Light hand percussion, one letter per hit: k soft kick, s rim tock, h shaker, w woodblock,
/// c finger snap, t triangle.
/// </summary>
public sealed class DrumKit : IInstrument
{
    private static readonly Dictionary<string, Func<double, Sound>> Hits = new()
    {
        ["k"] = Kick,
        ["s"] = Rim,
        ["h"] = Shaker,
        ["w"] = Woodblock,
        ["c"] = Snap,
        ["t"] = Triangle,
    };

    public bool Accepts(string pitch) => Hits.ContainsKey(pitch);

    /// <summary>
    /// The requested length has no effect, since each recipe sets its own; velocity acts only
    /// through this final gain, not on timbre.
    /// </summary>
    public Sound Play(string pitch, double seconds, double velocity) => Hits[pitch](velocity).Gain(velocity);

    private static Sound Kick(double velocity)
    {
        // The curve takes time and frequency pairs: 130 Hz at the start, 58 Hz after 45 ms, 48 Hz
        // at 0.3 s.
        var body = Gen.Sine(0.4, Curve.Geometric(0, 130, 0.045, 58, 0.3, 48)).Shape(Envelopes.Strike(0.0015, 0.12));
        var click = Gen.Noise(0.01, 11).LowPass(1800).Shape(Envelopes.Strike(0.0005, 0.002));
        return body.Add(click, 0, 0.25);
    }

    private static Sound Rim(double velocity)
    {
        var noise = Gen.Noise(0.15, 23).BandPass(1900, 2.5).Shape(Envelopes.Strike(0.0005, 0.022));
        var tone = Gen.Sine(0.15, 820).Shape(Envelopes.Strike(0.0005, 0.02));
        return noise.Gain(0.9).Add(tone, 0, 0.5);
    }

    private static Sound Shaker(double velocity) =>
        Gen.Noise(0.1, 37).HighPass(5500).HighPass(5500).Shape(Envelopes.Strike(0.007, 0.022)).Gain(1.4);

    private static Sound Woodblock(double velocity)
    {
        var tone = Gen.Sine(0.15, 1250).Shape(Envelopes.Strike(0.0005, 0.03));
        return tone.Add(Gen.Sine(0.15, 2840).Shape(Envelopes.Strike(0.0005, 0.012)), 0, 0.35);
    }

    private static Sound Snap(double velocity)
    {
        var burst = Gen.Noise(0.12, 41).BandPass(2400, 1.6);
        // The extra factor starts at 1.6 and sinks to 1 with a 4 ms time constant, which sharpens
        // the onset.
        return burst.Shape(t => Envelopes.Strike(0.0008, 0.035)(t) * (1 + 0.6 * DetMath.Exp(-t / 0.004))).Gain(1.2);
    }

    private static Sound Triangle(double velocity)
    {
        // The uneven ratio puts the modulator at 7314 Hz, so the sidebands are not harmonics of
        // 2650 Hz and the ring sounds metallic.
        var ring = Gen.Fm(1.2, _ => 2650, 2.76, t => 0.8 * DetMath.Exp(-t / 0.2));
        return ring.Shape(Envelopes.Strike(0.001, 0.45)).Gain(0.5);
    }
}
