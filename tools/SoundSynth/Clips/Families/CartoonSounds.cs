using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Clips.Families;

/// <summary>Comic noises: pops, zips, a bloom, and the inevitable fart.</summary>
public sealed class CartoonSounds : IClipFamily
{
    public IEnumerable<ClipRecipe> Clips =>
    [
        ClipRecipe.OneShot("pop", -4, Pop),
        ClipRecipe.OneShot("zip_away", -5, ZipAway),
        ClipRecipe.OneShot("grow", -5, Grow),
        ClipRecipe.OneShot("fart", -5, Fart),
    ];

    /// <summary>A bubble popping: a tiny tone that springs up in pitch.</summary>
    private static Sound Pop()
    {
        var tone = Gen.Sine(0.12, Curve.Geometric(0, 480, 0.03, 1400)).Shape(Envelopes.Strike(0.0008, 0.015));
        return tone.Add(Fx.Tick(2500, 0.002, 901, 0.2), 0, 0.25);
    }

    /// <summary>Off in a flash: a fluttering whistle shooting up, with a gust of air.</summary>
    private static Sound ZipAway()
    {
        const double length = 0.45;
        var whistle = Gen.SoftTriangle(length, Curve.Geometric(0, 380, 0.35, 2600))
            .Shape(t => 0.7 + 0.3 * DetMath.SinCycles(28 * t));
        var air = Fx.Hiss(length, 911, Curve.Geometric(0, 600, 0.35, 5000), 1.5, _ => 1);
        var envelope = Curve.Linear(0, 0, 0.05, 0.7, 0.3, 1, length, 0);
        return whistle.Add(air, 0, 0.5).Shape(envelope);
    }

    /// <summary>Something sprouting: a rising, wobbly "bloop" that opens into a pluck.</summary>
    private static Sound Grow()
    {
        var rise = Gen.Sine(0.4, Fx.Wavering(Curve.Geometric(0, 260, 0.35, 880), 0.03, 9, 921)).Shape(Curve.Linear(0, 0, 0.05, 0.8, 0.35, 1, 0.4, 0));
        var pluck = Gen.Pluck(0.6, 1046.5, 922, 0.3).Shape(Envelopes.Strike(0.001, 0.25));
        return rise.Add(pluck, 0.34, 0.7);
    }

    /// <summary>A cartoon fart: a low, wobbling buzz through a muffled mouth, trailing off.</summary>
    private static Sound Fart()
    {
        const double length = 0.75;
        var random = new NoiseGenerator(931);
        var wobble = Enumerable.Range(0, 60).Select(_ => random.Range(-1, 1)).ToArray();
        Func<double, double> pitch = t =>
        {
            var index = Math.Min(wobble.Length - 2, (int)(t * 70));
            var f = t * 70 - index;
            return (95 - 30 * t) * (1 + 0.12 * (wobble[index] * (1 - f) + wobble[index + 1] * f));
        };
        var buzz = Gen.Buzz(length, pitch, 0.8, 4000).ResonantLowPass(Curve.Linear(0, 500, 0.5, 700, length, 350), 2.0).Drive(2).LowPass(2500);
        var puff = Gen.Noise(length, 932).LowPass(900).Shape(Curve.Linear(0, 0, 0.5, 0.2, length, 0.6));
        return buzz.Add(puff, 0, 0.25).Shape(Curve.Linear(0, 0, 0.02, 1, 0.5, 0.8, length, 0));
    }
}
