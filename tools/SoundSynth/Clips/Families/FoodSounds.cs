/*
 * Both clips start from a silent buffer and mix in layered tones, noise and ticks at hand-set
 * times, with each repeat differing a little in seed, pitch or loudness.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Clips.Families;

/// <summary>Eating and drinking.</summary>
public sealed class FoodSounds : IClipFamily
{
    public IEnumerable<ClipRecipe> Clips =>
    [
        ClipRecipe.OneShot("munch", -3, Munch),
        ClipRecipe.OneShot("gulp", -3, Gulp),
    ];

    /// <summary>"Nom nom nom": four crunchy bites, each a soft chomp with a crisp crackle.</summary>
    private static Sound Munch()
    {
        var sound = Sound.Silence(0.9);
        double[] bites = [0, 0.19, 0.4, 0.58];
        // Gains run 1, 0.92, 0.84, then 0.7 for the last bite; the seeds are 500, 517, 534 and
        // 551.
        for (var i = 0; i < bites.Length; i++)
            sound.Add(Bite((ulong)(500 + i * 17)), bites[i], i == 3 ? 0.7 : 1 - 0.08 * i);
        return sound;
    }

    private static Sound Bite(ulong seed)
    {
        var chomp = Gen.Sine(0.12, Curve.Geometric(0, 150, 0.08, 85)).Shape(Envelopes.Strike(0.004, 0.035));
        var crunch = Sound.Silence(0.12);
        // Each crackle takes its pitch and seed from its own time: at 0.05 s the pitch is 1600 +
        // 1800 * 0.5 = 2500 Hz, and about 50000 is added to the seed.
        foreach (var at in Fx.Scatter(14, 0.005, 0.07, seed))
            crunch.Add(Fx.Tick(1600 + 1800 * (at * 10 % 1), 0.003, seed + (ulong)(at * 1e6)), at, 0.6);
        var mush = Gen.Noise(0.12, seed + 1).BandPass(1100, 0.9).Shape(Envelopes.Strike(0.006, 0.03));
        return chomp.Add(crunch, 0, 0.5).Add(mush, 0, 0.45);
    }

    /// <summary>Three swallows: a low rising "gluk" with a wet little click.</summary>
    private static Sound Gulp()
    {
        var sound = Sound.Silence(1.1);
        double[] gulps = [0, 0.33, 0.66];
        for (var i = 0; i < gulps.Length; i++)
        {
            // Lowers the body by 4% of the first pitch per swallow, so its top falls from 330 Hz
            // to about 317 and 304; the wet noise and click keep their pitch.
            var tune = 1 - 0.04 * i;
            var body = Gen.Sine(0.16, Curve.Geometric(0, 170 * tune, 0.05, 330 * tune, 0.13, 140 * tune)).Shape(Envelopes.Hold(0.01, 0.14, 0.05));
            var wet = Fx.Hiss(0.1, 520 + (ulong)i, Curve.Geometric(0, 500, 0.08, 1400), 5, Envelopes.Hold(0.005, 0.08, 0.04));
            var click = Fx.Tick(900, 0.004, 530 + (ulong)i, 0.3);
            sound.Add(body.Add(wet, 0.01, 0.35).Add(click, 0.04, 0.4), gulps[i]);
        }
        return sound;
    }
}
