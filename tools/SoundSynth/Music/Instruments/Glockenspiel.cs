/*
 * Renders a struck bar as an FM bell plus a quiet octave partial, with velocity raising both
 * loudness and FM depth.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Music.Instruments;

/// <summary>Little metal bars: sparkles and counter-lines above the tune.</summary>
public sealed class Glockenspiel : PitchedInstrument
{
    protected override Sound Play(double hz, double seconds, double velocity)
    {
        // Even the shortest note gets 1.2 seconds, so the bell can ring out.
        var length = Math.Max(seconds, 0.3) + 0.9;
        var sound = Gen.Bell(length, hz, ratio: 3.0, index: 0.9 * velocity, decay: 0.55);
        sound.Add(Gen.Sine(length, hz * 2).Shape(Envelopes.Strike(0.001, 0.25)), 0, 0.12);
        return sound.Gain(velocity);
    }
}
