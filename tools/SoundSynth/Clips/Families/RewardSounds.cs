using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Clips.Families;

/// <summary>Good news and bad news: chimes, jingles, sparkles, and the gentle "oh no".</summary>
public sealed class RewardSounds : IClipFamily
{
    public IEnumerable<ClipRecipe> Clips =>
    [
        ClipRecipe.OneShot("collect_item", -4, CollectItem),
        ClipRecipe.OneShot("ding", -4, Ding),
        ClipRecipe.OneShot("lvcomplete", -2.5, () => Jingles.Play("lvcomplete", 301)),
        ClipRecipe.OneShot("fanfare", -2.5, () => Jingles.Play("fanfare", 302)),
        ClipRecipe.OneShot("tada", -3, () => Jingles.Play("tada", 303)),
        ClipRecipe.OneShot("fail", -3, Fail),
        ClipRecipe.OneShot("wrong", -9, Wrong),
        ClipRecipe.OneShot("sparkle", -5, Sparkle),
        ClipRecipe.OneShot("found", -2.5, Found),
        ClipRecipe.OneShot("reveal", -2.5, Reveal),
        ClipRecipe.OneShot("transform", -3, Transform),
    ];

    /// <summary>Two bright bell notes a fifth apart, quick: "got it!".</summary>
    private static Sound CollectItem()
    {
        var first = Gen.Bell(0.5, 1318.5, ratio: 2.0, index: 1.2, decay: 0.18);
        var second = Gen.Bell(0.7, 1975.5, ratio: 2.0, index: 1.3, decay: 0.28);
        return first.Add(second, 0.075).WithEcho(0.11, 0.25, 0.25, 0.3);
    }

    /// <summary>A counter bell: one strike, an uneven set of metal partials ringing away.</summary>
    private static Sound Ding()
    {
        const double hz = 1318.5;
        var ring = Gen.Sine(1.8, hz).Shape(Envelopes.Strike(0.001, 0.55));
        ring.Add(Gen.Sine(1.8, hz * 2.76).Shape(Envelopes.Strike(0.001, 0.22)), 0, 0.35);
        ring.Add(Gen.Sine(1.8, hz * 5.4).Shape(Envelopes.Strike(0.0005, 0.07)), 0, 0.15);
        ring.Add(Gen.Sine(1.8, hz * 1.003).Shape(Envelopes.Strike(0.001, 0.5)), 0, 0.4);
        var strike = Gen.Noise(0.02, 311).HighPass(3000).Shape(Envelopes.Strike(0.0002, 0.002));
        return ring.FadeTail(0.3).Add(strike, 0, 0.3).WithReverb(1.0, 0.25, 0.3);
    }

    /// <summary>A muted horn sighing down four steps, the last one drooping: "wah wah wah waaah".</summary>
    private static Sound Fail()
    {
        double[] notes = [392.0, 370.0, 349.2, 329.6];
        double[] starts = [0, 0.32, 0.64, 0.96];
        var sound = Sound.Silence(2.2);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var length = last ? 1.0 : 0.3;
            var hz = notes[i];
            Func<double, double> pitch = last
                ? t => hz * (1 - 0.05 * Math.Clamp((t - 0.3) / 0.6, 0, 1)) * (1 + 0.018 * DetMath.Sin(DetMath.TwoPi * 6 * t) * Math.Min(1, t / 0.2))
                : _ => hz;
            var tone = Gen.Buzz(length + 0.05, pitch, 1.0, 6000);
            // the mute opening and closing on every note is what makes the "wah"
            tone.ResonantLowPass(t => 350 + 1300 * DetMath.Sin(DetMath.Pi * Math.Clamp(t / length, 0, 1)), 2.5);
            sound.Add(tone.Shape(Envelopes.Hold(0.03, length, last ? 0.35 : 0.06)), starts[i]);
        }
        return sound.WithReverb(1.0, 0.2, 0.4);
    }

    /// <summary>A soft "uh-uh": two low rounded notes, the second lower.</summary>
    private static Sound Wrong()
    {
        var square = Waves.SoftSquare(2);
        var first = Gen.Tone(0.16, _ => 311.1, square).LowPass(1200).Shape(Envelopes.Hold(0.008, 0.14, 0.05));
        var second = Gen.Tone(0.26, _ => 233.1, square).LowPass(1000).Shape(Envelopes.Hold(0.008, 0.24, 0.12));
        return first.Add(second, 0.17);
    }

    /// <summary>Glitter: tiny bells tumbling upward through a pentatonic scale.</summary>
    private static Sound Sparkle()
    {
        double[] scale = [1567.98, 1760.0, 2093.0, 2349.3, 2637.0, 3136.0, 3520.0, 4186.0];
        var random = new NoiseGenerator(321);
        var sound = Sound.Silence(1.2);
        for (var i = 0; i < 12; i++)
        {
            var at = i * 0.045 + random.Range(0, 0.015);
            var step = Math.Min(scale.Length - 1, i * scale.Length / 12 + (int)(random.NextUnit() * 2));
            sound.Add(Gen.Bell(0.35, scale[step], ratio: 3.5, index: 0.35, decay: 0.12), at, 0.5 + 0.5 * random.NextUnit());
        }
        return sound.WithEcho(0.09, 0.3, 0.3, 0.4);
    }

    /// <summary>A harp pluck and its fifth: "there it is!".</summary>
    private static Sound Found()
    {
        var low = Gen.Pluck(0.8, 880, 331, 0.45, 0.995).Shape(Envelopes.Strike(0.001, 0.3));
        var high = Gen.Pluck(0.8, 1318.5, 332, 0.5, 0.995).Shape(Envelopes.Strike(0.001, 0.35));
        var shine = Gen.Bell(0.6, 2637, ratio: 2.0, index: 0.5, decay: 0.2);
        return low.Add(high, 0.06).Add(shine, 0.06, 0.25).WithReverb(0.8, 0.2, 0.3);
    }

    /// <summary>A harp sweeping up a pentatonic scale, as something appears.</summary>
    private static Sound Reveal()
    {
        double[] scale = [523.25, 587.33, 659.26, 783.99, 880.0, 1046.5, 1174.7, 1318.5, 1568.0];
        var sound = Sound.Silence(1.6);
        for (var i = 0; i < scale.Length; i++)
            sound.Add(Gen.Pluck(1.0, scale[i], 340 + (ulong)i, 0.35, 0.996).Shape(Envelopes.Strike(0.001, 0.45)), i * 0.045, 0.6 + 0.04 * i);
        return sound.WithReverb(1.4, 0.3, 0.5);
    }

    /// <summary>Magic: a rising airy sweep and shimmer that lands on a bright chord.</summary>
    private static Sound Transform()
    {
        var sweep = Fx.Hiss(1.3, 351, Curve.Geometric(0, 400, 1.1, 6000), 2.5, Envelopes.Hold(0.4, 1.2, 0.3));
        var shimmer = Sound.Silence(1.4);
        for (var i = 0; i < 16; i++)
            shimmer.Add(Gen.Bell(0.4, DetMath.Semitones(880, i * 2), ratio: 2.0, index: 0.4, decay: 0.1), i * 0.065, 0.35);
        var chord = Sound.Silence(2.0);
        foreach (var hz in new[] { 1046.5, 1318.5, 1568.0, 2093.0 })
            chord.Add(Gen.Bell(2.0, hz, ratio: 2.0, index: 1.0, decay: 0.7), 0, 0.35);
        return sweep.Gain(0.4).Add(shimmer).Add(chord, 1.05).WithReverb(1.5, 0.3, 0.6);
    }
}
