namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>Sources: oscillators with a pitch that may move, rich harmonic tones, FM, noise.</summary>
public static class Gen
{
    /// <summary>A wave shape played at a pitch that may change over time.</summary>
    public static Sound Tone(double seconds, Func<double, double> hzAt, Func<double, double> wave)
    {
        var sound = Sound.Silence(seconds);
        var phase = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            sound[i] = wave(phase);
            phase += hzAt(Sound.TimeOf(i)) / Sound.Rate;
            phase -= Math.Floor(phase);
        }
        return sound;
    }

    public static Sound Sine(double seconds, Func<double, double> hzAt) => Tone(seconds, hzAt, Waves.Sine);

    public static Sound Sine(double seconds, double hz) => Tone(seconds, _ => hz, Waves.Sine);

    /// <summary>
    /// A tone built from its harmonics (amplitudes[n-1] for harmonic n), none above
    /// <paramref name="maxHz"/>, so that high notes do not alias. Falling as 1/n it is a saw-like
    /// buzz, the raw material for voices and strings.
    /// </summary>
    public static Sound Harmonic(double seconds, Func<double, double> hzAt, IReadOnlyList<double> amplitudes, double maxHz = 11000)
    {
        var sound = Sound.Silence(seconds);
        var phase = 0.0;
        var limit = Math.Min(maxHz, Sound.Rate * 0.45);
        for (var i = 0; i < sound.Length; i++)
        {
            var hz = hzAt(Sound.TimeOf(i));
            var angle = DetMath.TwoPi * phase;
            var twoCos = 2 * DetMath.Cos(angle);
            double previous = 0, current = DetMath.Sin(angle), sum = 0;
            var count = Math.Min(amplitudes.Count, (int)(limit / Math.Max(hz, 1)));
            for (var n = 0; n < count; n++)
            {
                sum += amplitudes[n] * current;
                var next = twoCos * current - previous;
                previous = current;
                current = next;
            }
            sound[i] = sum;
            phase += hz / Sound.Rate;
            phase -= Math.Floor(phase);
        }
        return sound;
    }

    /// <summary>A buzzy source: all harmonics falling off as 1/n^tilt.</summary>
    public static Sound Buzz(double seconds, Func<double, double> hzAt, double tilt = 1, double maxHz = 11000) =>
        Harmonic(seconds, hzAt, Falloff(tilt, 400), maxHz);

    /// <summary>Amplitudes 1/n^tilt for harmonics 1 … count.</summary>
    public static double[] Falloff(double tilt, int count) =>
        Enumerable.Range(1, count).Select(n => 1 / DetMath.Pow(n, tilt)).ToArray();

    /// <summary>A triangle-like tone (odd harmonics falling as 1/n²) with nothing above maxHz.</summary>
    public static Sound SoftTriangle(double seconds, Func<double, double> hzAt, double maxHz = 11000) =>
        Harmonic(seconds, hzAt, TriangleHarmonics, maxHz);

    private static readonly double[] TriangleHarmonics =
        Enumerable.Range(1, 99).Select(n => n % 2 == 0 ? 0 : (n % 4 == 1 ? 1.0 : -1.0) / (n * n)).ToArray();

    /// <summary>Two-operator FM: a carrier whose phase is pushed by a modulator at ratio × pitch.</summary>
    public static Sound Fm(double seconds, Func<double, double> hzAt, double ratio, Func<double, double> indexAt)
    {
        var sound = Sound.Silence(seconds);
        double carrier = 0, modulator = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Sound.TimeOf(i);
            sound[i] = DetMath.SinCycles(carrier + indexAt(t) / DetMath.TwoPi * DetMath.SinCycles(modulator));
            var hz = hzAt(t);
            carrier += hz / Sound.Rate;
            modulator += hz * ratio / Sound.Rate;
            carrier -= Math.Floor(carrier);
            modulator -= Math.Floor(modulator);
        }
        return sound;
    }

    /// <summary>A bell: FM at an uneven ratio whose brightness dies away faster than its body.</summary>
    public static Sound Bell(double seconds, double hz, double ratio = 3.5, double index = 2.5, double decay = 0.8)
    {
        // high bells get a gentler modulation so their sidebands stay well below the top of the band
        var highest = Math.Max(0, (15000 / hz - 1) / ratio - 1);
        var depth = Math.Min(index, highest);
        var tone = Fm(seconds, _ => hz, ratio, t => depth * DetMath.Exp(-t / (decay * 0.35)));
        return tone.Shape(Envelopes.Strike(0.002, decay)).FadeTail(Math.Min(0.05, seconds / 4));
    }

    /// <summary>White noise from a seed.</summary>
    public static Sound Noise(double seconds, ulong seed)
    {
        var random = new NoiseGenerator(seed);
        var sound = Sound.Silence(seconds);
        for (var i = 0; i < sound.Length; i++) sound[i] = random.NextSigned();
        return sound;
    }

    /// <summary>
    /// Noise whose loudness falls by about 3 dB an octave (rain, wind, rumble): white noise through
    /// four gentle low-passes a decade apart, each weighted by the square root of its corner.
    /// </summary>
    public static Sound PinkNoise(double seconds, ulong seed)
    {
        var white = Noise(seconds, seed);
        double[] corners = [40, 400, 4000, 19000];
        var filters = corners.Select(_ => new OnePoleLowPass()).ToArray();
        return white.Map(x =>
        {
            var sum = 0.0;
            for (var k = 0; k < corners.Length; k++) sum += filters[k].Process(x, corners[k]) * Math.Sqrt(corners[0] / corners[k]);
            return sum * 2.2;
        });
    }

    /// <summary>
    /// A plucked string: a burst of noise circulating in a delay one period long, softened a
    /// little on every pass. Brightness (0…1) sets how hard it is plucked.
    /// </summary>
    public static Sound Pluck(double seconds, double hz, ulong seed, double brightness = 0.6, double sustain = 0.996)
    {
        var sound = Sound.Silence(seconds);
        var period = Sound.Rate / hz - 0.5;
        var whole = (int)Math.Floor(period);
        var fraction = period - whole;
        var random = new NoiseGenerator(seed);
        var soften = new OnePoleLowPass();
        var soften2 = new OnePoleLowPass();
        var cutoff = 300 + 6000 * brightness;
        for (var i = 0; i < sound.Length; i++)
        {
            if (i <= whole + 1)
            {
                sound[i] = soften2.Process(soften.Process(random.NextSigned(), cutoff), cutoff) * 2;
                continue;
            }
            var a = sound[i - whole] * (1 - fraction) + sound[i - whole - 1] * fraction;
            var b = sound[i - whole - 1] * (1 - fraction) + (i - whole - 2 >= 0 ? sound[i - whole - 2] : 0) * fraction;
            sound[i] = sustain * 0.5 * (a + b);
        }
        return sound.Shape(Envelopes.Hold(0.0015, seconds, Math.Min(0.05, seconds / 4)));
    }
}
