/*
 * Builds three one-shot effects by layering filtered noise and tones, each in its own render
 * method that Clips hands to a recipe. Curves and envelopes run on seconds from the start of their
 * layer, and Add then places that layer at an offset and gain. Noise seeds are fixed numbers, so a
 * render can be repeated.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Clips.Families;

/// <summary>Tools and vehicles: a drill, a shovel, a fire engine.</summary>
public sealed class ToolSounds : IClipFamily
{
    public IEnumerable<ClipRecipe> Clips =>
    [
        ClipRecipe.OneShot("drill", -4, Drill),
        ClipRecipe.OneShot("dig", -3, Dig),
        ClipRecipe.OneShot("siren", -6, Siren),
    ];

    /// <summary>An electric drill: it spins up, bites and grinds, and spins down.</summary>
    private static Sound Drill()
    {
        const double length = 1.8;
        // Motor, whine and grind all follow this curve; at speed 1 the motor sits near 170 Hz and
        // the whine at 1360 Hz, eight times higher.
        var speed = Curve.Linear(0, 0.3, 0.25, 1, 1.4, 0.93, length, 0.4);
        var motor = Gen.Buzz(length, Fx.Wavering(t => 170 * speed.At(t), 0.01, 11, 1001), 1.0, 7000).LowPass(2500);
        var whine = Gen.Sine(length, t => 1360 * speed.At(t)).Gain(0.15);
        var grind = Gen.Noise(length, 1002).BandPass(1300, 1.2).LowPass(5000)
            .Shape(t => 0.6 + 0.4 * DetMath.SinCycles(170 * speed.At(t) * t * 0.5))
            .Shape(Curve.Linear(0, 0, 0.4, 0, 0.55, 1, 1.35, 1, 1.5, 0));
        var sound = motor.Gain(0.5).Add(whine).Add(grind, 0, 0.5);
        return sound.Shape(Curve.Linear(0, 0, 0.05, 1, 1.5, 1, length, 0));
    }

    /// <summary>A shovel: a gritty scrape into soil, a thump, earth scattering.</summary>
    private static Sound Dig()
    {
        var random = new NoiseGenerator(1011);
        // These sixty draws come before the soil grains use the same generator, so changing the
        // count also changes every grain.
        var grit = Enumerable.Range(0, 60).Select(_ => random.Range(0.3, 1)).ToArray();
        var scrape = Gen.Noise(0.26, 1012).BandPass(1600, 1.2)
            .Shape(t => grit[Math.Min(grit.Length - 1, (int)(t * 220))])
            .Shape(Curve.Linear(0, 0, 0.03, 1, 0.22, 0.8, 0.26, 0));
        var thump = Gen.Sine(0.25, Curve.Geometric(0, 120, 0.1, 70)).Shape(Envelopes.Strike(0.003, 0.05));
        var soil = Gen.Noise(0.25, 1013).LowPass(600).LowPass(600).Shape(Envelopes.Strike(0.002, 0.05));
        var sound = scrape.Gain(0.7).Add(thump, 0.22).Add(soil, 0.22, 2);
        foreach (var at in Fx.Scatter(14, 0.3, 0.65, 1014))
            sound.Add(Gen.Noise(0.03, random.NextBits()).LowPass(2000).Shape(Envelopes.Strike(0.001, 0.006)), at, random.Range(0.1, 0.35));
        return sound;
    }

    /// <summary>A fire engine arriving: a two-tone call that grows nearer.</summary>
    private static Sound Siren()
    {
        const double length = 2.4;
        Func<double, double> pitch = t =>
        {
            // Phase runs from 0 to 2 every 0.9 s, and each half glides from the other note during
            // its first 0.036 s. At t = 0.468, phase is 1.04 and glide 0.5, giving 815 Hz.
            var phase = t / 0.45 % 2;
            var glide = Math.Clamp((phase % 1) / 0.08, 0, 1);
            return phase < 1 ? 932 + (698 - 932) * (1 - glide) : 698 + (932 - 698) * (1 - glide);
        };
        var tone = Gen.SoftTriangle(length, pitch, 8000).LowPass(3000);
        tone.Add(Gen.Tone(length, t => pitch(t) * 2, Waves.Sine), 0, 0.12);
        return tone.Shape(Curve.Linear(0, 0, 0.1, 0.35, 1.9, 1, length, 0));
    }
}
