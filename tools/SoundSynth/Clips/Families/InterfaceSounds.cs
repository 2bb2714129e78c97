using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Clips.Families;

/// <summary>Taps, ticks and beeps: short, dry and quiet, heard hundreds of times.</summary>
public sealed class InterfaceSounds : IClipFamily
{
    public IEnumerable<ClipRecipe> Clips =>
    [
        ClipRecipe.OneShot("click", -7, Click),
        ClipRecipe.OneShot("tach", -8, Tach),
        ClipRecipe.OneShot("beep", -9, Beep),
        ClipRecipe.OneShot("pick", -7, Pick),
    ];

    /// <summary>A soft wooden "tok" with a falling pitch.</summary>
    private static Sound Click()
    {
        var body = Gen.Sine(0.07, Curve.Geometric(0, 1500, 0.025, 1050)).Shape(Envelopes.Strike(0.0006, 0.011));
        var edge = Gen.Noise(0.02, 101).HighPass(2500).Shape(Envelopes.Strike(0.0003, 0.0018));
        return body.Add(edge, 0, 0.3);
    }

    /// <summary>The prize wheel's flapper hitting a peg: tiny, bright, plastic.</summary>
    private static Sound Tach()
    {
        var tick = Fx.Tick(2300, 0.005, 102, 0.6);
        return tick.Add(Fx.Tick(4100, 0.002, 103, 0.3), 0.0015, 0.5);
    }

    /// <summary>A keypad key: a clean round beep.</summary>
    private static Sound Beep()
    {
        var tone = Gen.Sine(0.11, 1320).Add(Gen.Sine(0.11, 2640), 0, 0.08);
        return tone.Shape(Envelopes.Hold(0.004, 0.1, 0.02));
    }

    /// <summary>Picking something up: a short rounded pluck.</summary>
    private static Sound Pick()
    {
        var tone = Gen.Sine(0.2, Curve.Geometric(0, 700, 0.05, 560)).Shape(Envelopes.Strike(0.0012, 0.03));
        var overtone = Gen.Sine(0.2, Curve.Geometric(0, 1400, 0.05, 1120)).Shape(Envelopes.Strike(0.0008, 0.012));
        return tone.Add(overtone, 0, 0.25);
    }
}
