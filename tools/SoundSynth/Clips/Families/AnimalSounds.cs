using TeaserHouse.Tools.SoundSynth.Dsp;
using TeaserHouse.Tools.SoundSynth.Music.Instruments;

namespace TeaserHouse.Tools.SoundSynth.Clips.Families;

/// <summary>
/// The household's animals, each a buzzing "voice" whose pitch and mouth shape move the way the
/// animal's do: the cat's "mee-ow" opens and closes, the dog's "woof" drops, the duck is nasal.
/// </summary>
public sealed class AnimalSounds : IClipFamily
{
    public IEnumerable<ClipRecipe> Clips =>
    [
        ClipRecipe.OneShot("meow", -3, Meow),
        ClipRecipe.OneShot("cat_hiss", -3, CatHiss),
        ClipRecipe.OneShot("bark", -2, Bark),
        ClipRecipe.OneShot("quack", -5, Quack),
        ClipRecipe.OneShot("cluck", -5, Cluck),
        ClipRecipe.OneShot("squeak", -10, Squeak),
        ClipRecipe.OneShot("buzz", -8, Buzz),
        ClipRecipe.OneShot("chicken_dance", -3, () => Jingles.Play("chicken_dance", 401, 0.8)),
    ];

    /// <summary>"Mee-ow": the pitch rises and falls while the mouth opens wide and closes to "ow".</summary>
    private static Sound Meow()
    {
        const double length = 0.78;
        var pitch = Fx.Wavering(Curve.Geometric(0, 430, 0.14, 690, 0.36, 760, 0.72, 470), 0.012, 6, 410);
        Formant[] mouth =
        [
            new(Curve.Linear(0, 700, 0.15, 1350, 0.45, 1250, 0.75, 700), 5),
            new(Curve.Linear(0, 1800, 0.15, 2700, 0.45, 2400, 0.75, 1500), 7, 0.7),
            new(_ => 4200, 6, 0.2),
        ];
        var envelope = Curve.Linear(0, 0, 0.05, 0.45, 0.16, 1, 0.5, 0.85, 0.66, 0.4, length, 0);
        var open = Fx.Voice(length, pitch, 1.0, mouth, envelope);
        // with the mouth shut ("m", "w") mostly the low hum comes through
        var hum = Fx.Voice(length, pitch, 2.5, [new(pitch, 2)], envelope).Shape(Curve.Linear(0, 1, 0.14, 0.3, 0.5, 0.3, 0.72, 0.9));
        var breath = Fx.Hiss(length, 411, Curve.Linear(0, 1500, 0.4, 2500, length, 1200), 2, envelope).Gain(0.04);
        return open.Add(hum, 0, 0.7).Add(breath);
    }

    /// <summary>A cross cat: a low growling "mrraow!" and a sharp hiss.</summary>
    private static Sound CatHiss()
    {
        const double yowl = 0.5;
        var pitch = Fx.Wavering(Curve.Geometric(0, 300, 0.15, 470, 0.35, 430, yowl, 320), 0.02, 7, 420);
        Formant[] mouth =
        [
            new(Curve.Linear(0, 500, 0.15, 850, yowl, 600), 4),
            new(Curve.Linear(0, 1300, 0.15, 1700, yowl, 1100), 5, 0.6),
        ];
        var growl = (Func<double, double>)(t => 0.75 + 0.25 * DetMath.SinCycles(32 * t));
        var voice = Fx.Voice(yowl, pitch, 0.9, mouth, Curve.Linear(0, 0, 0.05, 1, 0.35, 0.9, yowl, 0)).Shape(growl).Drive(1.8);
        var hiss = Gen.Noise(0.6, 421).HighPass(2500).BandPass(5000, 0.9).LowPass(8000).Shape(Curve.Linear(0, 0, 0.04, 1, 0.35, 0.7, 0.6, 0));
        return voice.Add(hiss, 0.42, 0.7);
    }

    /// <summary>"Woof woof": two short punchy barks, the second a little lower.</summary>
    private static Sound Bark()
    {
        var first = OneBark(1.0, 430);
        var second = OneBark(0.92, 431);
        return first.Add(second, 0.27, 0.85);
    }

    private static Sound OneBark(double tune, ulong seed)
    {
        const double length = 0.2;
        var pitch = Fx.Wavering(Curve.Geometric(0, 330 * tune, 0.035, 470 * tune, 0.16, 250 * tune), 0.03, 23, seed);
        Formant[] mouth =
        [
            new(Curve.Linear(0, 600, 0.04, 900, length, 500), 3),
            new(Curve.Linear(0, 1300, 0.04, 1600, length, 1100), 4, 0.6),
            new(_ => 2700, 4, 0.2),
        ];
        var envelope = Curve.Linear(0, 0, 0.008, 1, 0.06, 0.8, length, 0);
        var voice = Fx.Voice(length, pitch, 0.8, mouth, envelope).Drive(2.2).LowPass(5000);
        var rasp = Fx.Hiss(length, seed + 7, _ => 1400, 1.2, envelope).Gain(0.2);
        return voice.Add(rasp);
    }

    /// <summary>A duck's nasal, buzzy "quaack".</summary>
    private static Sound Quack()
    {
        const double length = 0.3;
        var pitch = Fx.Wavering(Curve.Geometric(0, 200, 0.04, 245, 0.22, 215, length, 160), 0.02, 30, 440);
        Formant[] beak =
        [
            new(Curve.Linear(0, 700, 0.05, 1050, length, 800), 7),
            new(_ => 2300, 9, 0.8),
            new(_ => 3400, 8, 0.3),
        ];
        var envelope = Curve.Linear(0, 0, 0.012, 1, 0.18, 0.85, length, 0);
        return Fx.Voice(length, pitch, 0.5, beak, envelope).Drive(2.5).LowPass(6000);
    }

    /// <summary>A hen: "bok, bok, bok, ba-gawk!".</summary>
    private static Sound Cluck()
    {
        var sound = Sound.Silence(1.0);
        sound.Add(Hen.Cluck(640, 0.07), 0);
        sound.Add(Hen.Cluck(610, 0.07), 0.16);
        sound.Add(Hen.Cluck(660, 0.07), 0.3);
        sound.Add(Hen.Cluck(580, 0.06), 0.5);
        sound.Add(Hen.Cluck(900, 0.22), 0.6, 1.1);
        return sound;
    }

    /// <summary>A mouse: two high, wiggly "eek"s.</summary>
    private static Sound Squeak()
    {
        var sound = Sound.Silence(0.35);
        foreach (var (at, tune) in new[] { (0.0, 1.0), (0.16, 1.08) })
        {
            var pitch = Curve.Geometric(0, 2700 * tune, 0.03, 3500 * tune, 0.06, 3300 * tune, 0.09, 2900 * tune);
            var eek = Gen.Buzz(0.1, Fx.Wavering(pitch, 0.02, 45, 450), 2.5, 14000).Shape(Envelopes.Hold(0.01, 0.09, 0.03));
            sound.Add(eek, at);
        }
        return sound;
    }

    /// <summary>A mosquito flying past: a thin whine that wavers, swells and goes.</summary>
    private static Sound Buzz()
    {
        const double length = 1.4;
        var pitch = Fx.Wavering(Curve.Geometric(0, 560, 0.7, 620, length, 540), 0.025, 7, 460);
        var whine = Gen.Buzz(length, pitch, 0.9, 9000).HighPass(400).BandPass(1800, 0.8);
        var flyBy = Curve.Linear(0, 0, 0.35, 0.8, 0.7, 1, 1.0, 0.7, length, 0);
        return whine.Shape(flyBy).Shape(t => 0.8 + 0.2 * DetMath.SinCycles(3.2 * t));
    }
}
