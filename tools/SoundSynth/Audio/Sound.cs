using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth;

/// <summary>
/// A mono buffer of samples at 44.1 kHz, full scale at ±1, with the few operations the recipes
/// chain together. Operations change the buffer in place and return it.
/// </summary>
public sealed class Sound
{
    public const int Rate = 44100;
    private double[] _samples;

    public Sound(int length) => _samples = new double[Math.Max(0, length)];

    public Sound(double[] samples) => _samples = samples;

    public static Sound Silence(double seconds) => new(ToSamples(seconds));

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate, MidpointRounding.AwayFromZero);

    public static double TimeOf(int index) => index / (double)Rate;

    public double[] Samples => _samples;
    public int Length => _samples.Length;
    public double Seconds => Length / (double)Rate;

    public double this[int index]
    {
        get => _samples[index];
        set => _samples[index] = value;
    }

    public Sound Copy() => new((double[])_samples.Clone());

    /// <summary>Lengthens the buffer with silence (never shortens it).</summary>
    public Sound PadTo(double seconds) => PadToSamples(ToSamples(seconds));

    public Sound PadToSamples(int length)
    {
        if (length > _samples.Length) Array.Resize(ref _samples, length);
        return this;
    }

    public Sound Truncate(int length)
    {
        if (length < _samples.Length) Array.Resize(ref _samples, Math.Max(0, length));
        return this;
    }

    /// <summary>Mixes another sound in, starting at a time; grows to fit.</summary>
    public Sound Add(Sound other, double atSeconds = 0, double gain = 1) => AddAt(other, ToSamples(atSeconds), gain);

    public Sound AddAt(Sound other, int offset, double gain = 1)
    {
        var start = Math.Max(0, offset);
        PadToSamples(offset + other.Length);
        for (var i = start - offset; i < other.Length; i++) _samples[offset + i] += other._samples[i] * gain;
        return this;
    }

    /// <summary>Another sound placed after this one.</summary>
    public Sound Then(Sound other, double gapSeconds = 0) => Add(other, Seconds + gapSeconds);

    public Sound Gain(double gain) => Map(x => x * gain);

    public Sound Map(Func<double, double> f)
    {
        for (var i = 0; i < _samples.Length; i++) _samples[i] = f(_samples[i]);
        return this;
    }

    /// <summary>Multiplies by a shape over time (an envelope, a tremolo).</summary>
    public Sound Shape(Func<double, double> gainAt)
    {
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= gainAt(TimeOf(i));
        return this;
    }

    /// <summary>Soft saturation: rounds off peaks and warms the sound.</summary>
    public Sound Drive(double amount)
    {
        var norm = DetMath.Tanh(amount);
        return Map(x => DetMath.Tanh(x * amount) / norm);
    }

    public Sound LowPass(double hz) => LowPass(_ => hz);

    public Sound LowPass(Func<double, double> hzAt)
    {
        var filter = new OnePoleLowPass();
        for (var i = 0; i < _samples.Length; i++) _samples[i] = filter.Process(_samples[i], hzAt(TimeOf(i)));
        return this;
    }

    public Sound HighPass(double hz) => HighPass(_ => hz);

    public Sound HighPass(Func<double, double> hzAt)
    {
        var filter = new OnePoleHighPass();
        for (var i = 0; i < _samples.Length; i++) _samples[i] = filter.Process(_samples[i], hzAt(TimeOf(i)));
        return this;
    }

    public Sound BandPass(double hz, double q) => BandPass(_ => hz, q);

    public Sound BandPass(Func<double, double> hzAt, double q)
    {
        var filter = new BandPass();
        for (var i = 0; i < _samples.Length; i++) _samples[i] = filter.Process(_samples[i], hzAt(TimeOf(i)), q);
        return this;
    }

    /// <summary>A resonant low-pass (the low output of the band filter).</summary>
    public Sound ResonantLowPass(Func<double, double> hzAt, double q)
    {
        var filter = new BandPass();
        for (var i = 0; i < _samples.Length; i++)
        {
            filter.Process(_samples[i], hzAt(TimeOf(i)), q);
            _samples[i] = filter.LowOutput;
        }
        return this;
    }

    /// <summary>Adds a room around the sound; the buffer grows by the tail.</summary>
    public Sound WithReverb(double decaySeconds, double wet, double tailSeconds)
    {
        PadTo(Seconds + tailSeconds);
        var reverb = new Reverb(decaySeconds);
        for (var i = 0; i < _samples.Length; i++) _samples[i] += wet * reverb.Process(_samples[i]);
        return this;
    }

    public Sound WithEcho(double delaySeconds, double feedback, double wet, double tailSeconds)
    {
        PadTo(Seconds + tailSeconds);
        var echo = new Echo(delaySeconds, feedback);
        for (var i = 0; i < _samples.Length; i++) _samples[i] += wet * echo.Process(_samples[i]);
        return this;
    }

    /// <summary>Fades the last moments out so that a sound cut off at its buffer's end does not click.</summary>
    public Sound FadeTail(double seconds)
    {
        var fade = Math.Min(Length, ToSamples(seconds));
        for (var i = 0; i < fade; i++) _samples[Length - 1 - i] *= Adsr.Smooth(i / (double)fade);
        return this;
    }

    public double Peak()
    {
        var peak = 0.0;
        foreach (var x in _samples) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }
}
