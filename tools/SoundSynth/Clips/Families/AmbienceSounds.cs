/*
 * Noise layers are rendered longer than their loop by the crossfade time, and Fx.LoopLayer is
 * given both lengths to make the lap. The slow wobbles are built for the same loop length, so a
 * loop's duration should be changed through its constant. Seeds are fixed numbers, and each layer
 * has its own.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Clips.Families;

/// <summary>Quiet outdoor loops that play under a level: a garden, a hot afternoon.</summary>
public sealed class AmbienceSounds : IClipFamily
{
    private const double GardenSeconds = 8.0;
    private const double CicadaSeconds = 6.0;

    public IEnumerable<ClipRecipe> Clips =>
    [
        ClipRecipe.Loop("garden_loop", -8, GardenSeconds, Garden),
        ClipRecipe.Loop("cicadas_loop", -6, CicadaSeconds, Cicadas),
    ];

    /// <summary>A soft breeze with birds calling now and then.</summary>
    private static Sound Garden()
    {
        const double crossfade = 0.8;
        var gust = Fx.LoopWobble(GardenSeconds, 1101, 1, 3);
        var breeze = Gen.PinkNoise(GardenSeconds + crossfade, 1102).LowPass(700).HighPass(120).Shape(t => 0.65 + 0.35 * gust(t));
        var sound = Fx.LoopLayer(breeze, GardenSeconds, crossfade);
        // One generator serves the six calls, so the order of draws matters: BirdCall draws the
        // base pitch, then the gain is drawn. Inserting a call changes the ones after it. The last
        // begins at 6.6 s and lasts 1.2 s, ending inside the 8 s loop.
        var random = new NoiseGenerator(1103);
        double[] calls = [0.3, 1.6, 2.5, 4.1, 5.2, 6.6];
        for (var i = 0; i < calls.Length; i++) sound.Add(BirdCall(random, i % 3), calls[i], random.Range(0.25, 0.5));
        return sound;
    }

    /// <summary>A few chirps of one of three little songs.</summary>
    private static Sound BirdCall(NoiseGenerator random, int song)
    {
        var call = Sound.Silence(1.2);
        var baseHz = random.Range(2600, 3600);
        var chirps = song == 0 ? 3 : song == 1 ? 5 : 2;
        for (var c = 0; c < chirps; c++)
        {
            var length = song == 1 ? 0.05 : 0.09;
            var pitch = song switch
            {
                0 => Curve.Geometric(0, baseHz, length, baseHz * 1.5),
                1 => Curve.Geometric(0, baseHz * 1.3, length, baseHz * 0.9),
                _ => Curve.Geometric(0, baseHz * 0.8, length * 0.5, baseHz * 1.4, length, baseHz * 1.1),
            };
            var trill = (Func<double, double>)(t => pitch.At(t) * (1 + 0.04 * DetMath.SinCycles(38 * t)));
            var chirp = Gen.Sine(length + 0.01, trill).Shape(Envelopes.Hold(0.008, length, length * 0.5));
            // Song 1 packs five chirps 0.08 s apart, falling from gain 1 to 0.6; the other songs
            // space theirs by 0.15 s.
            call.Add(chirp, c * (song == 1 ? 0.08 : 0.15), 1 - 0.1 * c);
        }
        return call;
    }

    /// <summary>Cicadas: a pulsing metallic shimmer swelling and fading, two insects answering.</summary>
    private static Sound Cicadas()
    {
        const double crossfade = 0.6;
        var swell = Fx.LoopWobble(CicadaSeconds, 1201, 1, 2);
        // Rates of 95 and 78 pulses a second give whole counts in 6 s (570 and 468), so the pulse
        // phase at the loop's end matches its start.
        var first = Insect(CicadaSeconds + crossfade, 1202, 5200, 95, t => 0.6 + 0.4 * swell(t));
        var second = Insect(CicadaSeconds + crossfade, 1203, 4300, 78, t => 0.55 - 0.45 * swell(t + 1.1));
        return Fx.LoopLayer(first, CicadaSeconds, crossfade).Add(Fx.LoopLayer(second, CicadaSeconds, crossfade), 0, 0.8);
    }

    private static Sound Insect(double seconds, ulong seed, double hz, double pulsesPerSecond, Func<double, double> level)
    {
        var buzz = Gen.Noise(seconds, seed).BandPass(hz, 4);
        return buzz.Shape(t =>
        {
            // p runs from 0 to 1 within a pulse; sound comes through as a half sine in the first
            // 35%, about 3.7 ms of 10.5 ms at 95 pulses a second.
            var p = pulsesPerSecond * t % 1;
            return (p < 0.35 ? DetMath.Sin(DetMath.Pi * p / 0.35) : 0) * level(t);
        });
    }
}
