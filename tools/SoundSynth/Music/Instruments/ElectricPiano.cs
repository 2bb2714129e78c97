using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Music.Instruments;

/// <summary>A mellow tine piano (FM at ratio 1) for the chords: warm body, a soft bell on top.</summary>
public sealed class ElectricPiano : PitchedInstrument
{
    protected override Sound Play(double hz, double seconds, double velocity)
    {
        var length = seconds + 0.25;
        var brightness = 0.4 + 1.1 * velocity;
        var sound = Gen.Fm(length, _ => hz, 1, t => brightness * DetMath.Exp(-t / 0.3) + 0.25);
        sound.Add(Gen.Sine(length, hz * 7).Shape(Envelopes.Strike(0.001, 0.04)), 0, 0.04);
        return sound.Shape(Envelopes.Strike(0.004, 1.4)).Shape(Gate(seconds, 0.18)).Gain(velocity);
    }
}
