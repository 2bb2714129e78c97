using TeaserHouse.Tools.SoundSynth.Clips;
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Music.Instruments;

/// <summary>A hen that clucks in tune, for the chicken's dance.</summary>
public sealed class Hen : PitchedInstrument
{
    protected override Sound Play(double hz, double seconds, double velocity) => Cluck(hz, Math.Min(seconds, 0.16)).Gain(velocity);

    /// <summary>One "bok": a quick nasal burst that drops in pitch.</summary>
    public static Sound Cluck(double hz, double seconds)
    {
        var length = seconds + 0.05;
        var pitch = Curve.Geometric(0, hz * 1.25, 0.025, hz, seconds, hz * 0.82);
        Formant[] mouth = [new(_ => 1050, 4), new(_ => 2600, 6, 0.45), new(_ => 600, 3, 0.5)];
        return Fx.Voice(length, pitch, 0.8, mouth, Envelopes.Hold(0.006, seconds, seconds * 0.6)).Drive(1.5);
    }
}
