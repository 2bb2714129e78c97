using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Clips;

/// <summary>Building blocks that several effect families share.</summary>
public static class Fx
{
    /// <summary>A short struck tick: band-passed noise and a tone, both dying within milliseconds.</summary>
    public static Sound Tick(double hz, double tau, ulong seed, double tone = 0.5)
    {
        var length = tau * 8 + 0.01;
        var noise = Gen.Noise(length, seed).BandPass(hz * 1.4, 3).Shape(Envelopes.Strike(0.0003, tau * 0.6));
        return noise.Add(Gen.Sine(length, hz).Shape(Envelopes.Strike(0.0003, tau)), 0, tone);
    }

    /// <summary>Noise through a band that may move, shaped by an envelope.</summary>
    public static Sound Hiss(double seconds, ulong seed, Func<double, double> centreHz, double q, Func<double, double> envelope) =>
        Gen.Noise(seconds, seed).BandPass(centreHz, q).Shape(envelope);

    /// <summary>
    /// A voice-like sound: a buzzing source at a moving pitch, coloured by moving resonances
    /// (formants) the way a mouth or a beak colours it.
    /// </summary>
    public static Sound Voice(double seconds, Func<double, double> pitch, double tilt, IReadOnlyList<Formant> formants, Func<double, double> envelope)
    {
        var source = Gen.Buzz(seconds, pitch, tilt, 9000);
        var voiced = Sound.Silence(seconds);
        foreach (var formant in formants) voiced.Add(source.Copy().BandPass(formant.Hz, formant.Q), 0, formant.Gain);
        return voiced.Shape(envelope);
    }

    /// <summary>A pitch with a small natural waver (slow vibrato plus a little seeded jitter).</summary>
    public static Func<double, double> Wavering(Func<double, double> pitch, double depth, double rateHz, ulong seed)
    {
        var random = new NoiseGenerator(seed);
        var phase = random.NextUnit();
        var wobble = random.Range(0.3, 0.7);
        return t => pitch(t) * (1 + depth * (DetMath.SinCycles(rateHz * t + phase) + 0.5 * DetMath.SinCycles(rateHz * 2.37 * t + wobble)));
    }

    /// <summary>
    /// Prepares an even, continuous layer of a loop (rendered loop + crossfade seconds long): its
    /// first part fades in as its part beyond the loop fades out, at equal power, so that once
    /// the loop is folded the seam cannot be heard.
    /// </summary>
    public static Sound LoopLayer(Sound layer, double loopSeconds, double crossfadeSeconds)
    {
        var loop = Sound.ToSamples(loopSeconds);
        var fade = Sound.ToSamples(crossfadeSeconds);
        for (var i = 0; i < layer.Length; i++)
        {
            if (i < fade) layer[i] *= DetMath.Sin(DetMath.HalfPi * i / fade);
            else if (i >= loop && i < loop + fade) layer[i] *= DetMath.Cos(DetMath.HalfPi * (i - loop) / fade);
            else if (i >= loop + fade) layer[i] = 0;
        }
        return layer;
    }

    /// <summary>A slow swell between -1 and 1 that repeats exactly every loop.</summary>
    public static Func<double, double> LoopWobble(double loopSeconds, ulong seed, int slowest = 1, int fastest = 4)
    {
        var random = new NoiseGenerator(seed);
        var terms = Enumerable.Range(slowest, fastest - slowest + 1)
            .Select(k => (Hz: k / loopSeconds, Phase: random.NextUnit(), Amp: 1.0 / k))
            .ToArray();
        var norm = terms.Sum(x => x.Amp);
        return t => terms.Sum(x => x.Amp * DetMath.SinCycles(x.Hz * t + x.Phase)) / norm;
    }

    /// <summary>Seeded moments in [start, end): the times of crackles, droplets, chirps.</summary>
    public static IReadOnlyList<double> Scatter(int count, double start, double end, ulong seed)
    {
        var random = new NoiseGenerator(seed);
        var times = new double[count];
        for (var i = 0; i < count; i++) times[i] = random.Range(start, end);
        Array.Sort(times);
        return times;
    }
}
