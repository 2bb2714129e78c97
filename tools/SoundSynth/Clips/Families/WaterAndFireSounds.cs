/*
 * Builds water and flame effects from filtered noise, with short grains scattered over the splash,
 * fire and rain. Fx.Scatter supplies the grain times, while one seeded generator per sound
 * supplies pitches, noise seeds and gains in turn, so adding or reordering a draw alters the
 * grains after it. Fire is the only loop: its noise beds are rendered longer than the loop and
 * cross-faded.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Clips.Families;

/// <summary>Water, spray and flames: shaped noise with drops and crackles scattered through it.</summary>
public sealed class WaterAndFireSounds : IClipFamily
{
    /// <summary>
    /// Shared by the recipe and Fire, because the wobble period, bed length and grain times must
    /// match the declared loop.
    /// </summary>
    private const double FireLoopSeconds = 6.0;

    public IEnumerable<ClipRecipe> Clips =>
    [
        ClipRecipe.OneShot("splash", -3, Splash),
        ClipRecipe.Loop("fire", -5, FireLoopSeconds, Fire),
        ClipRecipe.OneShot("spray", -5, Spray),
        ClipRecipe.OneShot("rain", -5, Rain),
    ];

    /// <summary>Something landing in water: a falling rush, then droplets.</summary>
    private static Sound Splash()
    {
        var rush = Fx.Hiss(0.5, 701, Curve.Geometric(0, 3200, 0.35, 700), 0.8, Envelopes.Strike(0.003, 0.11));
        var body = Gen.Noise(0.3, 702).LowPass(500).LowPass(500).Shape(Envelopes.Strike(0.002, 0.06));
        var sound = rush.Add(body, 0, 1.5);
        var random = new NoiseGenerator(703);
        // Arguments evaluate left to right, so each drop draws its pitch before its gain.
        foreach (var at in Fx.Scatter(9, 0.06, 0.55, 704))
            sound.Add(Droplet(random.Range(700, 1600)), at, random.Range(0.15, 0.4));
        return sound;
    }

    /// <summary>One drop: a tiny bubble whose pitch springs upward.</summary>
    private static Sound Droplet(double hz) =>
        Gen.Sine(0.06, Curve.Geometric(0, hz, 0.02, hz * 2.2)).Shape(Envelopes.Strike(0.001, 0.015));

    /// <summary>Flames: a breathing low roar with crackles and the odd pop, seamless round the loop.</summary>
    private static Sound Fire()
    {
        const double crossfade = 0.5;
        var breath = Fx.LoopWobble(FireLoopSeconds, 711);
        // The breath repeats every loop, so the extra half second has the same swell as the
        // opening it overlaps; the factor stays between 0.5 and 1.
        var roar = Gen.PinkNoise(FireLoopSeconds + crossfade, 712).LowPass(700).LowPass(900)
            .Shape(t => 0.75 + 0.25 * breath(t));
        // Shifting the breath by 1.3 s puts the hiss out of step with the roar without changing
        // its period.
        var hiss = Gen.Noise(FireLoopSeconds + crossfade, 713).HighPass(3000).LowPass(7000).Shape(t => 0.6 + 0.4 * breath(t + 1.3));
        // The first 0.5 s fades in while 6.0 to 6.5 s fades out; halfway, both gains are about
        // 0.707, so their powers sum to 1.
        var sound = Fx.LoopLayer(roar, FireLoopSeconds, crossfade).Gain(1.4)
            .Add(Fx.LoopLayer(hiss, FireLoopSeconds, crossfade), 0, 0.06);
        var random = new NoiseGenerator(714);
        // Grains are added after the cross-fade, so those near the seam keep their full strike;
        // one starting just before 6 s rings on into the extra half second.
        foreach (var at in Fx.Scatter(70, 0, FireLoopSeconds, 715))
            sound.Add(Crackle(random), at, random.Range(0.1, 0.5));
        foreach (var at in Fx.Scatter(6, 0, FireLoopSeconds, 716))
            sound.Add(Pop(random), at, random.Range(0.4, 0.7));
        return sound;
    }

    private static Sound Crackle(NoiseGenerator random)
    {
        var hz = random.Range(1500, 5000);
        return Gen.Noise(0.03, random.NextBits()).BandPass(hz, 2).Shape(Envelopes.Strike(0.0002, random.Range(0.001, 0.004)));
    }

    private static Sound Pop(NoiseGenerator random)
    {
        var thump = Gen.Noise(0.08, random.NextBits()).LowPass(900).Shape(Envelopes.Strike(0.0005, 0.012));
        return thump.Add(Fx.Tick(random.Range(1800, 2600), 0.003, random.NextBits(), 0.2), 0, 0.8);
    }

    /// <summary>An aerosol or extinguisher: a valve click and a steady "pssshhh".</summary>
    private static Sound Spray()
    {
        const double length = 1.1;
        // Three sines at about 4.3, 8.7 and 13 Hz make a flutter that moves the jet's level by at
        // most 6 percent.
        var flutter = Fx.LoopWobble(0.23, 721, 1, 3);
        var jet = Gen.Noise(length, 722).HighPass(2200).BandPass(6500, 0.6)
            .Shape(t => 1 + 0.06 * flutter(t))
            .Shape(Curve.Linear(0, 0, 0.03, 1, 0.1, 0.85, 0.8, 0.8, length, 0));
        var valve = Fx.Tick(1500, 0.004, 723, 0.4);
        return valve.Gain(0.5).Add(jet, 0.01);
    }

    /// <summary>A shower of rain on a roof: a soft bed of noise and many tiny drops.</summary>
    private static Sound Rain()
    {
        const double length = 3.0;
        var bed = Gen.PinkNoise(length, 731).HighPass(400).LowPass(5000).Shape(Curve.Linear(0, 0, 0.5, 1, 2.2, 1, length, 0));
        var drops = Sound.Silence(length);
        var random = new NoiseGenerator(732);
        // A tick lasts 0.022 s, so even one starting near 2.8 s ends inside the 3 s buffer.
        foreach (var at in Fx.Scatter(220, 0.1, 2.8, 733))
            drops.Add(Fx.Tick(random.Range(2000, 6000), 0.0015, random.NextBits(), 0.3), at, random.Range(0.05, 0.25));
        return bed.Gain(0.8).Add(drops.Shape(Curve.Linear(0, 0, 0.6, 1, 2.2, 1, length, 0)));
    }
}
