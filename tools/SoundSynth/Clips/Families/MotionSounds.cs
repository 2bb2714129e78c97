using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Clips.Families;

/// <summary>Things moving through air or brushing past: whooshes, swishes, rustles.</summary>
public sealed class MotionSounds : IClipFamily
{
    public IEnumerable<ClipRecipe> Clips =>
    [
        ClipRecipe.OneShot("whoosh", -4, Whoosh),
        ClipRecipe.OneShot("jump_rope", -3, JumpRope),
        ClipRecipe.OneShot("brush", -5, Brush),
        ClipRecipe.OneShot("rustle", -3, Rustle),
    ];

    /// <summary>Air rushing past: a band of noise sweeping up and down as it swells and fades.</summary>
    private static Sound Whoosh() =>
        Fx.Hiss(0.55, 801, Curve.Geometric(0, 350, 0.26, 1900, 0.55, 500), 1.6, Curve.Linear(0, 0, 0.22, 1, 0.3, 0.9, 0.55, 0));

    /// <summary>A skipping rope: swish overhead, slap on the floor, twice.</summary>
    private static Sound JumpRope()
    {
        var sound = Sound.Silence(0.85);
        for (var i = 0; i < 2; i++)
        {
            var swish = Fx.Hiss(0.24, 810 + (ulong)i, Curve.Geometric(0, 700, 0.12, 2600, 0.24, 900), 2.2, Curve.Linear(0, 0, 0.14, 1, 0.24, 0));
            var slap = Gen.Noise(0.08, 815 + (ulong)i).LowPass(1500).Shape(Envelopes.Strike(0.0008, 0.01));
            var thud = Gen.Sine(0.1, Curve.Geometric(0, 140, 0.05, 90)).Shape(Envelopes.Strike(0.002, 0.025));
            sound.Add(swish, i * 0.38).Add(slap, i * 0.38 + 0.23, 0.7).Add(thud, i * 0.38 + 0.23, 0.5);
        }
        return sound;
    }

    /// <summary>A make-up brush: two soft strokes of airy noise.</summary>
    private static Sound Brush()
    {
        var sound = Sound.Silence(0.5);
        for (var i = 0; i < 2; i++)
            sound.Add(Fx.Hiss(0.2, 820 + (ulong)i, Curve.Linear(0, 3000, 0.2, 4200), 0.9, Curve.Linear(0, 0, 0.07, 1, 0.2, 0)), i * 0.22, 1 - 0.2 * i);
        return sound;
    }

    /// <summary>Leaves being parted: a few dry, crackly brushes.</summary>
    private static Sound Rustle()
    {
        var sound = Sound.Silence(0.6);
        var random = new NoiseGenerator(831);
        foreach (var at in Fx.Scatter(40, 0.0, 0.45, 832))
            sound.Add(Gen.Noise(0.03, random.NextBits()).BandPass(random.Range(2500, 7000), 1.5).Shape(Envelopes.Strike(0.001, 0.006)), at, random.Range(0.3, 1));
        var swish = Fx.Hiss(0.5, 833, _ => 3500, 0.8, Curve.Linear(0, 0, 0.1, 1, 0.3, 0.7, 0.5, 0));
        return sound.Add(swish, 0, 0.25);
    }
}
